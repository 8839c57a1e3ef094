/*
 * Turns the commands gathered by a GuiContext into entries of a UiDrawList; nothing reaches the
 * screen until that list is played. Draw sorts the commands back to front, sets the clip of each
 * and expands it by kind into fills, outlines and text. Captions go through Text, which breaks
 * them into lines and places them with the measurer passed in. No state is kept between calls.
 */
using Kolbex.Core.Gui;
using Kolbex.Core.Ui;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreRect = Kolbex.Core.Numerics.Rect;

namespace Kolbex.Desktop.Ui;

/// <summary>Lists the immediate-mode GUI commands of this frame in the theme's look, for drawing.</summary>
internal static class GuiPainter
{
    public static void Draw(GuiContext gui, ITextMeasure fonts, UiDrawList list)
    {
        // Later entries paint over earlier ones, so the greatest Depth goes first and the smallest
        // ends on top; Layer, then Sequence, settle ties in rising order.
        var ordered = gui.Commands.OrderByDescending(c => c.Depth).ThenBy(c => c.Layer).ThenBy(c => c.Sequence).ToList();
        foreach (var cmd in ordered)
        {
            list.Clip(cmd.Clip);
            var r = cmd.Rect;
            var tint = cmd.Tint;
            switch (cmd.Kind)
            {
                case GuiCommandKind.Window:
                    // The shadow spreads beyond r, so the window drops its clip here; the next
                    // command sets its own at the top of the loop.
                    list.Clip(null);
                    list.Shadow(r, Theme.CornerRadius, 14f, 1f);
                    list.Fill(r, Theme.CornerRadius, Theme.Surface.WithAlpha(0.97f) * tint);
                    float title = gui.TitleHeight;
                    list.Fill(new CoreRect(r.x, r.y, r.width, title), Theme.CornerRadius, Theme.SurfaceRaised * tint);
                    // Squares off the lower corners that the rounded title fill leaves cut, so the
                    // bar meets the body in a straight line.
                    list.Fill(new CoreRect(r.x, r.y + title - Theme.CornerRadius, r.width, Theme.CornerRadius), 0, Theme.SurfaceRaised * tint);
                    list.Fill(new CoreRect(r.x, r.y + title, r.width, 1), 0, Theme.Outline);
                    list.Outline(r, Theme.CornerRadius, 1f, Theme.Outline);
                    list.Fill(new CoreRect(r.x + 12, r.y + title / 2 - 4, 8, 8), 4, Theme.Accent);
                    Text(fonts, list, cmd.Text, new CoreRect(r.x + 28, r.y, r.width - 40, title), cmd.FontSize, TextAnchor.MiddleLeft, false, true, cmd.TextColor);
                    break;
                case GuiCommandKind.Box:
                    list.Fill(r, Theme.CornerRadiusSmall, Theme.SurfaceRaised.WithAlpha(0.92f) * tint);
                    list.Outline(r, Theme.CornerRadiusSmall, 1f, Theme.Outline);
                    Text(fonts, list, cmd.Text, Inset(r, 6), cmd.FontSize, cmd.Alignment, false, false, cmd.TextColor);
                    break;
                case GuiCommandKind.Button:
                    var fill = cmd.Active ? Theme.AccentPressed : cmd.Hover ? Theme.SurfaceHover * new CoreColor(1.15f, 1.15f, 1.15f) : Theme.SurfaceHover;
                    list.Fill(r, Theme.CornerRadiusSmall, fill * tint);
                    Text(fonts, list, cmd.Text, Inset(r, 6), cmd.FontSize, cmd.Alignment, false, false, cmd.Active ? Theme.TextOnAccent : cmd.TextColor);
                    break;
                case GuiCommandKind.Label:
                    Text(fonts, list, cmd.Text, Inset(r, 3), cmd.FontSize, cmd.Alignment, cmd.Wrap, false, cmd.TextColor);
                    break;
                case GuiCommandKind.Toggle:
                    float box = MathF.Min(r.height - 4, cmd.FontSize * 1.2f);
                    // Centred in the row: a height of 30 at font size 16 gives a box of 19.2,
                    // placed 5.4 below the top.
                    var b = new CoreRect(r.x + 4, r.y + (r.height - box) / 2, box, box);
                    list.Fill(b, 5, (cmd.On ? Theme.Accent : Theme.BackgroundDeep) * tint);
                    list.Outline(b, 5, 1.5f, cmd.On ? Theme.Accent : cmd.Hover ? Theme.TextMuted : Theme.Outline);
                    if (cmd.On) Text(fonts, list, "✓", b, box * 0.8f, TextAnchor.MiddleCenter, false, true, Theme.TextOnAccent);
                    Text(fonts, list, cmd.Text, new CoreRect(b.xMax + 8, r.y, r.width - box - 12, r.height), cmd.FontSize, TextAnchor.MiddleLeft, false, false, cmd.TextColor);
                    break;
                case GuiCommandKind.ScrollTrack:
                    list.Fill(r, r.width / 2, Theme.BackgroundDeep.WithAlpha(0.8f));
                    break;
                case GuiCommandKind.ScrollThumb:
                    // The radius is half the inset width, which rounds the ends fully: a thumb 12
                    // wide is drawn 8 wide with radius 4.
                    list.Fill(Inset(r, 2), r.width / 2 - 2, cmd.Active || cmd.Hover ? Theme.Accent : Theme.TextMuted.WithAlpha(0.7f));
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes stop at zero, so a rectangle narrower than both margins becomes empty, not negative.
    /// </summary>
    static CoreRect Inset(CoreRect r, float d) => new(r.x + d, r.y + d, MathF.Max(0, r.width - 2 * d), MathF.Max(0, r.height - 2 * d));

    static void Text(ITextMeasure fonts, UiDrawList list, string text, CoreRect r, float size, TextAnchor align, bool wrap, bool bold, CoreColor color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var lines = TextLines.Break(text, size, r.width, wrap, bold, fonts);
        float lineH = fonts.LineHeight(size);
        // The alignment factor shares out the spare height: one line of 24 in a height of 40
        // leaves 16, so 0.5 starts it 8 down. Lines taller than r make the spare negative, and a
        // factor above zero then starts them above r.
        float y = r.y + (r.height - lines.Count * lineH) * align.Vertical();
        foreach (var line in lines)
        {
            float w = fonts.Width(line, size, bold);
            list.Text(line, new Vector2(r.x + (r.width - w) * align.Horizontal(), y), size, bold, color);
            y += lineH;
        }
    }
}
