/*
 * Lays out the free-build screen once, in code, and connects its controls to the components that
 * do the work. Build finds the scene objects by name, adds BuilderControls and CategoryShower to
 * "GeneralScripts", then makes the side panel itself and leaves the bar, the view buttons and the
 * mini window's frame to two helpers. Button presses go straight to BuilderControls, to the camera
 * pivot or to the scene loader. The class keeps no state of its own: whatever must be reached
 * after the build is handed to CategoryShower through its fields.
 */
using Kolbex.Builder;
using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Scenes;

/// <summary>
/// The builder's interface: the top bar (back to the catalogue, the join / move / turn modes, the actions and the
/// three views), the side panel of categories and piece pictures, the mini window's frame and the status line.
/// </summary>
public static class BuilderPanel
{
    /// <summary>
    /// Canvas units. The offsets below are computed from these, so a changed height or width moves
    /// the neighbouring parts with it.
    /// </summary>
    public const float TopBar = 56f, SideWidth = 300f, CategoryRowHeight = 30f;

    /// <summary>Ink of the status line on the light view.</summary>
    static readonly Color StatusInk = new(0.16f, 0.20f, 0.28f, 1f);

    /// <summary>
    /// Needs "GeneralScripts" and "CameraTarget" to exist already, as both are looked up by name
    /// and used without a null check; BuilderScene.Build therefore calls this as its last step.
    /// </summary>
    public static void Build(Scene scene, MaterialLibrary library)
    {
        _ = library;
        var general = scene.Find("GeneralScripts")!;
        var controls = general.AddComponent<BuilderControls>();
        var startup = general.GetComponent<STARTUP>()!;
        var pictures = PictureSets.Load(scene.Runtime.Resources, "PieceImages/");
        var pivot = scene.Find("CameraTarget")!.GetComponent<CameraTarget>()!;

        var canvas = UiFactory.Canvas(scene, "BuilderCanvas");
        Services.ServicesSetup.LocalizeScreens(canvas, withConsole: true);
        TopBarOf(canvas, controls, pivot, scene);
        var side = UiFactory.Panel(canvas, "PiecesPanel", Theme.Surface, 0f);
        side.Rect().Place(new Vector2(1, 1), new Vector2(SideWidth, 800 - TopBar), new Vector2(0, -TopBar), new Vector2(1, 1));
        // Place gives a fixed height of 800 - 56 = 744. Lowering the bottom anchor and then
        // setting the lower offset to 0 makes the panel reach the canvas bottom at other heights
        // too.
        side.Rect().anchorMin = new Vector2(1, 0);
        side.Rect().offsetMin = new Vector2(-SideWidth, 0);
        UiFactory.Label(side, "Pieces", Theme.HeadingSize, bold: true).Rect().Place(new Vector2(0, 1), new Vector2(260, 30), new Vector2(16, -10), new Vector2(0, 1));

        var list = UiFactory.ScrollList(side, "PieceList");
        // The top inset is 56 + 5 * 30 + 16 = 222. The category rows take 48 to 198 below the
        // panel's top and the hint 200 to 220, so the list starts just under both; a sixth row
        // needs the 5 changed in all three places.
        list.Rect().Stretch(10, 10, 10, 56 + 5 * CategoryRowHeight + 16);
        var categories = UiFactory.Element(side, "Categories");
        categories.Place(new Vector2(0, 1), new Vector2(SideWidth - 20, 5 * CategoryRowHeight), new Vector2(10, -48), new Vector2(0, 1));

        var heading = UiFactory.Label(side, "", Theme.SmallSize, Theme.TextMuted, name: "CategoryHint");
        heading.Rect().Place(new Vector2(0, 1), new Vector2(270, 20), new Vector2(16, -(50 + 5 * CategoryRowHeight)), new Vector2(0, 1));

        var shower = general.AddComponent<CategoryShower>();
        shower.list = list;
        shower.hint = heading;
        shower.pictures = pictures;
        shower.controls = controls;
        shower.categoriesRoot = categories;
        shower.startup = startup;

        MiniWindowFrame(canvas);
        // the line stands on the light 3D view: dark ink
        var status = UiFactory.Label(canvas, controls.status, Theme.SmallSize, StatusInk, TextAnchor.MiddleLeft, name: "Status");
        // The mini window ends at 0.27 of the width, 345.6 on a 1280-unit canvas, so a left edge
        // of 360 keeps the line clear of it.
        status.Rect().Place(new Vector2(0, 0), new Vector2(600, 28), new Vector2(360, 10), new Vector2(0, 0));
        // The label received only the text that controls.status had during the build; later
        // messages need this reference to be shown.
        shower.status = status;
    }

