using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Services;

/// <summary>
/// The problem-report screen of the viewer: a "Report a problem" button on the instruction toolbar, the report
/// panel with the send button and the waiting-time label, the first-use explanation, the failure warning and the
/// sending panel, with <see cref="Inpsector_Constants"/> and <see cref="ReportInstruction"/> on "ReportScreen".
/// </summary>
public static class ReportPanels
{
    /// <summary>Settings key set once the first-use explanation has been understood.</summary>
    public const string TutorialSeenKey = "Report_Tutorial_Seen";

    public static ReportInstruction Build(Canvas canvas, NoloGUI gui)
    {
        var screen = UiFactory.Element(canvas, "ReportScreen");
        screen.Stretch();
        var constants = screen.AddComponent<Inpsector_Constants>();
        var report = screen.AddComponent<ReportInstruction>();
        report.gui = gui;

        var warning = ServiceDialog.Create(screen, "Report_Instruction_Panel_Warning", "report.title", "report.body", new Vector2(560, 270), out var card, out _);
        var wait = UiFactory.Label(card, "", Theme.BodySize, Theme.Warning, TextAnchor.MiddleLeft, bold: true, name: "Time_Until_Available");
        wait.text = Localization.TextFor(canvas.Scene, report.captionKey);
        wait.KeepAsSet(); // the report writes the minutes after the caption itself
        wait.Rect().Place(new Vector2(0f, 0f), new Vector2(512, 30), new Vector2(24, 66), new Vector2(0f, 0f));
        wait.Owner.SetActive(false);
        var row = ServiceDialog.Buttons(card, 380);
        ServiceDialog.Button(row, "report.cancel", () => warning.SetActive(false), ButtonStyle.Ghost, "CancelReport", 120);
        ServiceDialog.Button(row, "report.send", report.SendEmail, ButtonStyle.Primary, "SendReport", 180);

        var tutorial = ServiceDialog.Create(screen, "Report_Instruction_Panel_Tutorial", "report.tutorialTitle", "report.tutorialBody", new Vector2(560, 250), out var tutorialCard, out _);
        ServiceDialog.Button(ServiceDialog.Buttons(tutorialCard, 200), "report.understood", () =>
        {
            report.Understood();
            report.Settings.SetInt(TutorialSeenKey, 1);
            report.Settings.Save();
        }, ButtonStyle.Primary, "Understood", 160);

        var failed = ServiceDialog.Create(screen, "No_Internet_Warning", "report.failedTitle", "report.failedBody", new Vector2(480, 200), out var failedCard, out _);
        ServiceDialog.Button(ServiceDialog.Buttons(failedCard, 140), "report.ok", () => failed.SetActive(false), ButtonStyle.Secondary, "OK", 110);

        var loading = ServiceDialog.Create(screen, "Loading_Panel", "report.sending", "", new Vector2(360, 110), out _, out _);

        constants.Report_Instruction_Panel_Warning = warning;
        constants.Report_Instruction_Panel_Tutorial = tutorial;
        constants.No_Internet_Warning = failed;
        constants.Loading_Panel = loading;
        constants.Time_Until_Available = wait;

        if (gui.ModelButtons?.GetComponent<UiImage>() is { } toolbar)
        {
            // above the model tools at the left, clear of the parts list on the right
            var open = UiFactory.Button(toolbar, "", () => Open(constants, report), ButtonStyle.Secondary, "ReportProblemButton").LocalizeCaption("report.open");
            open.Rect().Place(new Vector2(0f, 1f), new Vector2(240, Theme.ButtonHeightSmall), new Vector2(0, 10 + Theme.ButtonHeightSmall + 6), new Vector2(0f, 0f));
            if (open.Owner.GetComponentInChildren<UiText>(includeInactive: true) is { } caption) caption.color = Theme.Warning;
        }
        return report;
    }

    /// <summary>Opens the report panel, with the explanation over it until it has been understood once.</summary>
    public static void Open(Inpsector_Constants constants, ReportInstruction report)
    {
        constants.Time_Until_Available?.Owner.SetActive(false);
        constants.No_Internet_Warning?.SetActive(false);
        constants.Report_Instruction_Panel_Warning?.SetActive(true);
        if (report.Settings.GetInt(TutorialSeenKey, 0) == 0) constants.Report_Instruction_Panel_Tutorial?.SetActive(true);
    }
}
