using Kolbex.Core.Ui;
using Kolbex.Desktop.Rendering;
using static Raylib_cs.Raylib;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreRect = Kolbex.Core.Numerics.Rect;

namespace Kolbex.Desktop.Ui;

/// <summary>Draws one canvas's elements in order: pictures and fills, texts, and the caret of a focused field.</summary>
internal static class CanvasPainter
{
    public static void Draw(Canvas canvas, FontBook fonts, ScissorState clip)
    {
        Dictionary<UiText, TextInput>? carets = null;
        foreach (var input in canvas.Scene.Ui.TextInputs)
            if (input.CaretVisible && input.textComponent is { } tc) (carets ??= new())[tc] = input;

        foreach (var rl in canvas.Elements)
        {
            if (rl.IsDestroyed || !rl.Owner.ActiveInHierarchy || rl.GroupAlpha <= 0.002f) continue;
            if (rl.ClipRect is { width: <= 0 } or { height: <= 0 }) continue;
            foreach (var c in rl.Owner.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is UiImage img) { clip.Set(rl.ClipRect); DrawImage(img, rl); }
                else if (c is UiText text)
                {
                    DrawText(text, rl, fonts, clip);
                    if (carets is not null && carets.TryGetValue(text, out var input)) DrawCaret(input, text, rl, fonts, clip);
                }
            }
        }
    }

    static void DrawImage(UiImage img, RectLayout rl)
    {
        var color = img.DrawColor;
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y;
        float radius = img.cornerRadius * k;
        if (img.shadow > 0) Shapes.Shadow(r, radius, img.shadow * k, color.a);
        if (img.texture is { } tex && !tex.IsEmpty)
        {
            var gpu = GpuTextures.For(tex);
            var dest = img.PictureRect(r);
            DrawTexturePro(gpu, new Raylib_cs.Rectangle(0, 0, tex.Width, tex.Height), dest.ToRl(), Vector2.Zero, 0f, color.ToRl());
        }
        else if (img.texture is null && !img.hideWithoutTexture) Shapes.Fill(r, radius, color);
        if (img.outlineWidth > 0)
        {
            var o = img.outlineColor;
            o.a *= rl.GroupAlpha;
            Shapes.Outline(r, radius, MathF.Max(1f, img.outlineWidth * k), o);
        }
    }

    /// <summary>
    /// The keyboard focus ring: a light band a few pixels outside the control with a dark line inside it, so it
    /// reads on dark screens, light tiles and orange buttons alike; clipped like the control (a card half out of
    /// its list shows half a ring).
    /// </summary>
    public static void DrawFocusRing(RectLayout rl, ScissorState clip)
    {
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y;
        float radius = (rl.Owner.GetComponent<UiImage>()?.cornerRadius ?? 0f) * k;
        float gap = MathF.Max(2f, 2f * k), band = MathF.Max(3f, 3f * k);
        clip.Set(rl.ClipRect is { } c ? new CoreRect(c.x - gap - band, c.y - gap - band, c.width + 2 * (gap + band), c.height + 2 * (gap + band)) : null);
        var outer = new CoreRect(r.x - gap - band, r.y - gap - band, r.width + 2 * (gap + band), r.height + 2 * (gap + band));
        Shapes.Outline(outer, radius + gap + band, band, Theme.FocusRing);
        var inner = new CoreRect(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        Shapes.Outline(inner, radius + gap, MathF.Max(1.5f, k * 1.5f), Theme.BackgroundDeep);
    }

    static void DrawText(UiText text, RectLayout rl, FontBook fonts, ScissorState clip)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var color = text.DrawColor;
        if (color.a <= 0.002f) return;
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y;
        var units = new Vector2(r.width / MathF.Max(rl.PixelsPerUnit.X, 1e-3f), r.height / MathF.Max(k, 1e-3f));
        var lines = text.LinesFor(units.X, units.Y);
        float size = text.FittedFontSize(units.X);
        float px = size * k, lineH = fonts.LineHeight(size) * text.lineSpacing * k;
        float total = lines.Count * lineH;
        float y = r.y + (r.height - total) * text.alignment.Vertical();
        var c = rl.ClipRect;
        if (text.overflow == TextOverflow.Clip) c = c is { } cc ? UiLayout.Intersect(cc, r) : r;
        clip.Set(c);
        var rlColor = color.ToRl();
        foreach (var line in lines)
        {
            float w = fonts.Width(line, px, text.bold);
            float x = r.x + (r.width - w) * text.alignment.Horizontal();
            fonts.Draw(line, new Vector2(x, y), px, text.bold, rlColor);
            y += lineH;
        }
    }

    static void DrawCaret(TextInput input, UiText text, RectLayout rl, FontBook fonts, ScissorState clip)
    {
        var r = rl.ScreenRect;
        float k = rl.PixelsPerUnit.Y, px = text.fontSize * k;
        var before = input.text[..Math.Clamp(input.caretPosition, 0, input.text.Length)];
        float full = fonts.Width(input.text, px, text.bold);
        float x = r.x + (r.width - full) * text.alignment.Horizontal() + fonts.Width(before, px, text.bold);
        float h = px * 1.15f;
        float y = r.y + (r.height - h) / 2f;
        clip.Set(rl.ClipRect);
        Shapes.Fill(new CoreRect(x + 1, y, MathF.Max(2f, k * 2f), h), 1f, Theme.Accent);
    }
}
