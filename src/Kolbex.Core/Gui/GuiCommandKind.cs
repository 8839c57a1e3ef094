namespace Kolbex.Core.Gui;

/// <summary>What an immediate-mode GUI draw command draws.</summary>
public enum GuiCommandKind
{
    Box,
    Label,
    Button,
    Toggle,
    Window,
    ScrollTrack,
    ScrollThumb,
}
