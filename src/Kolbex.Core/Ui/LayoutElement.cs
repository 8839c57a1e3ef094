using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Overrides the sizes a layout group or size fitter reads for this element (canvas units; negative keeps
/// the element's own value), or takes the element out of its parent's layout group altogether.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout;
    public float minWidth = -1f, minHeight = -1f;
    public float preferredWidth = -1f, preferredHeight = -1f;
    /// <summary>Share of the spare space along the group's axis; 0 takes none.</summary>
    public float flexibleWidth = -1f, flexibleHeight = -1f;
}
