/*
 * Assembles widgets as small trees of scene objects: Element makes each rectangle, then images,
 * texts and a control component are added and styled from the theme. Larger widgets reuse smaller
 * builders: Caption refines Label, ListRow starts from Button, and TextInput and Dropdown share
 * FieldBox. The methods keep no state of their own, so the result lives wholly in the scene.
 * Inside a widget the parts are built first, then handed to the control, and a starting value is
 * set last without notifying listeners. Parts that should not catch the pointer have raycastTarget
 * turned off, so that it reaches the widget's hit image.
 */
using Kolbex.Core.Rendering;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>
/// Builds themed widgets (see <see cref="Theme"/>) with the child structure the widgets rely on. Each method
/// returns the main component; its rectangle (<c>.Rect()</c>) starts at a sensible size, centred on the parent,
/// for the caller to place. Sizes are canvas units.
/// </summary>
public static partial class UiFactory
{
    /// <summary>A screen-filling canvas; also makes the scene's event system and focus manager when it has none.</summary>
    public static Canvas Canvas(Kolbex.Core.Scene.Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        // A second canvas in the same scene finds the existing event system and adds nothing. The
        // focus manager is made only together with the event system, on the same object.
        if (EventSystem.Of(scene) is null)
        {
            var events = scene.CreateObject("EventSystem");
            events.AddComponent<EventSystem>();
            events.AddComponent<FocusManager>();
        }
        var o = scene.CreateObject(name);
        o.AddComponent<RectLayout>().Stretch();
        var c = o.AddComponent<Canvas>();
        c.sortOrder = sortOrder;
        return c;
    }

    /// <summary>An empty UI element (a rectangle) under the parent.</summary>
    public static RectLayout Element(Transform parent, string name, Vector2? size = null)
    {
        // The new object joins the parent's own scene. Without a size the rectangle keeps
        // RectLayout's defaults, which suits callers that set anchors or stretch it straight
        // afterwards.
        var o = parent.Owner.Scene.CreateObject(name, parent);
        var rl = o.AddComponent<RectLayout>();
        if (size is { } s) rl.sizeDelta = s;
        return rl;
    }

    public static RectLayout Element(Component parent, string name, Vector2? size = null) => Element(parent.Transform, name, size);

    /// <summary>A rounded surface panel, optionally with a soft shadow.</summary>
    public static UiImage Panel(Component parent, string name = "Panel", Color? color = null, float radius = Theme.CornerRadius, bool shadow = false)
    {
        var img = Element(parent, name, new Vector2(320, 200)).AddComponent<UiImage>();
        // Null stands for the theme's surface colour, since a colour built at run time cannot be a
        // default parameter value.
        img.color = color ?? Theme.Surface;
        img.cornerRadius = radius;
        img.shadow = shadow ? 6f : 0f;
        return img;
    }

    /// <summary>A picture; without a texture it draws a plain fill of its colour.</summary>
    public static UiImage Image(Component parent, Texture? texture, string name = "Image", bool preserveAspect = true)
    {
        var img = Element(parent, name, new Vector2(96, 96)).AddComponent<UiImage>();
        img.texture = texture;
        img.preserveAspect = preserveAspect;
        // Graphics catch the pointer by default; a picture laid over a widget, as in ListRow,
        // would otherwise take the clicks meant for the widget beneath.
        img.raycastTarget = false;
        return img;
    }

    public static UiText Label(Component parent, string text, float size = Theme.BodySize, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, string name = "Text")
    {
        // The height leaves room for one line at 1.6 times the font size, so size 20 gives 32
        // units. The width of 240 is only a start and does not follow the text.
        var t = Element(parent, name, new Vector2(240, size * 1.6f)).AddComponent<UiText>();
        t.text = text;
        t.fontSize = size;
        t.color = color ?? Theme.Text;
        t.alignment = alignment;
        t.bold = bold;
        return t;
    }

