/*
 * Builds just enough of the viewer in a headless scene to send a problem report from the command
 * line. Create hands the parsed options to Run, which checks the content folder, the model and the
 * step before it builds a scene. Run then gives a NoloGUI the model and step, sends through the
 * report panels and runs frames while the sending lasts. Each return of Run goes through Print,
 * which pairs one JSON line with the exit code.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex report --model MODEL --step N`: sends the problem report for a model and step through the viewer's own
/// report components, with the allowance kept in the data folder's settings. Prints {"sent", "waitMinutes", "error"};
/// exits 0 when sent, 3 when the allowance refuses, 1 on a failure.
/// </summary>
public static class ReportCommand
{
    public const int Refused = 3;

    static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Seconds to wait for the mail server before giving up (past the report's own time-out).</summary>
    static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(20);

    public static Command Create()
    {
        var model = new Option<string>("--model") { Description = "The model's resource path, e.g. \"Instructor/<line>/Resources/ModelsLibrary/<name>\"", Required = true };
        var step = new Option<int>("--step") { Description = "The step on screen (1 or more)", Required = true };
        var command = new Command("report", "Send the problem report of a model's step to the maker's mailbox (mail settings in the data folder)");
        command.Options.Add(model);
        command.Options.Add(step);
        command.SetAction(parse => Run(parse.GetValue(model)!, parse.GetValue(step), parse.GetValue(GlobalOptions.Content),
            ContentLocator.DataFolder(parse.GetValue(GlobalOptions.Data)), Console.Out));
        return command;
    }

    public static int Run(string model, int step, string? contentDir, string? dataDir, TextWriter output, IMailSender? mailer = null)
    {
        string? root = ContentLocator.FindContent(contentDir, out string message);
        if (root is null) return Print(output, null, message, 1);
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(root, log), new SettingsStore(dataDir, log), log);
        // The allowance outlives the process in the settings, so its hour has to be measured by
        // the system clock.
        runtime.Services.Clock = new Kolbex.Core.Platform.SystemWallClock();
        model = (model ?? "").Trim().Replace('\\', '/');
        if (model.Length == 0 || runtime.Resources.LoadText(model) is null) return Print(output, null, $"no model '{model}' in the content folder", 1);
        if (step < 1) return Print(output, null, "--step must be 1 or more", 1);

        runtime.RegisterScene("Report", _ => { });
        var scene = runtime.LoadSceneNow("Report");
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var gui = canvas.AddComponent<NoloGUI>();
        // Splits after the last slash: "A/B/Car" gives the type "A/B/" and the name "Car". Without
        // a slash the index is -1, so the type is empty and the whole text is the name.
        int slash = model.LastIndexOf('/');
        gui.currentModelType = model[..(slash + 1)];
        gui.modelName = model[(slash + 1)..];
        gui.currStepTxt = UiFactory.Label(canvas, step.ToString(System.Globalization.CultureInfo.InvariantCulture), name: "currStepTxt");
        var report = ReportPanels.Build(canvas, gui);
        report.mailer = mailer;
        var host = new HeadlessHost(runtime);
        host.Run(1);

        report.SendEmail();
        if (report.LastOutcome.Kind == ReportOutcomeKind.Renewed) report.SendEmail(); // the hour is over: this press sends
        // Sending goes on across frames, so the outcome is read after this wait. Its limit of 20 s
        // comes to 10,000 pauses of 2 ms, with the time of the frames on top.
        RealTimeWait.Until(host, () => !report.IsSending, MaxWait);
        var outcome = report.LastOutcome;
        return outcome.Kind switch
        {
            ReportOutcomeKind.Sent => Print(output, true, null, 0),
            ReportOutcomeKind.Refused => Print(output, false, "five reports were sent within the hour; wait and try again", Refused, outcome.WaitMinutes),
            _ => Print(output, false, outcome.Error ?? "the report was not sent", 1),
        };
    }

    /// <summary>
    /// A null sent marks a run that stopped before any attempt and prints as false. The anonymous
    /// member names are the JSON keys and nulls are written too, as in
    /// {"sent":false,"waitMinutes":null,"error":"--step must be 1 or more"}.
    /// </summary>
    static int Print(TextWriter output, bool? sent, string? error, int code, int? waitMinutes = null)
    {
        output.WriteLine(JsonSerializer.Serialize(new { sent = sent ?? false, waitMinutes, error }, Json));
        return code;
    }
}