    static void TopBarOf(Canvas canvas, BuilderControls controls, CameraTarget pivot, Scene scene)
    {
        var bar = UiFactory.Panel(canvas, "TopBar", Theme.Surface, 0f);
        bar.Rect().Place(new Vector2(0, 1), new Vector2(0, TopBar), Vector2.Zero, new Vector2(0, 1));
        // The bar was placed with width 0; with its anchors at both sides that means exactly the
        // canvas width.
        bar.Rect().anchorMax = new Vector2(1, 1);
        var row = UiFactory.Group<HorizontalLayoutGroup>(bar, "Actions", Theme.SpacingSmall);
        row.Rect().Stretch(12, 11, 12, 11);
        row.childAlignment = TextAnchor.MiddleLeft;
        // widths that hold the captions of the longer languages at full size
        void B(string text, Action a, ButtonStyle style, string name, float w) =>
            UiFactory.Button(row, text, a, style, name).Prefer(w, Theme.ButtonHeightSmall);
        // The ten widths add up to 996 of the 1256 units inside the bar on a 1280-unit canvas; the
        // nine gaps and any new button must fit in the rest.
        B("‹ Catalogue", () => scene.Runtime.LoadScene(ViewerScene.Name), ButtonStyle.Ghost, "BackToCatalogue", 116);
        B("Join", () => controls.SetMode(GizmoMode.Connection), ButtonStyle.Primary, "ModeJoin", 84);
        B("Move", () => controls.SetMode(GizmoMode.Position), ButtonStyle.Secondary, "ModeMove", 84);
        B("Turn", () => controls.SetMode(GizmoMode.Rotation), ButtonStyle.Secondary, "ModeTurn", 84);
        B("Select all", controls.SelectAll, ButtonStyle.Secondary, "SelectAll", 120);
        B("Join suggested", controls.AcceptSuggestion, ButtonStyle.Secondary, "AcceptSuggestion", 130);
        B("Undo join", controls.UndoJoin, ButtonStyle.Secondary, "UndoJoin", 110);
        B("Delete", controls.DeleteSelected, ButtonStyle.Secondary, "DeletePiece", 92);
        B("Clear", controls.ClearBuild, ButtonStyle.Ghost, "ClearBuild", 84);
        B("Save", () => controls.Save(), ButtonStyle.Primary, "SaveBuild", 92);

        // the three views float at the top right of the model area
        var views = UiFactory.Group<HorizontalLayoutGroup>(canvas, "Views", Theme.SpacingSmall);
        // Shifted left by the side panel's width plus 12 and down by the bar's height plus 10, so
        // the buttons cover neither.
        views.Rect().Place(new Vector2(1, 1), new Vector2(220, Theme.ButtonHeightSmall), new Vector2(-SideWidth - 12, -TopBar - 10), new Vector2(1, 1));
        views.childAlignment = TextAnchor.MiddleRight;
        UiFactory.Button(views, "Top", pivot.rotateToTop, ButtonStyle.Secondary, "ViewTop").Prefer(60, Theme.ButtonHeightSmall);
        UiFactory.Button(views, "Left", pivot.rotateToLeft, ButtonStyle.Secondary, "ViewLeft").Prefer(60, Theme.ButtonHeightSmall);
        UiFactory.Button(views, "Front", pivot.rotateToFront, ButtonStyle.Secondary, "ViewFront").Prefer(70, Theme.ButtonHeightSmall);
    }

    /// <summary>A frame and a caption around the mini window's viewport (bottom left).</summary>
    static void MiniWindowFrame(Canvas canvas)
    {
        // The camera's viewport fractions serve directly as anchors, so the frame follows the mini
        // view when the window changes size.
        var r = BuilderScene.MiniViewport;
        var frame = UiFactory.Panel(canvas, "MiniWindowFrame", Color.Clear, Theme.CornerRadiusSmall);
        frame.outlineColor = Theme.Accent;
        frame.outlineWidth = 2f;
        // The frame lies over the mini view, where the user drags and zooms, so it must not catch
        // the pointer.
        frame.raycastTarget = false;
        frame.Rect().anchorMin = new Vector2(r.x, r.y);
        frame.Rect().anchorMax = new Vector2(r.x + r.width, r.y + r.height);
        // Two units outwards on each side, the outline's own width.
        frame.Rect().offsetMin = new Vector2(-2, -2);
        frame.Rect().offsetMax = new Vector2(2, 2);
        var caption = UiFactory.Panel(canvas, "MiniWindowCaption", Theme.Surface, Theme.CornerRadiusSmall);
        caption.raycastTarget = false;
        // Both anchors are one point, the viewport's top left corner, so the size set below is
        // absolute: 0.26 * 1280 = 332.8 wide, equal to the viewport only on a 1280-unit canvas.
        caption.Rect().anchorMin = caption.Rect().anchorMax = new Vector2(r.x, r.y + r.height);
        caption.Rect().pivot = new Vector2(0, 0);
        // two lines: the longer languages wrap the hint
        caption.Rect().sizeDelta = new Vector2(r.width * 1280f, 40);
        // Four units up clears the frame, which reaches two above the viewport.
        caption.Rect().anchoredPosition = new Vector2(0, 4);
        UiFactory.Label(caption, "New piece: drag to turn, wheel to zoom", Theme.SmallSize, Theme.TextMuted).Rect().Stretch(8, 0, 8, 0);
    }
}
