/*
 * Lays children along a main axis that the subclass picks through Vertical; Main, Cross and
 * WithMain let one algorithm serve both rows and columns. PreferredSize adds up the children along
 * the main axis and takes the largest across it. ArrangeChildren measures the children, hands
 * spare main-axis space to those with a flexible weight, then places them one after another with a
 * running cursor.
 */
namespace Kolbex.Core.Ui;

/// <summary>
/// Children in one row or column with <see cref="spacing"/> between them. With child control on an axis the
/// group sets the children's size on it from their preferred sizes; force-expand shares the spare space.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth = true, childControlHeight = true;
    public bool childForceExpandWidth = true, childForceExpandHeight;

    protected abstract bool Vertical { get; }

    public override Vector2 PreferredSize(RectLayout self)
    {
        var kids = LayoutChildren(self);
        float main = 0, cross = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            // The false flag keeps the available cross size out of the result, so the MaxValue
            // passed here has no effect.
            var s = Size(kids[i], float.MaxValue, false);
            main += Main(s) + (i > 0 ? spacing : 0);
            cross = MathF.Max(cross, Cross(s));
        }
        return Vertical
            ? new Vector2(cross + padding.Horizontal, main + padding.Vertical)
            : new Vector2(main + padding.Horizontal, cross + padding.Vertical);
    }

    public override void ArrangeChildren(RectLayout self)
    {
        var kids = LayoutChildren(self);
        if (kids.Count == 0) return;
        var area = self.LocalRect.size - new Vector2(padding.Horizontal, padding.Vertical);
        float availMain = Main(area), availCross = Cross(area);
        var sizes = kids.Select(k => Size(k, availCross, true)).ToArray();
        float used = sizes.Sum(Main) + spacing * (kids.Count - 1);
        bool controlMain = Vertical ? childControlHeight : childControlWidth;
        bool expandMain = Vertical ? childForceExpandHeight : childForceExpandWidth;
        // Negative when the children need more than the area; they then keep their sizes and run
        // past the end, since nothing here shrinks them.
        float spare = availMain - used;
        if (spare > 0 && controlMain)
        {
            // Shares are divided by the total weight: spare 60 with weights 1 and 2 adds 20 and
            // 40. If the weights are all 0, the spare is left for the alignment below.
            var weights = kids.Select(k => Flexible(k, expandMain)).ToArray();
            float total = weights.Sum();
            if (total > 0)
            {
                for (int i = 0; i < kids.Count; i++)
                    sizes[i] = WithMain(sizes[i], Main(sizes[i]) + spare * weights[i] / total);
                spare = 0;
            }
        }
        float alongMain = Vertical ? childAlignment.Vertical() : childAlignment.Horizontal();
        float alongCross = Vertical ? childAlignment.Horizontal() : childAlignment.Vertical();
        float cursor = MathF.Max(0, spare) * alongMain;
        for (int i = 0; i < kids.Count; i++)
        {
            float crossOffset = (availCross - Cross(sizes[i])) * alongCross;
            if (Vertical) Put(kids[i], padding.left + crossOffset, padding.top + cursor, sizes[i].X, sizes[i].Y);
            else Put(kids[i], padding.left + cursor, padding.top + crossOffset, sizes[i].X, sizes[i].Y);
            cursor += Main(sizes[i]) + spacing;
        }
    }

    /// <summary>
    /// An axis without child control keeps the child's current size. Filling the cross axis happens
    /// only while arranging, so that the preferred size does not depend on the space available.
    /// </summary>
    Vector2 Size(RectLayout child, float availCross, bool arranging)
    {
        var pref = UiLayout.PreferredSize(child);
        var cur = UiLayout.CurrentSize(child);
        float w = childControlWidth ? pref.X : cur.X;
        float h = childControlHeight ? pref.Y : cur.Y;
        if (arranging)
        {
            bool controlCross = Vertical ? childControlWidth : childControlHeight;
            bool expandCross = Vertical ? childForceExpandWidth : childForceExpandHeight;
            if (controlCross && expandCross)
            {
                if (Vertical) w = availCross; else h = availCross;
            }
        }
        return new Vector2(w, h);
    }

    /// <summary>
    /// A zero or positive value on an active LayoutElement wins over force-expand, so 0 keeps a
    /// child from growing even when its siblings expand.
    /// </summary>
    float Flexible(RectLayout child, bool expand)
    {
        if (child.Owner.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } le)
        {
            float f = Vertical ? le.flexibleHeight : le.flexibleWidth;
            if (f >= 0) return f;
        }
        return expand ? 1f : 0f;
    }

    float Main(Vector2 v) => Vertical ? v.Y : v.X;
    float Cross(Vector2 v) => Vertical ? v.X : v.Y;
    Vector2 WithMain(Vector2 v, float m) => Vertical ? new Vector2(v.X, m) : new Vector2(m, v.Y);
}
