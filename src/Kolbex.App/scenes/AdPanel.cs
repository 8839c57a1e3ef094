using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The house-ad panel of the catalogue: a card in a column at the right of the product lines, with the ad
/// picture, a caption and a "Copy link" control. It starts transparent and not interactive; <see cref="Kolbex_Ad"/>
/// raises it once the picture is in, or makes it inactive when no ad runs. While it is there the grid of product
/// lines leaves it room (<see cref="AdColumn"/>).
/// </summary>
public static class AdPanel
{
    public const float Width = 264f;

    public static Kolbex_Ad? Build(NoloGUI gui, string webServer)
    {
        if (gui.categoriesScreen?.GetComponent<UiImage>() is not { } screen) return null;
        var panel = UiFactory.Panel(screen, "AdPanel", Theme.Surface, Theme.CornerRadius, shadow: true);
        panel.outlineColor = Theme.Outline;
        panel.outlineWidth = 1f;
        panel.Rect().Place(new Vector2(1, 1), new Vector2(Width, 356), new Vector2(-28, -104));
        var fader = panel.AddComponent<UiGroup>();
        fader.alpha = 0f;
        fader.interactable = false;
        fader.blocksPointer = false;

        UiFactory.Label(panel, "FROM THE MAKER", Theme.SmallSize, Theme.Accent, TextAnchor.MiddleLeft, bold: true, name: "Kicker").Rect()
            .Place(new Vector2(0, 1), new Vector2(Width - 32, 22), new Vector2(16, -12));
        var picture = UiFactory.Image(panel, null, "AdPicture");
        picture.Rect().Place(new Vector2(0.5f, 1), new Vector2(Width - 24, Width - 24), new Vector2(0, -40), new Vector2(0.5f, 1));
        picture.cornerRadius = Theme.CornerRadiusSmall;
        picture.hideWithoutTexture = true;
        picture.raycastTarget = false;

        var ad = panel.AddComponent<Kolbex_Ad>();
        ad.img = picture;
        ad.webServer = webServer;
        var press = panel.AddComponent<Button>();
        press.targetGraphic = panel;
        press.colors = Theme.NeutralTints;
        press.onClick.AddListener(ad.open_url);

        UiFactory.Label(panel, "Press to find out more", Theme.SmallSize, Theme.TextMuted, TextAnchor.MiddleLeft, name: "Caption").Rect()
            .Place(new Vector2(0, 0), new Vector2(150, Theme.ButtonHeightSmall), new Vector2(16, 12));
        var copy = UiFactory.Button(panel, "Copy link", () => ad.CopyText(ad.url_click_link == "null" ? "" : "https://" + ad.url_click_link),
            ButtonStyle.Ghost, "CopyLink");
        copy.Rect().Place(new Vector2(1, 0), new Vector2(96, Theme.ButtonHeightSmall), new Vector2(-12, 10));

        var column = screen.Owner.AddComponent<AdColumn>();
        column.ad = ad;
        column.grid = screen.Transform.Find("Scroll View")?.GetComponent<RectLayout>();
        column.copyLink = copy.Owner;
        return ad;
    }
}
