using Kolbex.Commands;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Tests.Services;

/// <summary>Small headless scenes around one service, over a settings store the test keeps across "starts".</summary>
internal static class ServiceScenes
{
    public static (HeadlessHost Host, List<string> Lines) Empty(SettingsStore? settings = null)
    {
        LogNet.ExpectNoCatalogue(); // the services' scenes have a controller but no content
        var lines = new List<string>();
        var log = TestScenes.Log();
        log.AddReceiver((m, _, _) => { lock (lines) lines.Add(m); });
        var host = new HeadlessHost(new Runtime(new ResourceStore(null, log), settings ?? SettingsStore.InMemory(log), log));
        host.Runtime.RegisterScene("Services", _ => { });
        host.Runtime.LoadSceneNow("Services");
        return (host, lines);
    }

    public sealed record Report(HeadlessHost Host, ReportInstruction Sender, Inpsector_Constants Panels, NoloGUI Gui, SettableWallClock Clock, List<string> Lines)
    {
        public SettingsStore Settings => Host.Runtime.Settings;

        /// <summary>Presses "Send report" and runs frames until the send is over.</summary>
        public ReportOutcome Press()
        {
            Sender.SendEmail();
            Assert.True(RealTimeWait.Until(Host, () => !Sender.IsSending, TimeSpan.FromSeconds(20)), "the send did not finish");
            return Sender.LastOutcome;
        }
    }

    /// <summary>The report screen over a viewer controller showing a model and a step, mailing to the given port.</summary>
    public static Report ReportScreen(int smtpPort, string modelType = "Instructor/Starter/Resources/ModelsLibrary/", string model = "Seesaw", string step = "3")
    {
        var (host, lines) = Empty();
        var settings = host.Runtime.Settings;
        settings.SetString(MailSettings.HostKey, "127.0.0.1");
        settings.SetInt(MailSettings.PortKey, smtpPort);
        settings.SetString(MailSettings.FromKey, "viewer@kolbex.test");
        settings.SetString(MailSettings.ToKey, "team@kolbex.test");
        var canvas = UiFactory.Canvas(host.Scene, "Canvas");
        var gui = canvas.AddComponent<NoloGUI>();
        gui.currentModelType = modelType;
        gui.modelName = model;
        gui.currStepTxt = UiFactory.Label(canvas, step, name: "currStepTxt");
        var sender = ReportPanels.Build(canvas, gui);
        var clock = new SettableWallClock(new DateTime(2026, 3, 14, 15, 0, 0, DateTimeKind.Local));
        host.Runtime.Services.Clock = clock;
        host.Run(1);
        return new Report(host, sender, Inpsector_Constants.instance!, gui, clock, lines);
    }
}
