using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Kolbex.Tests.Server;

/// <summary>
/// A small stand-in peer on a free loopback port for the faults the real server does not make: every request
/// goes to <see cref="Handle"/> (path as sent, still escaped); the default answers 404. Records the paths asked for.
/// </summary>
internal sealed class StandInServer : IDisposable
{
    readonly WebApplication app;

    public StandInServer(Func<string, HttpContext, Task>? handle = null)
    {
        Handle = handle ?? ((_, c) => { c.Response.StatusCode = 404; return Task.CompletedTask; });
        var b = WebApplication.CreateSlimBuilder();
        b.WebHost.UseUrls("http://127.0.0.1:0");
        b.Logging.ClearProviders();
        app = b.Build();
        app.Run(async context =>
        {
            string raw = context.Request.Path.ToUriComponent() + context.Request.QueryString.Value;
            lock (Paths) Paths.Add(raw);
            try { await Handle(raw, context); }
            catch (OperationCanceledException) { }
        });
        app.StartAsync().GetAwaiter().GetResult();
        BaseAddress = app.Urls.First() + "/";
    }

    public Func<string, HttpContext, Task> Handle { get; set; }

    public string BaseAddress { get; }

    public List<string> Paths { get; } = new();

    public string[] PathsAsked()
    {
        lock (Paths) return Paths.ToArray();
    }

    /// <summary>A handler that answers the text (status 200) for paths starting with a key, 404 otherwise.</summary>
    public static Func<string, HttpContext, Task> Routes(params (string Prefix, Func<HttpContext, Task> Answer)[] routes) => (path, c) =>
    {
        foreach (var (prefix, answer) in routes)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) return answer(c);
        c.Response.StatusCode = 404;
        return Task.CompletedTask;
    };

    public static Func<HttpContext, Task> Text(string text) => c => c.Response.WriteAsync(text);

    public static Func<HttpContext, Task> Bytes(byte[] bytes) => c => c.Response.Body.WriteAsync(bytes).AsTask();

    public static Func<HttpContext, Task> Status(int code) => c => { c.Response.StatusCode = code; return Task.CompletedTask; };

    /// <summary>Answers after the delay (or when the client gives up).</summary>
    public static Func<HttpContext, Task> Slow(TimeSpan delay, string text) => async c =>
    {
        await Task.Delay(delay, c.RequestAborted);
        await c.Response.WriteAsync(text);
    };

    /// <summary>An address on which nothing listens: a port the system just handed out and took back.</summary>
    public static string DeadAddress()
    {
        var l = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        l.Start();
        int port = ((System.Net.IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