    /// <summary>A label filling its parent (with insets left/right), for the caption inside a widget.</summary>
    static UiText Caption(Component parent, string text, float size, Color color, TextAnchor alignment, bool bold, float inset = 0f)
    {
        var t = Label(parent, text, size, color, alignment, bold);
        // Stretching replaces the fixed box Label chose, so the caption follows its widget's size.
        // Callers that need uneven insets stretch it again, as Dropdown and ListRow do.
        t.Rect().Stretch(inset, 0, inset, 0);
        t.wrap = false;
        t.overflow = TextOverflow.Ellipsis;
        t.minFontSize = size * 0.66f; // a longer translation shrinks a little before it is cut short
        return t;
    }

    /// <summary>
    /// The background image and the button share one object, and the caption is a child text, which
    /// is where CaptionOf finds it. Without a name the object is named after its text, so buttons
    /// with equal text get equal names.
    /// </summary>
    public static Button Button(Component parent, string text, Action? onClick = null, ButtonStyle style = ButtonStyle.Primary, string? name = null)
    {
        var bg = Element(parent, name ?? text, new Vector2(180, Theme.ButtonHeight)).AddComponent<UiImage>();
        bg.cornerRadius = Theme.CornerRadius;
        var b = bg.AddComponent<Button>();
        b.targetGraphic = bg;
        b.colors = Theme.NeutralTints;
        Color textColor;
        switch (style)
        {
            case ButtonStyle.Primary:
                bg.color = Theme.Accent;
                textColor = Theme.TextOnAccent;
                break;
            case ButtonStyle.Secondary:
                bg.color = Theme.SurfaceRaised;
                bg.outlineColor = Theme.Outline;
                bg.outlineWidth = 1f;
                textColor = Theme.Text;
                break;
            default:
                // Ghost and any style not listed above land here. The background has zero alpha,
                // and a state tint is multiplied onto the colour, so the tint alone cannot make it
                // show; GhostHover is added for this case only.
                bg.color = new Color(1f, 1f, 1f, 0f);
                b.colors.highlighted = new Color(1f, 1f, 1f, 1f);
                textColor = Theme.Text;
                bg.AddComponent<GhostHover>();
                break;
        }
        // Only the primary style has a bold caption. The inset of 12 keeps long text off the
        // rounded left and right edges.
        Caption(bg, text, Theme.BodySize, textColor, TextAnchor.MiddleCenter, style == ButtonStyle.Primary, 12f);
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>The caption of a button made here (its first text child).</summary>
    public static UiText? CaptionOf(Component widget) => widget.Owner.GetComponentInChildren<UiText>();

    public static Slider Slider(Component parent, float min = 0f, float max = 1f, float value = 0f, bool wholeNumbers = false, string name = "Slider")
    {
        var rl = Element(parent, name, new Vector2(260, Theme.SliderHeight));
        // A clear image still catches the pointer, so the full height and width of the slider
        // respond and not just the thin track or the handle.
        var hit = rl.AddComponent<UiImage>();
        hit.color = Color.Clear;
        var s = rl.AddComponent<Slider>();
        // Half a handle is the margin that keeps the handle inside the slider at both ends. With a
        // handle of 24 on a width of 260, its centre can run from 12 to 248.
        float half = Theme.HandleSize / 2f;

        var track = Element(rl, "Background");
        track.anchorMin = new Vector2(0, 0.5f);
        track.anchorMax = new Vector2(1, 0.5f);
        track.sizeDelta = new Vector2(0, Theme.TrackThickness);
        var trackImg = track.AddComponent<UiImage>();
        trackImg.color = Theme.SurfaceHover;
        trackImg.cornerRadius = Theme.TrackThickness / 2f;
        trackImg.raycastTarget = false;

        // The fill area stops half a handle short on the right, and the fill itself starts half a
        // handle wide. At the lowest position the fill therefore ends under the handle's centre
        // and leaves no gap beside it.
        var fillArea = Element(rl, "Fill Area");
        fillArea.anchorMin = new Vector2(0, 0.5f);
        fillArea.anchorMax = new Vector2(1, 0.5f);
        fillArea.offsetMin = new Vector2(0, -Theme.TrackThickness / 2f);
        fillArea.offsetMax = new Vector2(-half, Theme.TrackThickness / 2f);
        var fill = Element(fillArea, "Fill");
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(0, 1);
        fill.sizeDelta = new Vector2(half, 0);
        fill.pivot = new Vector2(0, 0.5f);
        var fillImg = fill.AddComponent<UiImage>();
        fillImg.color = Theme.Accent;
        fillImg.cornerRadius = Theme.TrackThickness / 2f;
        fillImg.raycastTarget = false;

        // The handle is anchored within this inset area, so an anchor x of 0 or 1 puts its centre
        // half a handle from the slider's edge.
        var area = Element(rl, "Handle Slide Area");
        area.Stretch(half, 0, half, 0);
        var handle = Element(area, "Handle", new Vector2(Theme.HandleSize, Theme.HandleSize));
        handle.anchorMin = handle.anchorMax = new Vector2(0, 0.5f);
        var knob = handle.AddComponent<UiImage>();
        knob.color = Theme.Text;
        knob.cornerRadius = half;
        knob.outlineColor = Theme.Accent;
        knob.outlineWidth = 3f;
        knob.shadow = 3f;

        s.fillRect = fill;
        s.handleRect = handle;
        s.targetGraphic = knob;
        s.colors = Theme.NeutralTints;
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = wholeNumbers;
        // The value goes in last, when the rectangles, limits and whole-number setting are all in
        // place. No listener hears of this starting value.
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A switch: a pill that fills with the accent colour and moves its knob when on, with a label to its right.</summary>
    public static Toggle Toggle(Component parent, string label, bool isOn = false, string? name = null)
    {
        var row = Element(parent, name ?? label, new Vector2(260, 32));
        // The clear image spans the whole row, so a click on the label flips the switch as well as
        // one on the pill.
        var hit = row.AddComponent<UiImage>();
        hit.color = Color.Clear;
        var t = row.AddComponent<Toggle>();

        var track = Element(row, "Background", new Vector2(44, 24));
        track.Place(new Vector2(0, 0.5f), new Vector2(44, 24), Vector2.Zero);
        var trackImg = track.AddComponent<UiImage>();
        trackImg.color = Theme.SurfaceHover;
        trackImg.cornerRadius = 12f;
        trackImg.outlineColor = Theme.Outline;
        trackImg.outlineWidth = 1f;
        trackImg.raycastTarget = false;

        // This accent layer covers the track exactly. It becomes the toggle's graphic, which is
        // enabled only while on, so hiding it reveals the off colour below.
        var on = Element(track, "On");
        on.Stretch();
        var onImg = on.AddComponent<UiImage>();
        onImg.color = Theme.Accent;
        onImg.cornerRadius = 12f;
        onImg.raycastTarget = false;

        var slot = Element(track, "Knob Area");
        // Insets of 3 turn the 44 by 24 track into a 38 by 18 slot. The toggle moves the knob by
        // setting its anchor and pivot x to 0 or 1, so the 18 wide knob lies at 0 to 18 when off
        // and at 20 to 38 when on.
        slot.Stretch(3, 3, 3, 3);
        var knob = Element(slot, "Knob", new Vector2(18, 18));
        var knobImg = knob.AddComponent<UiImage>();
        knobImg.color = Theme.Text;
        knobImg.cornerRadius = 9f;
        knobImg.raycastTarget = false;
        knobImg.shadow = 2f;

        var text = Label(row, label, Theme.BodySize, Theme.Text);
        // The text starts at 56: the 44 of the track and a gap of 12.
        text.Rect().Stretch(56, 0, 0, 0);
        text.wrap = false;

        t.graphic = onImg;
        t.knob = knob;
        t.targetGraphic = trackImg;
        t.colors = Theme.NeutralTints;
        t.SetIsOnWithoutNotify(isOn);
        // Set returns early when the value is unchanged, and a new toggle is off. Without this
        // line a switch built with isOn false could keep its accent layer visible, because the
        // call above would never reach ShowGraphic.
        onImg.Enabled = isOn;
        return t;
    }

    public static TextInput TextInput(Component parent, string placeholder = "", string name = "InputField")
    {
        var input = FieldBox<TextInput>(parent, name, 300, Theme.BackgroundDeep, 1.5f);
        // Placeholder and typed text are both stretched over this one area, so they start at the
        // same place. The mask clips them at its edges.
        var area = Element(input, "Text Area");
        area.Stretch(14, 0, 14, 0);
        area.AddComponent<UiMask>();
        var ph = Caption(area, placeholder, Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleLeft, false);
        ph.Owner.Name = "Placeholder";
        var txt = Caption(area, "", Theme.BodySize, Theme.Text, TextAnchor.MiddleLeft, false);
        // Caption's ellipsis would cut typed text short; here it may run past the area and the
        // mask hides the excess.
        txt.overflow = TextOverflow.Overflow;
        txt.minFontSize = 0f; // typed text keeps its size: the caret is placed by it
        input.placeholder = ph;
        input.textComponent = txt;
        input.AddComponent<FocusOutline>();
        return input;
    }

    public static Dropdown Dropdown(Component parent, IEnumerable<string> options, int value = 0, string name = "Dropdown")
    {
        var d = FieldBox<Dropdown>(parent, name, 240, Theme.SurfaceRaised, 1f);
        var caption = Caption(d, "", Theme.BodySize, Theme.Text, TextAnchor.MiddleLeft, false, 14f);
        // The right inset of 40 keeps the caption clear of the arrow, whose box is 36 wide and set
        // 4 in from the edge.
        caption.Rect().Stretch(14, 0, 40, 0);
        caption.Owner.Name = "Label";
        var arrow = Label(d, "▾", Theme.BodySize, Theme.Accent, TextAnchor.MiddleCenter, false, "Arrow");
        arrow.Rect().Place(new Vector2(1, 0.5f), new Vector2(36, 36), new Vector2(-4, 0));
        d.captionText = caption;
        // The options must be in before the value, which is an index into them.
        d.options.AddRange(options);
        d.SetValueWithoutNotify(value);
        return d;
    }

    /// <summary>The rounded, outlined box of a text field or a drop-down (the field's height), with its control on it, tinted as neutral controls are.</summary>
    static T FieldBox<T>(Component parent, string name, float width, Color color, float outlineWidth) where T : Selectable, new()
    {
        // The control sits on the same object as its background, so one rectangle serves as hit
        // area, outline and tint target. Callers add their texts as children of the returned
        // control.
        var bg = Element(parent, name, new Vector2(width, Theme.InputHeight)).AddComponent<UiImage>();
        bg.color = color;
        bg.cornerRadius = Theme.CornerRadius;
        bg.outlineColor = Theme.Outline;
        bg.outlineWidth = outlineWidth;
        var control = bg.AddComponent<T>();
        control.targetGraphic = bg;
        control.colors = Theme.NeutralTints;
        return control;
    }

    /// <summary>
    /// A vertical scrolling list: a clipped viewport whose content stacks its children (rows) with the
    /// theme's spacing and grows with them, and a thin scroll bar at the right. Add rows under <c>.content</c>.
    /// </summary>
    public static ScrollView ScrollList(Component parent, string name = "Scroll View", float spacing = Theme.SpacingSmall, bool background = true)
    {
        var rootImg = Element(parent, name, new Vector2(360, 300)).AddComponent<UiImage>();
        // Without a background the root image is clear but still catches the pointer, so the gaps
        // between rows belong to the list too.
        rootImg.color = background ? Theme.Surface : Color.Clear;
        rootImg.cornerRadius = Theme.CornerRadius;
        var sv = rootImg.AddComponent<ScrollView>();

        var viewport = Element(rootImg, "Viewport");
        // The right margin makes room for the bar: its own width, the 5 it stands off the edge,
        // and 3 between bar and rows.
        viewport.Stretch(0, 0, Theme.ScrollbarWidth + 8, 0);
        viewport.AddComponent<UiMask>();

        var content = Element(viewport, "Content");
        // Anchors and pivot at the top make the content grow downward when its height changes. A
        // positive anchored y then moves it up and shows later rows, which is how DropdownList
        // scrolls to its choice.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0, 1);
        content.sizeDelta = new Vector2(0, 0);
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.padding = new Padding(8);
        // The group sets row heights from their preferred sizes without stretching them, and the
        // fitter below gives the content the resulting total. Three rows of 40 with spacing 8 and
        // padding 8 make 120 + 16 + 16 = 152. Rows should therefore state a height, for example
        // through Prefer.
        group.childControlHeight = true;
        group.childForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;

        var bar = Element(rootImg, "Scrollbar");
        bar.anchorMin = new Vector2(1, 0);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(1, 0.5f);
        // The bar is 16 shorter than the list, which leaves 8 free at the top and the bottom.
        bar.sizeDelta = new Vector2(Theme.ScrollbarWidth, -16);
        bar.anchoredPosition = new Vector2(-5, 0);
        var handle = Element(bar, "Handle");
        handle.anchorMin = new Vector2(0, 0);
        handle.anchorMax = new Vector2(1, 1);
        handle.sizeDelta = Vector2.Zero;
        var handleImg = handle.AddComponent<UiImage>();
        handleImg.color = Theme.TextMuted.WithAlpha(0.55f);
        handleImg.cornerRadius = Theme.ScrollbarWidth / 2f;
        // The handle lets the pointer through to the root image beneath it.
        handleImg.raycastTarget = false;

        sv.viewport = viewport;
        sv.content = content;
        sv.verticalHandle = handle;
        sv.vertical = true;
        return sv;
    }

    /// <summary>A row for a list: a ghost-styled button with a picture slot at the left and a text, fixed height.</summary>
    public static Button ListRow(Component parent, string text, Texture? picture = null, string? name = null)
    {
        // The row is a secondary button with its outline removed, so it keeps a filled background
        // and gets no GhostHover. No click action is passed; callers add theirs to the returned
        // button's onClick.
        var b = Button(parent, text, null, ButtonStyle.Secondary, name);
        var img = b.Owner.GetComponent<UiImage>()!;
        img.color = Theme.SurfaceRaised;
        img.outlineWidth = 0f;
        // Width -1 leaves the width alone. Prefer writes the height to both the layout element and
        // the rectangle, so it holds with or without a layout group above.
        b.Prefer(-1, Theme.RowHeight);
        var caption = CaptionOf(b)!;
        caption.alignment = TextAnchor.MiddleLeft;
        caption.bold = false;
        // With a picture the text starts at 64: 12 of margin, 40 of picture and a gap of 12.
        // Otherwise it starts at 16.
        caption.Rect().Stretch(picture is null ? 16 : 64, 0, 16, 0);
        if (picture is not null)
        {
            var pic = Image(b, picture, "Picture");
            pic.Rect().Place(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(12, 0));
            pic.cornerRadius = Theme.CornerRadiusSmall;
        }
        return b;
    }

    /// <summary>A thin horizontal rule.</summary>
    public static UiImage Separator(Component parent)
    {
        var img = Element(parent, "Separator", new Vector2(200, 1)).AddComponent<UiImage>();
        img.color = Theme.Outline;
        // The rule is decoration only, so it leaves the pointer to whatever lies beneath.
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A transparent row or column that arranges its children.</summary>
    public static T Group<T>(Component parent, string name, float spacing = Theme.Spacing) where T : LinearLayoutGroup, new()
    {
        var g = Element(parent, name).AddComponent<T>();
        g.spacing = spacing;
        g.childForceExpandWidth = false;
        g.childForceExpandHeight = false;
        // Only the cross axis is controlled: a column sets its children's widths and a row their
        // heights, while along the group children keep their own size. The test is for the exact
        // type, so a class derived from either group gets both flags false.
        g.childControlWidth = typeof(T) == typeof(VerticalLayoutGroup);
        g.childControlHeight = typeof(T) == typeof(HorizontalLayoutGroup);
        return g;
    }
}
