/*
 * Fills a scene with turning lit meshes and lays a canvas of sample widgets over them, plus one
 * immediate-mode window. Build runs once: it adds the meshes and the canvas, then four helpers
 * each place one block (controls, parts list, type samples, toast) by fixed coordinates, and
 * callbacks change only sample texts. The window works the other way round: GalleryConsole redraws
 * it on each GUI pass and keeps its position, scroll and button state in fields between passes.
 * The public rectangles give the window positions of some blocks; some of them also drive the
 * layout, while others only describe it.
 */
using Kolbex.Core.Gui;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Scenes;

/// <summary>
/// The UI sample "ui-gallery": every themed widget on canvases over the turning lit meshes, Greek and accented
/// sample texts, and a movable window of the immediate-mode GUI pass. Open it to judge the look; the window test
/// screenshots it. Placements are canvas units at the 1280 × 800 reference, which is also the default window.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";
    public const string GreekSample = "Καλημέρα κόσμε";
    public const string AccentedSample = "Çà et là, naïve façade — Ærøskøbing";

    /// <summary>Where the sample texts and a few widgets are drawn in a 1280 × 800 window (pixels, top-left origin).</summary>
    public static readonly Rect GreekTextArea = new(472, 632, 336, 44);
    public static readonly Rect AccentedTextArea = new(472, 684, 336, 30);
    /// <summary>
    /// BuildControls does not read this rectangle: the button gets its place from the column
    /// layout. Its left edge is the panel's 24 plus the column's 24 inset, and 168 is the button's
    /// preferred width, so a change to the rows above the button or to those insets has to be
    /// carried over here by hand.
    /// </summary>
    public static readonly Rect PrimaryButtonArea = new(48, 176, 168, 44);
    public static readonly Rect PartsListArea = new(880, 24, 376, 384);
    /// <summary>
    /// Only the starting place, since the window can be dragged. It lines up with the parts card:
    /// that card ends at 24 + 384 = 408, a gap of 24 leads to 432, and 432 + 344 = 776 leaves 24
    /// below in an 800 high window.
    /// </summary>
    public static readonly Rect ConsoleWindowArea = new(880, 432, 376, 344);

    public static void Build(Scene scene)
    {
        RenderGalleryScene.AddTurningMeshes(scene);
        var canvas = UiFactory.Canvas(scene);
        BuildControls(canvas);
        BuildPartsList(canvas);
        BuildSamples(canvas);
        BuildToast(canvas);
        scene.CreateObject("GalleryConsole").AddComponent<GalleryConsole>();
    }

    /// <summary>A canvas rectangle from a top-left pixel rectangle of the reference window.</summary>
    static void PlaceTopLeft(Kolbex.Core.Scene.Component c, Rect r) =>
        c.Rect().Place(new Vector2(0, 1), r.size, new Vector2(r.x, -r.y), new Vector2(0, 1));

    static void BuildControls(Canvas canvas)
    {
        var panel = UiFactory.Panel(canvas, "ControlsPanel", Theme.Surface.WithAlpha(0.96f), Theme.CornerRadius, shadow: true);
        // PlaceTopLeft anchors to the canvas's top-left corner and negates y, because canvas y
        // grows upwards while these rectangles count downwards: (24, 24) becomes the offset (24,
        // -24).
        PlaceTopLeft(panel, new Rect(24, 24, 416, 752));

        var col = UiFactory.Group<VerticalLayoutGroup>(panel, "Column", Theme.Spacing);
        col.Rect().Stretch(24, 24, 24, 24);
        col.childControlWidth = true;
        col.childForceExpandWidth = true;
        col.childControlHeight = true;

        UiFactory.Label(col, "Kolbex Instructions", Theme.TitleSize, Theme.Text, bold: true).Prefer(-1, 38);
        UiFactory.Label(col, "Interface kit · every widget in the theme", Theme.SmallSize, Theme.TextMuted).Prefer(-1, 22);
        UiFactory.Label(col, "BUTTONS", Theme.SmallSize, Theme.Accent, bold: true).Prefer(-1, 30);

        var row = UiFactory.Group<HorizontalLayoutGroup>(col, "ButtonRow", Theme.Spacing);
        row.Prefer(-1, Theme.ButtonHeight);
        // Created before the buttons because their click handlers capture it, and after the row so
        // that the column puts it underneath.
        var status = UiFactory.Label(col, "Press a button", Theme.SmallSize, Theme.TextMuted);
        status.Prefer(-1, 20);
        UiFactory.Button(row, "Open model", () => status.text = "Opened the model", ButtonStyle.Primary).Prefer(168, Theme.ButtonHeight);
        UiFactory.Button(row, "Parts list", () => status.text = "Parts list shown", ButtonStyle.Secondary).Prefer(168, Theme.ButtonHeight);

        var row2 = UiFactory.Group<HorizontalLayoutGroup>(col, "ButtonRow2", Theme.Spacing);
        row2.Prefer(-1, Theme.ButtonHeightSmall);
        UiFactory.Button(row2, "Replay step", () => status.text = "Replaying", ButtonStyle.Ghost).Prefer(168, Theme.ButtonHeightSmall);
        var locked = UiFactory.Button(row2, "Locked", null, ButtonStyle.Secondary);
        locked.Prefer(168, Theme.ButtonHeightSmall);
        locked.interactable = false;

        UiFactory.Label(col, "STEP SLIDER", Theme.SmallSize, Theme.Accent, bold: true).Prefer(-1, 30);
        // The listener below runs only when the value changes, so this first text must agree with
        // the slider's starting value 7 and its maximum 12.
        var stepText = UiFactory.Label(col, "Step 7 of 12", Theme.BodySize, Theme.Text);
        stepText.Prefer(-1, 24);
        var slider = UiFactory.Slider(col, 0, 12, 7, wholeNumbers: true);
        slider.Prefer(-1, Theme.SliderHeight);
        slider.onValueChanged.AddListener(v => stepText.text = $"Step {v:0} of 12");

        UiFactory.Label(col, "SWITCHES", Theme.SmallSize, Theme.Accent, bold: true).Prefer(-1, 30);
        UiFactory.Toggle(col, "Show connector guides", true).Prefer(-1, 32);
        UiFactory.Toggle(col, "Explode the model", false).Prefer(-1, 32);

        UiFactory.Label(col, "SEARCH AND LANGUAGE", Theme.SmallSize, Theme.Accent, bold: true).Prefer(-1, 30);
        UiFactory.TextInput(col, "Search models…").Prefer(-1, Theme.InputHeight);
        UiFactory.Dropdown(col, ["English", "Ελληνικά", "Français", "Deutsch"]).Prefer(-1, Theme.InputHeight);
    }

    static void BuildPartsList(Canvas canvas)
    {
        var card = UiFactory.Panel(canvas, "PartsCard", Theme.Surface.WithAlpha(0.96f), Theme.CornerRadius, shadow: true);
        PlaceTopLeft(card, PartsListArea);
        var title = UiFactory.Label(card, "Parts in this model", Theme.HeadingSize, Theme.Text, bold: true);
        title.Rect().Place(new Vector2(0, 1), new Vector2(300, 32), new Vector2(20, -16), new Vector2(0, 1));
        // A fixed text, not computed: keep it equal to the number of entries in the parts array
        // below.
        var count = UiFactory.Label(card, "9 kinds", Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleRight);
        count.Rect().Place(new Vector2(1, 1), new Vector2(120, 32), new Vector2(-20, -16), new Vector2(1, 1));

        var list = UiFactory.ScrollList(card, "PartsScroll", Theme.SpacingSmall, background: false);
        // The last inset, 60 from the top, clears the title, which ends at 16 + 32 = 48.
        list.Rect().Stretch(12, 12, 8, 60);
        var parts = new (string name, Color color, int n)[]
        {
            ("Beam 5", new Color(0.9f, 0.25f, 0.2f), 4), ("Connector peg", new Color(0.2f, 0.45f, 0.95f), 12),
            ("Axle 3", new Color(0.3f, 0.3f, 0.32f), 2), ("Gear 24", new Color(0.95f, 0.75f, 0.15f), 1),
            ("Wheel hub", new Color(0.85f, 0.85f, 0.88f), 4), ("Motor", new Color(0.25f, 0.7f, 0.35f), 1),
            ("Cable", new Color(0.15f, 0.15f, 0.18f), 2), ("Plate 2×4", new Color(0.95f, 0.5f, 0.1f), 6),
            ("Rubber band", new Color(0.2f, 0.75f, 0.8f), 2),
        };
        foreach (var (name, color, n) in parts)
        {
            var rowButton = UiFactory.ListRow(list.content!, name, PiecePicture(color));
            var num = UiFactory.Label(rowButton, "×" + n, Theme.BodySize, Theme.Accent, TextAnchor.MiddleRight, true, "Count");
            num.Rect().Place(new Vector2(1, 0.5f), new Vector2(60, 30), new Vector2(-16, 0), new Vector2(1, 0.5f));
        }
    }

    static void BuildSamples(Canvas canvas)
    {
        var card = UiFactory.Panel(canvas, "SamplesCard", Theme.Surface.WithAlpha(0.96f), Theme.CornerRadius, shadow: true);
        PlaceTopLeft(card, new Rect(456, 584, 368, 192));
        var heading = UiFactory.Label(card, "TYPE SAMPLES", Theme.SmallSize, Theme.Accent, bold: true);
        heading.Rect().Place(new Vector2(0, 1), new Vector2(300, 24), new Vector2(16, -16), new Vector2(0, 1));
        // Both language samples are children of the canvas, not of the card, so that their public
        // areas apply directly as window coordinates. They are added after the card to be drawn
        // over it, and they do not follow if the card is moved.
        var greek = UiFactory.Label(canvas, GreekSample, 30f, Theme.Text, name: "GreekSample");
        greek.wrap = false;
        PlaceTopLeft(greek, GreekTextArea);
        var accented = UiFactory.Label(canvas, AccentedSample, 19f, Theme.Text, name: "AccentedSample");
        accented.wrap = false;
        PlaceTopLeft(accented, AccentedTextArea);
        var small = UiFactory.Label(card, "Step 3 of 12 – 2 pieces • ready…", Theme.SmallSize, Theme.TextMuted);
        small.Rect().Place(new Vector2(0, 0), new Vector2(336, 24), new Vector2(16, 14), Vector2.Zero);
    }

    static void BuildToast(Canvas canvas)
    {
        var toast = UiFactory.Panel(canvas, "Toast", Theme.SurfaceRaised, 22f, shadow: true);
        // Hung from the top centre: at a width of 1280 the centre is 640 + 10 = 650, so the toast
        // covers x 500 to 800 and y 28 to 72.
        toast.Rect().Place(new Vector2(0.5f, 1), new Vector2(300, 44), new Vector2(10, -28), new Vector2(0.5f, 1));
        toast.outlineColor = Theme.Outline;
        toast.outlineWidth = 1f;
        var dot = UiFactory.Panel(toast, "Dot", Theme.Success, 6f);
        dot.Rect().Place(new Vector2(0, 0.5f), new Vector2(12, 12), new Vector2(18, 0));
        var text = UiFactory.Label(toast, "Piece placed · step 3 of 12", Theme.BodySize, Theme.Text);
        text.Rect().Stretch(40, 0, 12, 0);
        var anim = toast.AddComponent<UiAnimator>();
        anim.Add(UiAnimState.PopUp("PopUp", 0.35f));
        // Must match the name given to the state added above.
        anim.playOnEnable = "PopUp";
    }

    /// <summary>A small generated picture of a piece: a rounded block with two studs, in the piece's colour.</summary>
    static Texture PiecePicture(Color c)
    {
        const int n = 48;
        var t = Texture.Create(n, n, Color.Clear, "piece");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // The body covers columns 4 to 43 and rows 16 to 41; the corner tests use those
                // inclusive end pixels, so 43 and 41 rather than 44 and 42.
                bool body = x >= 4 && x < 44 && y >= 16 && y < 42 && !(Corner(x, y, 4, 16) || Corner(x, y, 43, 16) || Corner(x, y, 4, 41) || Corner(x, y, 43, 41));
                bool stud = y >= 8 && y < 16 && ((x >= 9 && x < 21) || (x >= 27 && x < 39));
                // Skipped pixels keep the transparent colour the texture was created with.
                if (!body && !stud) continue;
                // Studs are brightened evenly, while the body darkens row by row, from 1 at y = 16
                // to about 0.58 at y = 41.
                float shade = stud ? 1.15f : 1f - (y - 16) / 60f;
                t.SetPixel(x, y, new Color(c.r * shade, c.g * shade, c.b * shade, 1f));
            }
        return t;
    }

    /// <summary>
    /// True within two steps of the corner pixel, counted along x plus y: (5, 17) against (4, 16)
    /// gives 2 and is cut, (6, 17) gives 3 and stays. That takes six pixels off each corner of the
    /// body.
    /// </summary>
    static bool Corner(int x, int y, int cx, int cy) => MathF.Abs(x - cx) + MathF.Abs(y - cy) < 3;

    /// <summary>The immediate-mode window of the gallery: a movable console-like panel.</summary>
    sealed class GalleryConsole : Kolbex.Core.Scene.Component
    {
        Rect window = ConsoleWindowArea;
        Vector2 scroll;
        bool collapse;
        int clicks;

        protected override void Gui()
        {
            var gui = Kolbex.Core.Gui.Gui.For(Runtime);
            // The returned rectangle is stored and passed in again on the next pass; without that
            // a drag would not last. The id has to stay the same between passes and differ from
            // that of other windows.
            window = gui.Window(4242, window, DrawWindow, "Console");
        }

        void DrawWindow(int id)
        {
            var gui = Kolbex.Core.Gui.Gui.For(Runtime);
            scroll = gui.BeginScrollView(scroll);
            var lines = new[]
            {
                ("Loaded 214 piece templates", Theme.Text), ("Model \"Crane\" measured: 96 pieces", Theme.Text),
                ("Picture \"gear24\" missing; empty slot", Theme.Warning), ("Steps ordered: 12", Theme.Text),
                ("Mail server did not answer", Theme.Danger), ("Καλημέρα from the log", Theme.Text),
                ("Step 3 shown", Theme.Text), ("Step 4 shown", Theme.Text), ("Step 5 shown", Theme.Text),
            };
            foreach (var (text, color) in lines)
            {
                gui.contentColor = color;
                gui.Label(text);
            }
            // The content colour stays set until changed, so it is put back to white here;
            // otherwise the controls below would take the last line's colour.
            gui.contentColor = Color.White;
            gui.EndScrollView();
            gui.BeginHorizontal();
            // The caption is built before the press is counted, so the new number appears on the
            // next pass. The press changes only this counter; the log lines stay.
            if (gui.Button($"Clear ({clicks})", expandWidth: false)) clicks++;
            collapse = gui.Toggle(collapse, "Collapse", expandWidth: false);
            gui.EndHorizontal();
            // The drag handle is the top 20 units; the width of 10000 simply exceeds the window's,
            // so the whole strip can be grabbed.
            gui.DragWindow(new Rect(0, 0, 10000, 20));
        }
    }
}
