namespace Kolbex.Core.Ui;

/// <summary>Easing curves over t in 0 to 1.</summary>
public enum Ease
{
    Linear,
    OutCubic,
    InOutCubic,
    /// <summary>Overshoots a little before settling: a pop.</summary>
    OutBack,
}
