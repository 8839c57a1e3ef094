using Kolbex.Core.Platform;
using static Raylib_cs.Raylib;

namespace Kolbex.Desktop.Platform;

/// <summary>The window system's clipboard through raylib. Window thread only.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => GetClipboardText_() ?? "";

    public void SetText(string text) => SetClipboardText(text ?? "");
}
