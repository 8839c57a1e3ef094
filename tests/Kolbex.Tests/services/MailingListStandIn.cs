using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Kolbex.Tests.Services;

/// <summary>
/// A stand-in for the mailing-list service on 127.0.0.1: records every request (method, path, host, headers, body
/// bytes) and answers with <see cref="Status"/>, or drops the connection when <see cref="Drop"/> is set.
/// <see cref="Handler"/> sends every host name to it, so the data-centre host pattern is used as it stands.
/// </summary>
internal sealed class MailingListStandIn : IAsyncDisposable
{
    public sealed record Request(string Method, string Path, string Host, string ContentType, string Authorization, byte[] Body);

    readonly WebApplication app;

    public ConcurrentQueue<Request> Requests { get; } = new();
    public int Status { get; set; } = 200;
    public bool Drop { get; set; }
    public int Port { get; }

    MailingListStandIn(WebApplication app, int port)
    {
        this.app = app;
        Port = port;
    }

    public static async Task<MailingListStandIn> Start()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        MailingListStandIn? self = null;
        app.Run(async context =>
        {
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            var r = context.Request;
            self!.Requests.Enqueue(new Request(r.Method, r.Path.Value ?? "", r.Host.Value ?? "", r.Headers.ContentType.ToString(),
                r.Headers.Authorization.ToString(), body.ToArray()));
            if (self.Drop)
            {
                context.Abort();
                return;
            }
            context.Response.StatusCode = self.Status;
            await context.Response.WriteAsync("{}");
        });
        await app.StartAsync();
        self = new MailingListStandIn(app, new Uri(app.Urls.First()).Port);
        return self;
    }

    /// <summary>A handler whose connections all go to this stand-in, whatever host the address names.</summary>
    public SocketsHttpHandler Handler() => new()
    {
        ConnectCallback = async (_, token) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, Port), token);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
