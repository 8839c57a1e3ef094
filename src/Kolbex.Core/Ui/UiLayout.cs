using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// The layout pass: computes every element's rectangle from its anchors, the clips of masks, the opacity and
/// interactivity of transparency groups, and runs the layout groups, size fitters and scroll views.
/// The painter runs it before drawing, from scratch each time, so a change of the window size or of any layout
/// value shows at once; the event system routes the pointer against that pass (or runs its own when nothing paints).
/// </summary>
public static class UiLayout
{
    /// <summary>Canvas units → canvas root units: p ↦ offset + scale ⊙ p.</summary>
    readonly record struct Map(Vector2 Offset, Vector2 Scale)
    {
        public Vector2 Apply(Vector2 p) => Offset + Scale * p;
        public Map ScaledAbout(Vector2 pivot, Vector2 s) => new(Offset + Scale * pivot * (Vector2.One - s), Scale * s);
    }

    /// <summary>
    /// Lays out every top-level canvas of the scene for the current window size; returns them in draw order.
    /// The painter calls it after the frame's ticks; that pass is kept for the pointer routing of the next frame.
    /// </summary>
    public static List<Canvas> Update(Kolbex.Core.Scene.Scene scene)
    {
        var screen = scene.Runtime.Input.ScreenSize;
        var canvases = TopCanvases(scene);
        foreach (var c in canvases) c.UpdateLayout(screen);
        scene.Ui.LaidOut(canvases, scene.Runtime.Time.FrameCount, screen);
        return canvases;
    }

    /// <summary>
    /// The layout the pointer is routed against before the ticks: the pass painted at the end of the previous
    /// frame when there was one for this window size (what the user sees), else a fresh pass (headless runs).
    /// </summary>
    public static List<Canvas> ForPointer(Kolbex.Core.Scene.Scene scene)
    {
        var screen = scene.Runtime.Input.ScreenSize;
        if (scene.Ui.LayoutOfPreviousFrame(scene.Runtime.Time.FrameCount, screen) is { } painted) return painted;
        var canvases = TopCanvases(scene);
        foreach (var c in canvases) c.UpdateLayout(screen);
        return canvases;
    }

    /// <summary>Active top-level canvases (not nested in another), sorted by sort order, then creation order.</summary>
    public static List<Canvas> TopCanvases(Kolbex.Core.Scene.Scene scene)
    {
        var list = new List<Canvas>();
        foreach (var c in scene.Ui.Canvases)
            if (c.IsActiveAndEnabled && !HasCanvasAbove(c)) list.Add(c);
        list.Sort(static (a, b) => a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.Owner.id.CompareTo(b.Owner.id));
        return list;
    }

    static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    internal static void LayoutCanvas(Canvas canvas, List<RectLayout> into)
    {
        var root = new Rect(0, 0, canvas.Size.X, canvas.Size.Y);
        var ctx = new Context(canvas, into, canvas.Runtime.Time.FrameCount);
        Visit(canvas.Transform, root, new Map(Vector2.Zero, Vector2.One), null, 1f, true, true, ctx);
    }

    sealed record Context(Canvas Canvas, List<RectLayout> Into, int Frame);

    static void Visit(Transform t, Rect parentLocal, Map map, Rect? clip, float alpha, bool interactable, bool blocks, Context ctx)
    {
        var o = t.Owner;
        if (!o.ActiveInHierarchy) return;
        var rl = o.GetComponent<RectLayout>();
        var local = parentLocal;
        if (rl is not null)
        {
            if (o.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Apply(rl);
            local = Compute(rl, parentLocal);
            var s = new Vector2(t.LocalScale.X, t.LocalScale.Y);
            if (s != Vector2.One) map = map.ScaledAbout(local.position + local.size * rl.pivot, s);
        }
        if (o.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } g)
        {
            alpha *= Mathx.Clamp01(g.alpha);
            interactable &= g.interactable;
            blocks &= g.blocksPointer;
        }
        var screen = ToScreen(map, local, ctx.Canvas);
        if (rl is not null)
        {
            rl.LocalRect = local;
            rl.ScreenRect = screen;
            rl.ClipRect = clip;
            rl.GroupAlpha = alpha;
            rl.GroupInteractable = interactable;
            rl.GroupBlocksPointer = blocks;
            rl.PixelsPerUnit = map.Scale * ctx.Canvas.ScaleFactor;
            rl.Canvas = ctx.Canvas;
            rl.LayoutFrame = ctx.Frame;
            ctx.Into.Add(rl);
            foreach (var c in o.Components)
                if (c is IUiLayoutHook hook && c.IsActiveAndEnabled) hook.ArrangeChildren(rl);
        }
        if (o.GetComponent<UiMask>() is { IsActiveAndEnabled: true })
            clip = clip is { } c0 ? Intersect(c0, screen) : screen;
        foreach (var child in t.Children.ToArray())
            Visit(child, local, map, clip, alpha, interactable, blocks, ctx);
    }

