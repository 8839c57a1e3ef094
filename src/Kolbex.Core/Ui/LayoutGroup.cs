using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Base of the layout groups: places the active children of its element (those with a rectangle and not
/// ignoring layout) in the layout pass, anchoring each at the group's top-left corner.
/// Sizes are canvas units.
/// </summary>
public abstract class LayoutGroup : Component, IUiLayoutHook, ILayoutSource
{
    public Padding padding;
    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public abstract void ArrangeChildren(RectLayout self);
    public abstract Vector2 PreferredSize(RectLayout self);

    protected static List<RectLayout> LayoutChildren(RectLayout self)
    {
        var list = new List<RectLayout>();
        foreach (var t in self.Transform.Children)
            if (t.Owner.GetComponent<RectLayout>() is { } rl && UiLayout.InLayout(rl)) list.Add(rl);
        return list;
    }

    /// <summary>Places a child with its top-left corner at (x, y) below the group's top-left, size w × h.</summary>
    protected static void Put(RectLayout child, float x, float y, float w, float h)
    {
        child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = new Vector2(w, h);
        child.anchoredPosition = new Vector2(x + w * child.pivot.X, -(y + h * (1f - child.pivot.Y)));
    }
}
