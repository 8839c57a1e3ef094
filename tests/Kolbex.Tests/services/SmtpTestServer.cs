/*
 * Hosts an SMTP server inside the test process and hands the mails it accepts to tests through
 * Received. The constructor starts the server and learns its port, so an instance is ready as soon
 * as it exists. Each message passes through Store, which either parses it into the shared
 * collection or answers with an error. Disposing shuts the server down and waits briefly for it to
 * end.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using SmtpServer;
using SmtpServer.ComponentModel;
using SmtpServer.Net;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Kolbex.Tests.Services;

/// <summary>A real SMTP server on 127.0.0.1 (a port the system picks) that keeps what it receives, or refuses every message.</summary>
internal sealed class SmtpTestServer : IAsyncDisposable
{
    readonly SmtpServer.SmtpServer server;
    readonly Task running;
    readonly CancellationTokenSource stop = new();

    public int Port { get; }
    public BlockingCollection<MimeKit.MimeMessage> Received { get; } = new();

    sealed class Store(BlockingCollection<MimeKit.MimeMessage> sink, bool refuse) : MessageStore
    {
        public override async Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction,
            ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            // The refusal comes before anything is parsed or stored, so Received stays empty on a
            // refusing server.
            if (refuse) return new SmtpResponse(SmtpReplyCode.TransactionFailed, "mailbox unavailable");
            await using var stream = new MemoryStream();
            foreach (var segment in buffer) await stream.WriteAsync(segment, cancellationToken);
            // The message may come in several segments, which are joined in the stream; without
            // the rewind, parsing would begin at the end and find nothing.
            stream.Position = 0;
            sink.Add(await MimeKit.MimeMessage.LoadAsync(stream, cancellationToken), cancellationToken);
            return SmtpResponse.Ok;
        }
    }

    public SmtpTestServer(bool refuse = false)
    {
        int port = 0;
        var listeners = new EndpointListenerFactory();
        // Port 0 lets the system choose, and this event is how the real number becomes known, so
        // the handler must be attached before StartAsync.
        listeners.EndpointStarted += (_, e) => port = ((IPEndPoint)e.LocalEndPoint).Port;
        var options = new SmtpServerOptionsBuilder().ServerName("localhost")
            .Endpoint(b => b.Endpoint(new IPEndPoint(IPAddress.Loopback, 0))).Build();
        var services = new SmtpServer.ComponentModel.ServiceProvider();
        services.Add(listeners);
        services.Add(new Store(Received, refuse));
        server = new SmtpServer.SmtpServer(options, services);
        running = server.StartAsync(stop.Token);
        // The port is read without awaiting, so the endpoint has to be up by the time StartAsync
        // returns its task; if it is not, port is still 0 and the constructor throws.
        Port = port != 0 ? port : throw new InvalidOperationException("the SMTP test server did not start");
    }

    public async ValueTask DisposeAsync()
    {
        server.Shutdown();
        // A slow or cancelled shutdown must not fail a test that has already passed, so those two
        // exceptions are swallowed and others come through.
        try { await running.WaitAsync(TimeSpan.FromSeconds(5)); }
        catch (Exception e) when (e is TimeoutException or OperationCanceledException) { }
        stop.Dispose();
    }

    /// <summary>A loopback port with nothing listening on it.</summary>
    public static int ClosedPort()
    {
        // The listener is opened only so that the system picks a free port, and is stopped again
        // so that connections to it are refused.
        var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
