/*
 * Builds the open list of a drop-down as a canvas-filling root with a scroll list placed against
 * the anchor. Rows report back through d.Choose, and a click beside the panel reaches the root's
 * button, which calls d.Hide. The caller gets the root object, which holds the whole tree.
 */
using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

public static partial class UiFactory
{
    /// <summary>The open list of a drop-down: a screen-wide catcher that closes it, and a panel of options.</summary>
    internal static SceneObject DropdownList(Dropdown d, Canvas canvas, RectLayout anchor)
    {
        var root = Element(canvas, "Dropdown List");
        root.Stretch();
        var blocker = root.AddComponent<UiImage>();
        blocker.color = Color.Clear;
        root.AddComponent<Button>().onClick.AddListener(d.Hide);

        var r = anchor.ScreenRect;
        float k = canvas.ScaleFactor;
        int shown = Math.Min(d.options.Count, Math.Max(1, d.maxVisibleItems));
        // The 12 is the panel's padding, 6 above and 6 below; with no options, shown is 0 and only
        // the padding is left.
        float height = shown * d.itemHeight + 12f;
        var topLeft = canvas.ScreenToCanvas(new Vector2(r.x, r.yMax + 4f * k));
        // Canvas y grows upward, so a bottom edge below 0 would leave the canvas; the list then
        // opens above the anchor.
        bool above = topLeft.Y - height < 0;
        if (above) topLeft = canvas.ScreenToCanvas(new Vector2(r.x, r.y - 4f * k)) + new Vector2(0, height);

        var sv = ScrollList(root, "Options", 0f);
        sv.Rect().Place(Vector2.Zero, new Vector2(r.width / k, height), topLeft, new Vector2(0, 1));
        var panel = sv.Owner.GetComponent<UiImage>()!;
        panel.color = Theme.SurfaceRaised;
        panel.outlineColor = Theme.Outline;
        panel.outlineWidth = 1f;
        panel.shadow = 8f;
        var group = sv.content!.Owner.GetComponent<VerticalLayoutGroup>()!;
        group.padding = new Padding(6);
        for (int i = 0; i < d.options.Count; i++)
        {
            // Each lambda needs its own copy, because a for loop's variable is shared by all its
            // passes.
            int index = i;
            var item = Button(sv.content, d.options[i], () => d.Choose(index), ButtonStyle.Ghost, $"Item {i}: {d.options[i]}");
            item.Prefer(-1, d.itemHeight);
            var caption = CaptionOf(item)!;
            caption.alignment = TextAnchor.MiddleLeft;
            if (i == d.value)
            {
                caption.color = Theme.Accent;
                caption.bold = true;
            }
        }
        var rowsHeight = d.options.Count * d.itemHeight + 12f;
        // With ten rows of 30 and five shown, value 8 asks for 240 but is held at 312 - 162 = 150,
        // the end of the list.
        if (d.value >= shown && rowsHeight > height) sv.content.anchoredPosition = new Vector2(0, MathF.Min(d.value * d.itemHeight, rowsHeight - height));
        return root.Owner;
    }
}