    /// <summary>The element's rectangle in its parent's frame (canvas units, y up) for a parent rectangle.</summary>
    public static Rect Compute(RectLayout rl, Rect parent)
    {
        var pMin = parent.position;
        var pSize = parent.size;
        var size = (rl.anchorMax - rl.anchorMin) * pSize + rl.sizeDelta;
        var anchorRef = pMin + pSize * Vector2.Lerp(rl.anchorMin, rl.anchorMax, rl.pivot);
        var min = anchorRef + rl.anchoredPosition - size * rl.pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    static Rect ToScreen(Map map, Rect local, Canvas canvas)
    {
        var a = map.Apply(local.position);
        var b = map.Apply(local.position + local.size);
        float k = canvas.ScaleFactor, h = canvas.ScreenSize.Y;
        float x0 = MathF.Min(a.X, b.X) * k, x1 = MathF.Max(a.X, b.X) * k;
        float top = h - MathF.Max(a.Y, b.Y) * k, bottom = h - MathF.Min(a.Y, b.Y) * k;
        return new Rect(x0, top, x1 - x0, bottom - top);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    // ---- sizes for layout groups and fitters ----

    /// <summary>
    /// The size the element would like, canvas units: a <see cref="LayoutElement"/>'s preferred values, else
    /// its text's or layout group's, else its current size.
    /// </summary>
    public static Vector2 PreferredSize(RectLayout rl)
    {
        var p = CurrentSize(rl);
        foreach (var c in rl.Owner.Components)
            if (c is ILayoutSource src && c.IsActiveAndEnabled) { p = src.PreferredSize(rl); break; }
        if (rl.Owner.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } le)
        {
            if (le.preferredWidth >= 0) p.X = le.preferredWidth;
            if (le.preferredHeight >= 0) p.Y = le.preferredHeight;
            if (le.minWidth >= 0) p.X = MathF.Max(p.X, le.minWidth);
            if (le.minHeight >= 0) p.Y = MathF.Max(p.Y, le.minHeight);
        }
        return p;
    }

    /// <summary>The smallest size the element accepts, canvas units (0 unless a source or layout element says).</summary>
    public static Vector2 MinSize(RectLayout rl)
    {
        var m = Vector2.Zero;
        foreach (var c in rl.Owner.Components)
            if (c is ILayoutSource src && c.IsActiveAndEnabled) { m = src.MinSize(rl); break; }
        if (rl.Owner.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } le)
        {
            if (le.minWidth >= 0) m.X = le.minWidth;
            if (le.minHeight >= 0) m.Y = le.minHeight;
        }
        return m;
    }

    /// <summary>The element's size from the last pass, or its size delta before it was ever laid out.</summary>
    public static Vector2 CurrentSize(RectLayout rl)
    {
        bool laid = rl.LayoutFrame >= 0;
        return new Vector2(
            rl.anchorMin.X == rl.anchorMax.X || !laid ? rl.sizeDelta.X : rl.LocalRect.width,
            rl.anchorMin.Y == rl.anchorMax.Y || !laid ? rl.sizeDelta.Y : rl.LocalRect.height);
    }

    /// <summary>True when the element takes part in its parent's layout group.</summary>
    public static bool InLayout(RectLayout rl) =>
        rl.Owner.ActiveSelf && rl.Owner.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, ignoreLayout: true };
}
