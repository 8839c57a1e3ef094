namespace Kolbex.Core.Ui;

/// <summary>What a text does with lines that do not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Lines spill out of the rectangle.</summary>
    Overflow,
    /// <summary>Lines outside the rectangle are cut off.</summary>
    Clip,
    /// <summary>The last line that fits ends with "…".</summary>
    Ellipsis,
}
