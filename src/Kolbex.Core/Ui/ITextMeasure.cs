namespace Kolbex.Core.Ui;

/// <summary>Measures text for layout. Sizes are in the caller's units (font size in, same unit out).</summary>
public interface ITextMeasure
{
    /// <summary>Advance width of one line of text.</summary>
    float Width(string text, float fontSize, bool bold);

    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(float fontSize);
}
