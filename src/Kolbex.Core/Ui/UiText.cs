namespace Kolbex.Core.Ui;

/// <summary>
/// A text in the element's rectangle. <see cref="fontSize"/> is canvas units; lines are broken by
/// <see cref="TextLines"/> with the runtime's text measure (<see cref="Platform.PlatformServices.Text"/>). By default texts do not catch the pointer.
/// </summary>
public sealed class UiText : UiGraphic, ILayoutSource
{
    public string text = "";
    public float fontSize = Theme.BodySize;
    public TextAnchor alignment = TextAnchor.MiddleLeft;
    public bool wrap = true;
    public TextOverflow overflow = TextOverflow.Overflow;
    public bool bold;
    /// <summary>Multiplies the font's line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>
    /// When above 0, a text that is not wrapped and is too wide for its rectangle is drawn smaller, down to this size,
    /// before it is cut short (a caption in a longer language still reads whole). Canvas units; 0 keeps the size.
    /// </summary>
    public float minFontSize;

    /// <summary>The size the text is drawn at in a rectangle of the given width (canvas units).</summary>
    public float FittedFontSize(float width)
    {
        if (minFontSize <= 0f || minFontSize >= fontSize || wrap || width <= 0f || string.IsNullOrEmpty(text)) return fontSize;
        var m = Runtime.Services.Text;
        float widest = 0f;
        foreach (var l in text.Replace("\r\n", "\n").Split('\n')) widest = MathF.Max(widest, m.Width(l, fontSize, bold));
        return widest <= width ? fontSize : MathF.Max(minFontSize, fontSize * width / widest);
    }

    public UiText()
    {
        raycastTarget = false;
        color = Theme.Text;
    }

    public float LineHeight => Runtime.Services.Text.LineHeight(fontSize) * lineSpacing;

    /// <summary>
    /// The lines this text is drawn in for a rectangle of the given width and height (canvas units). The last
    /// layout is kept: a text is drawn every frame and seldom changes, and breaking it measures every word.
    /// </summary>
    public IReadOnlyList<string> LinesFor(float width, float height)
    {
        var m = Runtime.Services.Text;
        var key = new LayoutKey(text ?? "", width, height, fontSize, minFontSize, wrap, bold, overflow, lineSpacing, m);
        if (laidOut is not null && key == laidOutFor) return laidOut;
        laidOut = BreakLines(width, height, m);
        laidOutFor = key;
        return laidOut;
    }

    readonly record struct LayoutKey(string Text, float Width, float Height, float Size, float MinSize, bool Wrap, bool Bold,
        TextOverflow Overflow, float Spacing, ITextMeasure Measure);

    LayoutKey laidOutFor;
    List<string>? laidOut;

    List<string> BreakLines(float width, float height, ITextMeasure m)
    {
        float size = FittedFontSize(width);
        var lines = TextLines.Break(text ?? "", size, width, wrap, bold, m);
        if (overflow == TextOverflow.Overflow) return lines;
        int fit = Math.Max(1, (int)MathF.Floor((height + 0.01f) / MathF.Max(m.LineHeight(size) * lineSpacing, 1e-3f)));
        if (lines.Count > fit)
        {
            lines.RemoveRange(fit, lines.Count - fit);
            if (overflow == TextOverflow.Ellipsis) lines[^1] = TextLines.Ellipsize(lines[^1] + "…", size, width, bold, m);
        }
        if (overflow == TextOverflow.Ellipsis)
            for (int i = 0; i < lines.Count; i++) lines[i] = TextLines.Ellipsize(lines[i], size, width, bold, m);
        return lines;
    }

    public Vector2 PreferredSize(RectLayout self)
    {
        var m = Runtime.Services.Text;
        float width = 0;
        foreach (var l in (text ?? "").Replace("\r\n", "\n").Split('\n')) width = MathF.Max(width, m.Width(l, fontSize, bold));
        float current = UiLayout.CurrentSize(self).X;
        int lines = TextLines.Break(text ?? "", fontSize, current > 0 ? current : width, wrap, bold, m).Count;
        return new Vector2(MathF.Ceiling(width) + 1f, lines * LineHeight);
    }
}
