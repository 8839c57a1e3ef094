/*
 * Turns a canvas's laid-out elements into entries of a draw list, working in window pixels: screen
 * rects are used as they are, while sizes such as radii, outlines and fonts are scaled by the
 * element's vertical pixels per unit. Draw first maps text components to the input fields that
 * need a caret or selection, then walks the elements and hands their images and texts to the
 * helpers. The clip is state on the list, so it has to be set before the entries it applies to;
 * DrawImage relies on Draw for that, the other helpers set their own. DrawFocusRing is a separate
 * entry point that Draw does not call.
 */
using Kolbex.Core.Ui;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreRect = Kolbex.Core.Numerics.Rect;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// Lists one canvas's elements in drawing order: pictures and fills, texts (a focused field's selection under its
/// text), and the caret of a focused field.
/// </summary>
internal static class CanvasPainter
{
    public static void Draw(Canvas canvas, ITextMeasure fonts, UiDrawList list)
    {
        // Stays null when no field needs a caret or selection. A focused field with a selection is
        // kept even while its caret is not visible, so the band does not vanish with the caret.
        Dictionary<UiText, TextInput>? carets = null;
        foreach (var input in canvas.Scene.Ui.TextInputs)
            if ((input.CaretVisible || (input.isFocused && input.HasSelection)) && input.textComponent is { } tc) (carets ??= new())[tc] = input;

        foreach (var rl in canvas.Elements)
        {
            if (rl.IsDestroyed || !rl.Owner.ActiveInHierarchy || rl.GroupAlpha <= 0.002f) continue;
            // A null clip means unclipped and passes this test; only a clip without area skips the
            // element.
            if (rl.ClipRect is { width: <= 0 } or { height: <= 0 }) continue;
            foreach (var c in rl.Owner.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is UiImage img) { list.Clip(rl.ClipRect); DrawImage(img, rl, list); }
                else if (c is UiText text)
                {
                    TextInput? input = null;
                    // List order is paint order: selection, letters, caret. The selection is
                    // tested again because a field may be in the map for its caret alone.
                    if (carets?.TryGetValue(text, out input) == true && input!.HasSelection) DrawSelection(input, text, rl, fonts, list);
                    DrawText(text, rl, fonts, list);
                    if (input is { CaretVisible: true }) DrawCaret(input, text, rl, fonts, list);
                }
            }
        }
    }

    static void DrawImage(UiImage img, RectLayout rl, UiDrawList list)
    {
        var color = img.DrawColor;
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y;
        float radius = img.cornerRadius * k;
        if (img.shadow > 0) list.Shadow(r, radius, img.shadow * k, color.a);
        // A texture that is set but empty gets neither picture nor fill, though its shadow and
        // outline are still listed.
        if (img.texture is { } tex && !tex.IsEmpty) list.Picture(tex, img.PictureRect(r), color);
        else if (img.texture is null && !img.hideWithoutTexture) list.Fill(r, radius, color);
        if (img.outlineWidth > 0)
        {
            var o = img.outlineColor;
            o.a *= rl.GroupAlpha;
            list.Outline(r, radius, MathF.Max(1f, img.outlineWidth * k), o);
        }
    }

    /// <summary>
    /// The keyboard focus ring: a light band a few pixels outside the control with a dark line inside it, so it
    /// reads on dark screens, light tiles and orange buttons alike; clipped like the control (a card half out of
    /// its list shows half a ring).
    /// </summary>
    public static void DrawFocusRing(RectLayout rl, UiDrawList list)
    {
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y;
        float radius = (rl.Owner.GetComponent<UiImage>()?.cornerRadius ?? 0f) * k;
        float gap = MathF.Max(2f, 2f * k), band = MathF.Max(3f, 3f * k);
        // The clip grows by the ring's full reach, or a control flush with its clip edge would
        // lose its ring. At scale 1 that is 2 + 3 = 5 pixels a side.
        list.Clip(rl.ClipRect is { } c ? new CoreRect(c.x - gap - band, c.y - gap - band, c.width + 2 * (gap + band), c.height + 2 * (gap + band)) : null);
        var outer = new CoreRect(r.x - gap - band, r.y - gap - band, r.width + 2 * (gap + band), r.height + 2 * (gap + band));
        list.Outline(outer, radius + gap + band, band, Theme.FocusRing);
        var inner = new CoreRect(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        list.Outline(inner, radius + gap, MathF.Max(1.5f, k * 1.5f), Theme.BackgroundDeep);
    }

    static void DrawText(UiText text, RectLayout rl, ITextMeasure fonts, UiDrawList list)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var color = text.DrawColor;
        if (color.a <= 0.002f) return;
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y;
        // Wrapping and font fitting work in canvas units, so the pixel rect is divided back: 300
        // pixels at scale 1.5 give 200 units. The floor avoids dividing by zero.
        var units = new Vector2(r.width / MathF.Max(rl.PixelsPerUnit.X, 1e-3f), r.height / MathF.Max(k, 1e-3f));
        var lines = text.LinesFor(units.X, units.Y);
        float size = text.FittedFontSize(units.X);
        float px = size * k, lineH = fonts.LineHeight(size) * text.lineSpacing * k;
        float total = lines.Count * lineH;
        // Alignment is a fraction of the spare height: 60 pixels of lines in a 100 pixel box at
        // 0.5 start 20 down.
        float y = r.y + (r.height - total) * text.alignment.Vertical();
        var c = rl.ClipRect;
        if (text.overflow == TextOverflow.Clip) c = c is { } cc ? UiLayout.Intersect(cc, r) : r;
        list.Clip(c);
        foreach (var line in lines)
        {
            float w = fonts.Width(line, px, text.bold);
            float x = r.x + (r.width - w) * text.alignment.Horizontal();
            list.Text(line, new Vector2(x, y), px, text.bold, color);
            y += lineH;
        }
    }

    static void DrawCaret(TextInput input, UiText text, RectLayout rl, ITextMeasure fonts, UiDrawList list)
    {
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y, h = text.fontSize * k * 1.15f;
        float x = XAt(input, input.caretPosition, text, rl, fonts);
        float y = r.y + (r.height - h) / 2f;
        list.Clip(rl.ClipRect);
        list.Fill(new CoreRect(x + 1, y, MathF.Max(2f, k * 2f), h), 1f, Theme.Accent);
    }

    /// <summary>The selected part of a focused field's text, a soft band of the accent colour behind the letters.</summary>
    static void DrawSelection(TextInput input, UiText text, RectLayout rl, ITextMeasure fonts, UiDrawList list)
    {
        var r = rl.ScreenRect;
        float h = text.fontSize * rl.PixelsPerUnit.Y * 1.3f;
        float from = XAt(input, input.SelectionStart, text, rl, fonts), to = XAt(input, input.SelectionEnd, text, rl, fonts);
        list.Clip(rl.ClipRect);
        var band = Theme.Accent;
        band.a = 0.4f;
        list.Fill(new CoreRect(from + 1, r.y + (r.height - h) / 2f, MathF.Max(1f, to - from), h), 1f, band);
    }

    /// <summary>Where in the window the gap before character <paramref name="index"/> of the field's text lies.</summary>
    static float XAt(TextInput input, int index, UiText text, RectLayout rl, ITextMeasure fonts)
    {
        var r = rl.ScreenRect;
        float px = text.fontSize * rl.PixelsPerUnit.Y;
        float full = fonts.Width(input.text, px, text.bold);
        // The whole text is aligned first, then the width before the index is added: x 10, width
        // 200, text 80 wide at 0.5 and a 30 wide prefix give 10 + 60 + 30 = 100. Clamping keeps an
        // out-of-range index from throwing in the slice.
        return r.x + (r.width - full) * text.alignment.Horizontal() + fonts.Width(input.text[..Math.Clamp(index, 0, input.text.Length)], px, text.bold);
    }
}
