/*
 * Places controls that come without a rectangle, by keeping a stack of groups, each with an area
 * and a cursor that moves as items are placed. A control measures its text, takes a rectangle from
 * Next and passes it to the overload that draws and handles input. Scroll views also push a clip
 * and an origin, which EndScrollView pops, so begin and end calls must nest. Content heights and
 * the space below a scroll view are known only after layout, so ScrollMemory carries them to the
 * next frame.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Core.Gui;

public sealed partial class GuiContext
{
    sealed class Group
    {
        public bool horizontal;
        public Rect area;          // in the current origin's coordinates
        public float cursor;       // along the main axis from the area's start
        public float cross;        // largest cross size so far
        public int scrollId;       // for a scroll view's content: its id
        public Rect scrollRect;    // the scroll view's own rectangle (outer coordinates)
        public Vector2 scroll;
        public float startCursor;  // parent cursor where an expanding child began (for trailing reserve)
        /// <summary>
        /// The id of the window whose area this is; Window pops down to it, discarding groups its
        /// callback left open.
        /// </summary>
        public int key;
    }

    /// <summary>
    /// Kept across frames under the scroll view's control id. Ids restart each pass and count
    /// calls, so a view finds its own memory only while the controls before it stay the same in
    /// number.
    /// </summary>
    sealed class ScrollMemory
    {
        /// <summary>
        /// Content height as last measured, and the height that followed the view in its group; -1
        /// means not measured yet.
        /// </summary>
        public float contentHeight, trailing = -1f;
        public bool draggingThumb;
        /// <summary>
        /// Distance from the thumb's top to the pointer, held constant during a drag so the thumb
        /// does not jump.
        /// </summary>
        public float thumbGrab;
    }

    const float LayoutSpacing = 4f;
    readonly Stack<Group> layoutStack = new();
    readonly Dictionary<int, ScrollMemory> scrolls = new();

    void BeginArea(Rect area, int key) => layoutStack.Push(new Group { area = area, key = key });

    void EndArea()
    {
        if (layoutStack.Count > 0) layoutStack.Pop();
    }

    /// <summary>
    /// The innermost group; outside any window or group, one covering the whole screen is made on
    /// first use.
    /// </summary>
    Group Current
    {
        get
        {
            if (layoutStack.Count == 0)
                layoutStack.Push(new Group { area = new Rect(0, 0, Input.ScreenSize.X, Input.ScreenSize.Y) });
            return layoutStack.Peek();
        }
    }

    /// <summary>The next rectangle of the automatic layout for an item of the given size.</summary>
    Rect Next(float width, float height, bool expandWidth)
    {
        var g = Current;
        Rect r;
        if (g.horizontal)
        {
            // A row takes the item's width as given; expandWidth counts only in a column.
            r = new Rect(g.area.x + g.cursor, g.area.y, width, height);
            g.cursor += width + LayoutSpacing;
        }
        else
        {
            r = new Rect(g.area.x, g.area.y + g.cursor, expandWidth ? g.area.width : MathF.Min(width, g.area.width), height);
            g.cursor += height + LayoutSpacing;
        }
        g.cross = MathF.Max(g.cross, g.horizontal ? height : r.width);
        return r;
    }

    float LineHeight(GuiStyle s) => runtime.Services.Text.LineHeight(s.fontSize > 0 ? s.fontSize : 16f) + 2 * s.padding;

    float TextWidth(string text, GuiStyle s) => runtime.Services.Text.Width(text ?? "", s.fontSize > 0 ? s.fontSize : 16f, false) + 2 * s.padding;

    /// <summary>A label in the automatic layout: full width, as tall as its wrapped lines.</summary>
    public void Label(string text)
    {
        Touch();
        var s = Skin.label;
        float size = s.fontSize > 0 ? s.fontSize : 16f;
        // In a row a label is as wide as its text and does not wrap; in a column it wraps to the
        // group's width less the padding on both sides.
        float width = Current.horizontal ? TextWidth(text, s) : Current.area.width;
        int lines = TextLines.Break(text ?? "", size, width - 2 * s.padding, s.wordWrap && !Current.horizontal, false, runtime.Services.Text).Count;
        float h = lines * runtime.Services.Text.LineHeight(size) + 2 * s.padding;
        Label(Next(width, h, true), text ?? "");
    }

    public bool Button(string text, bool expandWidth = true)
    {
        Touch();
        var s = Skin.button;
        // The style's fixed width wins over the measured text, yet in a column expandWidth still
        // stretches the button to the full width.
        float w = s.fixedWidth > 0 ? s.fixedWidth : TextWidth(text, s) + 12f;
        return Button(Next(w, s.fixedHeight > 0 ? s.fixedHeight : LineHeight(s), expandWidth), text);
    }

    public bool Toggle(bool value, string text, bool expandWidth = true)
    {
        Touch();
        var s = Skin.toggle;
        float box = (s.fontSize > 0 ? s.fontSize : 16f) * 1.2f;
        return Toggle(Next(TextWidth(text, s) + box + 8f, LineHeight(s), expandWidth), value, text);
    }

    /// <summary>Empty space along the current group's axis, pixels.</summary>
    public void Space(float pixels)
    {
        Touch();
        // Adds no spacing of its own: Space(10) between two items leaves 14 pixels, as the first
        // item already added 4.
        Current.cursor += pixels;
    }

    public void BeginHorizontal() => BeginGroup(true);
    public void EndHorizontal() => EndGroup();
    public void BeginVertical() => BeginGroup(false);
    public void EndVertical() => EndGroup();

    /// <summary>
    /// The child gets what is left of the parent's area. The parent's cursor stays put until
    /// EndGroup, when the child's real size is known.
    /// </summary>
    void BeginGroup(bool horizontal)
    {
        Touch();
        var parent = Current;
        var area = parent.horizontal
            ? new Rect(parent.area.x + parent.cursor, parent.area.y, parent.area.width - parent.cursor, parent.area.height)
            : new Rect(parent.area.x, parent.area.y + parent.cursor, parent.area.width, parent.area.height - parent.cursor);
        layoutStack.Push(new Group { horizontal = horizontal, area = area });
    }

    void EndGroup()
    {
        Touch();
        if (layoutStack.Count < 2) return;
        var g = layoutStack.Pop();
        // Drops the spacing after the last item, since Next adds it again in the parent: two
        // 20-pixel rows leave the cursor at 48, the group measures 44 and the parent advances 48.
        float main = MathF.Max(0, g.cursor - LayoutSpacing);
        float w = g.horizontal ? main : g.cross, h = g.horizontal ? g.cross : main;
        Next(w, h, !g.horizontal);
    }

    /// <summary>
    /// A scroll view filling the rest of the current group's height (less what followed it last frame);
    /// returns the scroll position after this frame's wheel and scroll-bar input. Items until
    /// <see cref="EndScrollView"/> go into its content.
    /// </summary>
    public Vector2 BeginScrollView(Vector2 scrollPosition)
    {
        Touch();
        int id = ++nextControlId;
        var mem = scrolls.TryGetValue(id, out var m) ? m : scrolls[id] = new ScrollMemory();
        var parent = Current;
        // Until a measurement exists, room for one button line is reserved below the view.
        float trailing = mem.trailing >= 0 ? mem.trailing : LineHeight(Skin.button) + LayoutSpacing;
        float height = MathF.Max(LineHeight(Skin.label), parent.area.height - parent.cursor - trailing);
        var rect = Next(parent.area.width, height, true);
        return BeginScrollArea(id, mem, rect, scrollPosition, parent.cursor);
    }

    /// <summary>A scroll view at a fixed rectangle; the content is laid out automatically.</summary>
    public Vector2 BeginScrollView(Rect rect, Vector2 scrollPosition)
    {
        Touch();
        int id = ++nextControlId;
        var mem = scrolls.TryGetValue(id, out var m) ? m : scrolls[id] = new ScrollMemory();
        // The -1 marks a view of fixed size, for which no trailing height is measured.
        return BeginScrollArea(id, mem, rect, scrollPosition, -1f);
    }

    Vector2 BeginScrollArea(int id, ScrollMemory mem, Rect rect, Vector2 scroll, float parentCursorAfter)
    {
        var screen = ToScreen(rect);
        float bar = Skin.verticalScrollbar.fixedWidth > 0 ? Skin.verticalScrollbar.fixedWidth : 12f;
        float maxScroll = MathF.Max(0, mem.contentHeight - rect.height);
        bool over = PointerOver(screen);
        if (over && Input.MouseScrollDelta != 0) scroll.Y -= Input.MouseScrollDelta * 40f;
        var track = new Rect(screen.xMax - bar, screen.y, bar, screen.height);
        // For a 200-pixel view over 800 pixels of content, maxScroll is 600, the share 0.25 and
        // the thumb 50 high with 150 to travel, so a scroll of 300 puts it 75 below the track's
        // top.
        float share = mem.contentHeight <= 0 ? 1f : Mathx.Clamp01(rect.height / mem.contentHeight);
        float thumbH = MathF.Max(bar, track.height * share);
        if (maxScroll > 0)
        {
            var m = MousePosition;
            if (Input.GetMouseButtonDown(0) && hotControl == 0 && PointerOver(track))
            {
                hotControl = id;
                mem.draggingThumb = true;
                float thumbY = track.y + (track.height - thumbH) * (scroll.Y / maxScroll);
                // A press on the track outside the thumb grabs it by its middle, which centres it
                // on the pointer.
                mem.thumbGrab = m.Y >= thumbY && m.Y <= thumbY + thumbH ? m.Y - thumbY : thumbH / 2f;
            }
            // Inverts the thumb placement; the lower bound of 1 avoids dividing by zero when the
            // thumb fills the track.
            if (mem.draggingThumb && hotControl == id && Input.GetMouseButton(0))
                scroll.Y = (m.Y - mem.thumbGrab - track.y) / MathF.Max(1f, track.height - thumbH) * maxScroll;
            else mem.draggingThumb = false;
        }
        // Also pulls the position back when the content has shrunk; a view without a measured
        // height returns 0.
        scroll.Y = Math.Clamp(scroll.Y, 0, maxScroll);
        scroll.X = MathF.Max(0, scroll.X);
        if (maxScroll > 0)
        {
            Record(GuiCommandKind.ScrollTrack, track, "", Skin.verticalScrollbar);
            var thumb = new Rect(track.x, track.y + (track.height - thumbH) * (scroll.Y / maxScroll), bar, thumbH);
            Record(GuiCommandKind.ScrollThumb, thumb, "", Skin.verticalScrollbar, PointerOver(thumb), mem.draggingThumb);
        }
        var view = new Rect(screen.x, screen.y, screen.width - (maxScroll > 0 ? bar + 4f : 0f), screen.height);
        clips.Push(Clip is { } c ? UiLayout.Intersect(c, view) : view);
        // Shifting the origin by the scroll moves the content, while the clip stays on the view.
        origins.Push(new Vector2(screen.x - scroll.X, screen.y - scroll.Y));
        layoutStack.Push(new Group
        {
            area = new Rect(0, 0, view.width, float.MaxValue / 4), scrollId = id, scroll = scroll,
            scrollRect = rect, startCursor = parentCursorAfter,
        });
        return scroll;
    }

    public void EndScrollView()
    {
        Touch();
        // Acts only when the scroll view's own group is on top, so groups begun inside must be
        // ended first. Control ids start at 1, so 0 means no scroll view.
        if (layoutStack.Count == 0 || layoutStack.Peek().scrollId == 0) return;
        var g = layoutStack.Pop();
        origins.Pop();
        clips.Pop();
        var mem = scrolls[g.scrollId];
        mem.contentHeight = MathF.Max(0, g.cursor - LayoutSpacing);
        // Notes the parent's cursor just below the view; SettleTrailing later subtracts it from
        // the final cursor.
        if (g.startCursor >= 0 && layoutStack.Count > 0) pendingTrailing.Add((mem, Current, Current.cursor));
    }

    // The height that followed an expanding scroll view in its group, measured when the group's area ends.
    readonly List<(ScrollMemory mem, Group group, float cursorAtEnd)> pendingTrailing = new();

    /// <summary>
    /// Window calls this before its area is popped. With a 30-pixel button below the view the
    /// cursor moves 34 further, so in a 300-pixel area the next frame's view is 266 high and the
    /// button ends exactly at 300.
    /// </summary>
    void SettleTrailing(Group ending)
    {
        // Runs backwards because entries are removed on the way.
        for (int i = pendingTrailing.Count - 1; i >= 0; i--)
        {
            var (mem, group, at) = pendingTrailing[i];
            if (group != ending) continue;
            mem.trailing = MathF.Max(0, group.cursor - at);
            pendingTrailing.RemoveAt(i);
        }
    }
}
