namespace Kolbex.Core.Platform;

/// <summary>The system clipboard (text only). Called on the frame thread.</summary>
public interface IClipboard
{
    /// <summary>The clipboard text, or "" when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
