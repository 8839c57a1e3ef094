using System.CommandLine;
using Kolbex.Core.Platform;
using Kolbex.Services;

namespace Kolbex.Commands;

/// <summary>
/// What the maker-server commands share: the addresses (--server, --web, else the settings), real web requests
/// for a headless runtime, and running frames at the pace of a window until something has happened or a
/// deadline passed, so the product's own frame-counted time-outs mean what they mean on screen.
/// </summary>
public sealed class ServerSession
{
    /// <summary>Seconds per frame while a command waits on the server.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <param name="dataFolder">Whose settings give the addresses that the options do not; none for the defaults.</param>
    public ServerSession(string? modelServer, string? webServer, string? dataFolder = null)
    {
        ModelServer = modelServer;
        WebServer = webServer;
        DataFolder = dataFolder;
    }

    public string? DataFolder { get; }

    public string? ModelServer { get; }
    public string? WebServer { get; }

    /// <summary>The session of a parsed command line, or null with a message for an address that is not http(s).</summary>
    public static ServerSession? From(ParseResult parse, string command, TextWriter error)
    {
        if (ServerOptions.Check(parse) is { } bad)
        {
            error.WriteLine($"kolbex {command}: {bad}");
            return null;
        }
        return new ServerSession(parse.GetValue(ServerOptions.Server), parse.GetValue(ServerOptions.Web),
            ContentLocator.DataFolder(parse.GetValue(GlobalOptions.Data)));
    }

    /// <summary>
    /// Puts the addresses into the runtime's own (in-memory) settings and gives it real web requests. The data
    /// folder's settings are only read, so nothing of this run is ever saved there.
    /// </summary>
    public void Prepare(Runtime runtime)
    {
        var stored = DataFolder is null ? runtime.Settings : new Kolbex.Core.Stores.SettingsStore(DataFolder, runtime.Log);
        var links = MakerServerLinks.From(stored, ModelServer, WebServer);
        runtime.Settings.SetString(MakerServerLinks.ModelServerKey, links.ModelServer);
        runtime.Settings.SetString(MakerServerLinks.WebServerKey, links.WebServer);
        runtime.Services.Web = new HttpWebRequests();
    }

    public MakerServerLinks Links(Runtime runtime) => MakerServerLinks.From(runtime.Settings, ModelServer, WebServer);

    /// <summary>
    /// Runs frames at about a window's pace (a pause of one frame time after each) until the condition holds
    /// (true) or the frames of the seconds are spent (false). No clock is read: the wait lasts at least that long.
    /// </summary>
    public static bool RunUntil(HeadlessHost host, Func<bool> condition, float seconds)
    {
        host.FrameTime = FrameSeconds;
        long frames = (long)Math.Ceiling(seconds / FrameSeconds);
        for (long k = 0; !condition(); k++)
        {
            if (k >= frames) return false;
            host.Run(1);
            Thread.Sleep((int)(FrameSeconds * 1000));
        }
        return true;
    }
}
