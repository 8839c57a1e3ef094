using Kolbex.Desktop.Rendering;
using static Raylib_cs.Raylib;
using CoreColor = Kolbex.Core.Numerics.Color;
using CoreRect = Kolbex.Core.Numerics.Rect;
using CoreTexture = Kolbex.Core.Rendering.Texture;

namespace Kolbex.Desktop.Ui;

/// <summary>
/// The UI's picture of one frame as a list of drawing commands (window pixels, top-left origin), made before
/// anything is drawn and played afterwards. Two lists that are equal draw the same pixels, which lets an unchanged
/// screen be shown again from a saved copy; the list also tells whether opaque fills hide the whole window (then
/// the 3D passes beneath cannot show).
/// </summary>
internal sealed class UiDrawList
{
    enum Kind : byte { Clip, NoClip, Fill, Outline, Shadow, Picture, Text }

    readonly record struct Command(Kind Kind, CoreRect Rect, float A, float B, CoreColor Color, object? Item, int Version)
    {
        public bool Same(in Command o) =>
            Kind == o.Kind && Rect.Equals(o.Rect) && A.Equals(o.A) && B.Equals(o.B) && Color.Equals(o.Color) && Version == o.Version
            && (ReferenceEquals(Item, o.Item) || (Item is string s && o.Item is string t && string.Equals(s, t, StringComparison.Ordinal)));
    }

    readonly List<Command> commands = new();
    readonly List<(float Top, float Bottom)> opaqueRows = new();
    CoreRect? clip;

    float windowWidth;

    /// <summary>Empties the list for a new frame in a window of that width (the full-width test of opaque fills).</summary>
    public void Begin(float width)
    {
        commands.Clear();
        opaqueRows.Clear();
        clip = null;
        windowWidth = width;
    }

    /// <summary>The scissor rectangle for the commands that follow (null: none).</summary>
    public void Clip(CoreRect? rect)
    {
        if (rect == clip) return;
        clip = rect;
        commands.Add(rect is { } r ? new Command(Kind.Clip, r, 0, 0, default, null, 0) : new Command(Kind.NoClip, default, 0, 0, default, null, 0));
    }

    public void Fill(CoreRect r, float radius, CoreColor c)
    {
        commands.Add(new Command(Kind.Fill, r, radius, 0, c, null, 0));
        if (radius <= 0.5f && c.a >= 0.999f) NoteOpaque(clip is { } k ? Kolbex.Core.Ui.UiLayout.Intersect(k, r) : r);
    }

    public void Outline(CoreRect r, float radius, float width, CoreColor c) => commands.Add(new Command(Kind.Outline, r, radius, width, c, null, 0));

    public void Shadow(CoreRect r, float radius, float depth, float alpha) => commands.Add(new Command(Kind.Shadow, r, radius, depth, new CoreColor(alpha, 0, 0, 0), null, 0));

    /// <summary>The whole picture stretched over the destination, tinted.</summary>
    public void Picture(CoreTexture texture, CoreRect dest, CoreColor tint) => commands.Add(new Command(Kind.Picture, dest, 0, 0, tint, texture, texture.Version));

    /// <summary>One line of text with its top-left at the position (see <see cref="FontBook.Draw"/>).</summary>
    public void Text(string line, Vector2 topLeft, float pixelSize, bool bold, CoreColor color) =>
        commands.Add(new Command(Kind.Text, new CoreRect(topLeft.X, topLeft.Y, 0, 0), pixelSize, bold ? 1 : 0, color, line, 0));

    /// <summary>True when both lists hold the same commands in the same order.</summary>
    public bool SameAs(UiDrawList other)
    {
        if (other.commands.Count != commands.Count) return false;
        for (int i = 0; i < commands.Count; i++)
            if (!commands[i].Same(other.commands[i])) return false;
        return true;
    }

    /// <summary>
    /// True when opaque square fills, each the full width of the window, together cover every pixel row of a
    /// window of that height: whatever was drawn before the list cannot show.
    /// </summary>
    public bool CoversWindow(float height)
    {
        if (opaqueRows.Count == 0) return false;
        opaqueRows.Sort(static (a, b) => a.Top.CompareTo(b.Top));
        float covered = 0f;
        foreach (var (top, bottom) in opaqueRows)
        {
            if (CentreIn(covered, top)) return false;
            covered = MathF.Max(covered, bottom);
        }
        return !CentreIn(covered, height);
    }

    /// <summary>Whether a pixel row's centre (j + 0.5) lies in [from, to): a row the fills leave uncovered.</summary>
    static bool CentreIn(float from, float to) => MathF.Ceiling(from - 0.5f) + 0.5f < to;

    void NoteOpaque(CoreRect r)
    {
        // a fill covers the pixels whose centres it holds: the full width means the first and last centres
        if (r.x <= 0.5f && r.xMax > windowWidth - 0.5f && r.height > 0) opaqueRows.Add((r.y, r.yMax));
    }

    /// <summary>
    /// The pixels an opaque fill of that rectangle surely covers (its full-width band between the rounded corners,
    /// a pixel in from every edge, so no rounding at an edge can leave one out), or none when it is not such a fill.
    /// </summary>
    static (int X, int Y, int X1, int Y1)? Solid(in Command fill, CoreRect rect)
    {
        if (fill.Kind != Kind.Fill || !fill.Rect.Equals(rect) || fill.Color.ToRl().A != 255) return null;
        // the corner radius raylib draws: at most half the shorter side
        float radius = fill.A <= 0.5f ? 0f : MathF.Min(fill.A, MathF.Min(rect.width, rect.height) / 2f);
        int x = (int)MathF.Ceiling(rect.x + 1f), x1 = (int)MathF.Floor(rect.xMax - 1f);
        int y = (int)MathF.Ceiling(rect.y + radius + 1f), y1 = (int)MathF.Floor(rect.yMax - radius - 1f);
        return x1 > x && y1 > y ? (x, y, x1, y1) : null;
    }

    /// <summary>Draws the commands.</summary>
    public void Play(FontBook fonts)
    {
        var scissor = new ScissorState();
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case Kind.Clip: scissor.Set(c.Rect); break;
                case Kind.NoClip: scissor.Set(null); break;
                case Kind.Fill: Shapes.Fill(c.Rect, c.A, c.Color); break;
                case Kind.Outline: Shapes.Outline(c.Rect, c.A, c.B, c.Color); break;
                case Kind.Shadow:
                    // under the opaque panel that comes next the shadow cannot show: it is drawn only around it
                    if (i + 1 < commands.Count && Solid(commands[i + 1], c.Rect) is { } hole)
                        scissor.DrawAround(hole, () => Shapes.Shadow(c.Rect, c.A, c.B, c.Color.r));
                    else Shapes.Shadow(c.Rect, c.A, c.B, c.Color.r);
                    break;
                case Kind.Picture:
                    var tex = (CoreTexture)c.Item!;
                    DrawTexturePro(GpuTextures.For(tex), new Raylib_cs.Rectangle(0, 0, tex.Width, tex.Height), c.Rect.ToRl(), Vector2.Zero, 0f, c.Color.ToRl());
                    break;
                case Kind.Text: fonts.Draw((string)c.Item!, new Vector2(c.Rect.x, c.Rect.y), c.A, c.B != 0, c.Color.ToRl()); break;
            }
        }
        scissor.Set(null);
    }
}
