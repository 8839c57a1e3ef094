using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// A transparency group over an element and everything under it: <see cref="alpha"/> multiplies their
/// opacity; <see cref="interactable"/> false makes the widgets under it ignore the pointer (they keep
/// blocking it); <see cref="blocksPointer"/> false lets the pointer pass through them to what lies below.
/// </summary>
public sealed class UiGroup : Component
{
    /// <summary>0 (invisible) to 1 (opaque); default 1.</summary>
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksPointer = true;
}
