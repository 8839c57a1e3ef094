using Kolbex.MakerServer;
using Microsoft.AspNetCore.Builder;

namespace Kolbex.Tests.Server;

/// <summary>The real maker server, in process on a free loopback port, over a data folder (the seeded one by default).</summary>
internal sealed class MakerServerHost : IDisposable
{
    readonly WebApplication app;

    public MakerServerHost(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? SeededData;
        app = MakerServerApp.Create(DataFolder, "http://127.0.0.1:0", line => { lock (Log) Log.Add(line); });
        app.StartAsync().GetAwaiter().GetResult();
        BaseAddress = app.Urls.First() + "/";
    }

    public static string SeededData => Path.Combine(TestContent.Repository, "server", "MakerServer", "data");

    public string DataFolder { get; }

    /// <summary>The server's address, ending in "/".</summary>
    public string BaseAddress { get; }

    /// <summary>The server's request lines, in order.</summary>
    public List<string> Log { get; } = new();

    public string[] LogLines()
    {
        lock (Log) return Log.ToArray();
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>A data folder with the named seeded user models (and their pictures) only, in a temporary folder.</summary>
    public static string DataWith(params string[] models)
    {
        string root = Directory.CreateTempSubdirectory("kolbex-maker-").FullName;
        string modelsDir = Path.Combine(root, "users", "Resources", "Models"), pictures = Path.Combine(root, "users", "Resources", "ModelsLibrary");
        Directory.CreateDirectory(modelsDir);
        Directory.CreateDirectory(pictures);
        foreach (string m in models)
        {
            File.Copy(Path.Combine(SeededData, "users", "Resources", "Models", m + ".kol"), Path.Combine(modelsDir, m + ".kol"));
            File.Copy(Path.Combine(SeededData, "users", "Resources", "ModelsLibrary", m + ".png"), Path.Combine(pictures, m + ".png"));
        }
        return root;
    }
}
