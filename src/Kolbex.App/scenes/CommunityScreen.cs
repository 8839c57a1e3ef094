using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The community screen ("userModelsScreen"): the models other users made, one picture card per model, filled
/// by the user-model road of the controller; a status line while the server is asked or when it fails; a
/// refresh button; reached from the catalogue's "Models by users" button. The model-button template
/// (<c>packageModelButton</c>) becomes a card of the same look: child 0 the picture, child 1 the label,
/// child 2 the notice shown when the picture did not arrive.
/// </summary>
public static class CommunityScreen
{
    /// <summary>The screen, hidden, and the catalogue's way in; the model-button template is <see cref="Card"/>.</summary>
    public static void Build(Canvas canvas, NoloGUI gui, CatalogueNavigation? nav)
    {
        var screen = CatalogueScreens.ListScreen(canvas, "userModelsScreen", "Models made by users", out _, out var back);
        gui.userModelsScreen = screen.Owner;
        gui.userModelsScrollContent = CatalogueCards.Grid(screen.Owner, "userModelsScrollContent", CatalogueCards.CardWidth, CatalogueCards.CardHeight, out _, top: 112f);
        var hint = UiFactory.Label(screen, "Built by the community with the same pieces. Pick one to build it step by step.", Theme.BodySize, Theme.TextMuted, name: "Hint");
        hint.Rect().Place(new Vector2(0, 1), new Vector2(760, 28), new Vector2(154, -62));
        var refresh = UiFactory.Button(screen, "Refresh", gui.LoadUserModelsLibrary, ButtonStyle.Secondary, "RefreshButton");
        refresh.Rect().Place(new Vector2(1, 1), new Vector2(120, Theme.ButtonHeightSmall), new Vector2(-32, -20));

        var status = UiFactory.Panel(screen, "Status", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        status.Rect().Place(new Vector2(0.5f, 0.55f), new Vector2(520, 110), Vector2.Zero);
        status.raycastTarget = false;
        var statusText = UiFactory.Label(status, "", Theme.BodySize, alignment: TextAnchor.MiddleCenter, name: "StatusText");
        statusText.Rect().Stretch(20, 12, 20, 12);
        var statusComponent = screen.Owner.AddComponent<CommunityScreenStatus>();
        statusComponent.gui = gui;
        statusComponent.panel = status.Owner;
        statusComponent.text = statusText;

        back.onClick.AddListener(() =>
        {
            if (nav is not null) nav.Show(gui.categoriesScreen);
            else
            {
                screen.Owner.SetActive(false);
                gui.categoriesScreen?.SetActive(true);
            }
        });
        screen.Owner.SetActive(false);
        AddEntry(gui);
    }

    /// <summary>Opens the community screen and starts a listing run.</summary>
    public static void Open(NoloGUI gui)
    {
        var nav = gui.Owner.GetComponent<CatalogueNavigation>();
        if (nav is not null) nav.Show(gui.userModelsScreen);
        else gui.userModelsScreen?.SetActive(true);
        gui.LoadUserModelsLibrary();
    }

    /// <summary>The catalogue's way in: a button at the top right of the product lines.</summary>
    static void AddEntry(NoloGUI gui)
    {
        if (gui.categoriesScreen?.GetComponent<UiImage>() is not { } categories) return;
        var open = UiFactory.Button(categories, "Models by users", () => Open(gui), ButtonStyle.Secondary, "UserModelsButton");
        open.Rect().Place(new Vector2(1, 1), new Vector2(190, Theme.ButtonHeightSmall), new Vector2(-32, -20));
    }

    /// <summary>The model-button template: a card with the picture (child 0), the model name (child 1) and the missing-picture notice (child 2).</summary>
    public static SceneObject Card(Transform holder)
    {
        var (bg, _) = CatalogueCards.CardSurface(holder, "packageModelButton", new Vector2(CatalogueCards.CardWidth, CatalogueCards.CardHeight));

        var picture = UiFactory.Image(bg, null, "Picture");
        picture.Rect().Stretch(10, 58, 10, 10);
        picture.hideWithoutTexture = true;
        picture.cornerRadius = Theme.CornerRadiusSmall;
        picture.raycastTarget = false;

        var label = UiFactory.Label(bg, "", Theme.SmallSize + 1, alignment: TextAnchor.MiddleCenter, bold: true, name: "Label");
        label.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CatalogueCards.CardWidth - 20, 52), new Vector2(0, 6), new Vector2(0.5f, 0f));
        label.overflow = TextOverflow.Ellipsis;

        var missing = UiFactory.Panel(bg, "NoPicture", CatalogueCards.PictureWell, Theme.CornerRadiusSmall);
        missing.Rect().Stretch(10, 58, 10, 10);
        missing.raycastTarget = false;
        UiFactory.Label(missing, "No picture", Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleCenter).Rect().Stretch();
        missing.Owner.SetActive(false);

        var rule = UiFactory.Panel(bg, "Rule", Theme.Outline, 0f);
        rule.Rect().Place(new Vector2(0.5f, 0f), new Vector2(CatalogueCards.CardWidth - 40, 1), new Vector2(0, 54), new Vector2(0.5f, 0.5f));
        rule.raycastTarget = false;
        bg.Owner.SetActive(false);
        return bg.Owner;
    }
}
