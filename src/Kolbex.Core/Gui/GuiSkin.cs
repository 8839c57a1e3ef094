using Kolbex.Core.Ui;

namespace Kolbex.Core.Gui;

/// <summary>
/// The shared styles of the GUI pass. Changes stay in the skin for every later drawing until changed again
/// (it belongs to the runtime, so tests do not see each other's changes).
/// </summary>
public sealed class GuiSkin
{
    public GuiStyle box = new() { fontSize = 16, alignment = TextAnchor.UpperCenter };
    public GuiStyle label = new() { fontSize = 16, wordWrap = true, padding = 3f };
    public GuiStyle button = new() { fontSize = 16, alignment = TextAnchor.MiddleCenter, padding = 8f };
    public GuiStyle toggle = new() { fontSize = 16, padding = 6f };
    public GuiStyle window = new() { fontSize = 16, alignment = TextAnchor.MiddleLeft, padding = 10f };
    public GuiStyle verticalScrollbar = new() { fixedWidth = 12f };
    public GuiStyle horizontalScrollbar = new() { fixedHeight = 12f };
}
