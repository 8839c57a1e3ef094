namespace Kolbex.Core.Ui;

/// <summary>How a size fitter sets one axis of its element.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
