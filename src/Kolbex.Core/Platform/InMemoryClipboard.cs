namespace Kolbex.Core.Platform;

/// <summary>Test stand-in: a clipboard that lives in the process.</summary>
public sealed class InMemoryClipboard : IClipboard
{
    string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? "";
}
