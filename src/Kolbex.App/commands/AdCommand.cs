using System.CommandLine;
using System.Text.Json;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex ad`: runs the house ad's check and picture load headless against the web server (--web, else the
/// setting Links_WebServer) and prints {"running", "picture", "link", "pictureOk"}. A transfer fault or an
/// ad picture that is not a picture exits 1 with a message; "no ad" is not a fault.
/// </summary>
public static class AdCommand
{
    const float Seconds = 2 * Kolbex_Ad.RequestTimeout + 5f;

    public static Command Create()
    {
        var command = new Command("ad", "Ask the maker's web server for the house ad and print it as JSON");
        command.SetAction(parse => ServerSession.From(parse, "ad", Console.Error) is { } s ? Run(s, Console.Out, Console.Error) : 2);
        return command;
    }

    public static int Run(ServerSession session, TextWriter output, TextWriter error)
    {
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(null, log), SettingsStore.InMemory(log), log);
        session.Prepare(runtime);
        Kolbex_Ad? ad = null;
        runtime.RegisterScene("Ad", scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            var panel = UiFactory.Panel(canvas, "AdPanel");
            panel.AddComponent<UiGroup>().alpha = 0f;
            ad = panel.AddComponent<Kolbex_Ad>();
            ad.img = UiFactory.Image(panel, null, "AdPicture");
            ad.webServer = session.Links(runtime).WebServer;
        });
        runtime.LoadSceneNow("Ad");
        var host = new HeadlessHost(runtime);
        bool settled = ServerSession.RunUntil(host, () => ad!.State is AdState.Shown or AdState.None, Seconds);
        if (!settled || ad!.Fault is not null)
        {
            error.WriteLine($"kolbex ad: no answer from {session.Links(runtime).WebServer}: {(settled ? ad!.Fault : "timed out")}");
            return 1;
        }
        bool running = ad.State == AdState.Shown;
        var buffer = new MemoryStream();
        using (var j = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            j.WriteStartObject();
            j.WriteBoolean("running", running);
            j.WriteString("picture", running ? ad.png_name : "");
            j.WriteString("link", running ? ad.url_click_link : "");
            j.WriteBoolean("pictureOk", running && ad.img?.texture is not null);
            j.WriteEndObject();
        }
        output.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
        return 0;
    }
}
