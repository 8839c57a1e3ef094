using System.CommandLine;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Services;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex remote-settings`: fetches the remote settings from the web server (--web, else the setting
/// Links_WebServer) as the viewer does at start and prints {"ChristmasMode": bool}. Settings that do not arrive
/// or are not a JSON object exit 1 with a message.
/// </summary>
public static class RemoteSettingsCommand
{
    public static Command Create()
    {
        var command = new Command("remote-settings", "Fetch the maker's remote settings and print the seasonal flag as JSON");
        command.SetAction(parse => ServerSession.From(parse, "remote-settings", Console.Error) is { } s ? Run(s, Console.Out, Console.Error) : 2);
        return command;
    }

    public static int Run(ServerSession session, TextWriter output, TextWriter error)
    {
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(null, log), SettingsStore.InMemory(log), log);
        session.Prepare(runtime);
        RemoteSettings? service = null;
        RemoteTuningVariables? tuning = null;
        runtime.RegisterScene("RemoteSettings", scene =>
        {
            service = scene.CreateObject(RemoteSettings.ObjectName).AddComponent<RemoteSettings>();
            service.webServer = session.Links(runtime).WebServer;
            tuning = scene.CreateObject("RemoteTuning").AddComponent<RemoteTuningVariables>();
        });
        runtime.LoadSceneNow("RemoteSettings");
        var host = new HeadlessHost(runtime);
        bool finished = ServerSession.RunUntil(host, () => service!.IsFinished, service!.timeoutSeconds + 5f);
        host.Run(1);
        if (!finished || service.Fault is not null)
        {
            error.WriteLine($"kolbex remote-settings: no settings from {service.webServer}: {(finished ? service.Fault : "timed out")}");
            return 1;
        }
        output.WriteLine($"{{\"ChristmasMode\": {(tuning!.IsChristmasMode ? "true" : "false")}}}");
        return 0;
    }
}
