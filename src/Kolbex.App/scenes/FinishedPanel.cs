using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Scenes;

/// <summary>
/// The closing message of the instructions ("FinishedPanel"): a card under the top bar, so the turning model
/// stays in view, with the number of steps and pieces and the ways on: build it again, the parts list, the models.
/// </summary>
public static class FinishedPanel
{
    public static void Build(NoloGUI gui, UiImage bar)
    {
        gui.nextStepButton = bar.Transform.Find("StepButtons")?.Find("NextButton")?.Owner.GetComponent<Button>();
        var card = UiFactory.Panel(gui, "FinishedPanel", Theme.SurfaceRaised, Theme.CornerRadius, shadow: true);
        card.Rect().Place(new Vector2(0.5f, 1f), new Vector2(560, 150), new Vector2(0, -86), new Vector2(0.5f, 1f));
        UiFactory.Label(card, "Finished!", Theme.HeadingSize, Theme.Accent, TextAnchor.MiddleCenter, bold: true, name: "Title").Rect()
            .Place(new Vector2(0.5f, 1f), new Vector2(520, 30), new Vector2(0, -14), new Vector2(0.5f, 1f));
        gui.finishedText = UiFactory.Label(card, "", Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter, name: "Summary");
        gui.finishedText.Rect().Place(new Vector2(0.5f, 1f), new Vector2(520, 26), new Vector2(0, -48), new Vector2(0.5f, 1f));

        var row = UiFactory.Group<HorizontalLayoutGroup>(card, "FinishedButtons", Theme.Spacing);
        row.childAlignment = TextAnchor.MiddleCenter;
        row.Rect().Place(new Vector2(0.5f, 0f), new Vector2(520, Theme.ButtonHeightSmall), new Vector2(0, 18), new Vector2(0.5f, 0f));
        UiFactory.Button(row, "Build it again", gui.BuildAgain, ButtonStyle.Primary, "BuildAgainButton").Prefer(160, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "Parts list", () => gui.ShowPartsList(true), ButtonStyle.Secondary, "FinishedPartsListButton").Prefer(130, Theme.ButtonHeightSmall);
        UiFactory.Button(row, "‹ Models", () => gui.Owner.GetComponent<CatalogueNavigation>()?.BackFromViewer(), ButtonStyle.Secondary,
            "FinishedModelsButton").Prefer(130, Theme.ButtonHeightSmall);
        gui.FinishedPanel = card.Owner;
        card.Owner.SetActive(false);
    }
}
