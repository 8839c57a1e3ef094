using Kolbex.Core.Ui;

namespace Kolbex.Core.Gui;

/// <summary>
/// One thing the GUI pass asked to draw this frame. <see cref="Rect"/> and <see cref="Clip"/> are window
/// pixels with the origin at the top left. Draw order: higher <see cref="Depth"/> first, then by
/// <see cref="Layer"/> (windows above plain controls, the focused window last), then in recording order.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind, Rect Rect, string Text, float FontSize, Color TextColor, Color Tint,
    bool Hover, bool Active, bool On, Rect? Clip, int Depth, int Layer, int Sequence, TextAnchor Alignment, bool Wrap);
