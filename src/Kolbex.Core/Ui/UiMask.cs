using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>Clips the drawing and the pointer hits of everything under this element to its rectangle.</summary>
public sealed class UiMask : Component
{
}
