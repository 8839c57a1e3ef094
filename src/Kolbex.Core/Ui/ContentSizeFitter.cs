using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Sizes its element to its content in the layout pass: the preferred (or minimum) size of its text or
/// layout group, or of a <see cref="LayoutElement"/>. Acts on axes whose anchors coincide.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.PreferredSize;

    internal void Apply(RectLayout rl)
    {
        if (horizontalFit == FitMode.Unconstrained && verticalFit == FitMode.Unconstrained) return;
        var pref = UiLayout.PreferredSize(rl);
        var min = horizontalFit == FitMode.MinSize || verticalFit == FitMode.MinSize ? UiLayout.MinSize(rl) : Vector2.Zero;
        var s = rl.sizeDelta;
        // a stretched axis takes its size from the anchors, so the fitter leaves it alone
        if (horizontalFit != FitMode.Unconstrained && rl.anchorMin.X == rl.anchorMax.X)
            s.X = horizontalFit == FitMode.MinSize ? min.X : pref.X;
        if (verticalFit != FitMode.Unconstrained && rl.anchorMin.Y == rl.anchorMax.Y)
            s.Y = verticalFit == FitMode.MinSize ? min.Y : pref.Y;
        rl.sizeDelta = s;
    }
}
