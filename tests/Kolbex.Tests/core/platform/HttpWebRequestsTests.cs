/*
 * Exercises HttpWebRequests over real sockets. The constructor binds a listener to a free loopback
 * port and starts Serve, which answers with one line echoing the method, Authorization header,
 * content type and body. The path picks the server's behaviour: /slow waits three seconds,
 * /missing answers 404, other paths 200. A test starts a request and passes it to RunUntilDone,
 * where a Waiter task waits on IsDone while the headless host runs frames. xUnit builds a new
 * instance per test, so listener, port and client are not shared between tests.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kolbex.Core.Platform;
using WebRequest = Kolbex.Core.Platform.WebRequest;

namespace Kolbex.Tests.Core.Platform;

/// <summary>Runs the real HTTP client against a loopback listener and polls the requests from a resumable task.</summary>
public sealed class HttpWebRequestsTests : IDisposable
{
    /// <summary>
    /// Not readonly: the constructor replaces it when the chosen port turns out to be taken.
    /// </summary>
    HttpListener listener = new();
    readonly string baseUrl = "";
    readonly HttpWebRequests web = new();
    readonly HeadlessHost host = TestScenes.Host();

    public HttpWebRequestsTests()
    {
        // A free port found by a probe can be taken by another process before the listener binds it (the suite
        // shares the machine): try another one then.
        for (int attempt = 0; ; attempt++)
        {
            // Port 0 asks the system for a free port. The number can be read only while the probe
            // is listening, and the probe must stop before the listener can take that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            baseUrl = $"http://127.0.0.1:{port}/";
            listener.Prefixes.Add(baseUrl);
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 9)
            {
                // Attempts 0 to 8 land here; on the tenth the filter is false and the exception
                // leaves the constructor. A new listener also starts without the prefix of the
                // port that failed.
                listener.Close();
                listener = new HttpListener();
            }
        }
        _ = Serve();
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending call throw, which is how this loop ends when
            // the test is disposed.
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Each reply runs off the accept loop, so the delay of /slow does not hold up the next
            // request.
            _ = Task.Run(async () =>
            {
                var req = ctx.Request;
                string body = await new StreamReader(req.InputStream).ReadToEndAsync();
                string path = req.Url!.AbsolutePath;
                if (path == "/slow") await Task.Delay(3000);
                ctx.Response.StatusCode = path == "/missing" ? 404 : 200;
                var reply = Encoding.UTF8.GetBytes($"{req.HttpMethod}|{req.Headers["Authorization"]}|{req.ContentType}|{body}");
                try
                {
                    await ctx.Response.OutputStream.WriteAsync(reply);
                    ctx.Response.Close();
                }
                catch (Exception) { /* the client gave up */ }
            });
        }
    }

    WebRequest RunUntilDone(WebRequest request)
    {
        var probe = host.Scene.CreateObject("waiter").AddComponent<Waiter>();
        probe.StartTask(probe.WaitFor(request));
        // Frames run far faster than the network: pace them so the reply has time to come.
        for (int i = 0; i < 1000 && !probe.Resumed; i++)
        {
            host.Run(1);
            Thread.Sleep(5);
        }
        Assert.True(probe.Resumed, "the task resumed once the request was done");
        return request;
    }

    [Fact]
    public void Put_sends_headers_and_raw_body_and_the_frame_loop_sees_the_reply()
    {
        var headers = new Dictionary<string, string> { ["Authorization"] = "Token abc 123" };
        var r = RunUntilDone(web.Put(baseUrl + "echo", Encoding.UTF8.GetBytes("{\"a\":1}"), "application/json", headers));
        Assert.Null(r.Error);
        Assert.Equal(200, r.StatusCode);
        Assert.Equal("PUT|Token abc 123|application/json|{\"a\":1}", r.Text);
    }

    [Fact]
    public void An_error_status_is_an_error_with_the_reply_kept()
    {
        var r = RunUntilDone(web.Get(baseUrl + "missing"));
        Assert.True(r.IsError);
        Assert.Equal(404, r.StatusCode);
        Assert.StartsWith("HTTP 404", r.Error);
        Assert.StartsWith("GET|", r.Text);
        Assert.Null(r.Picture);
    }

    [Fact]
    public void A_slow_reply_times_out_and_a_bad_address_fails_at_once()
    {
        var r = RunUntilDone(web.Get(baseUrl + "slow", timeoutSeconds: 0.2f));
        Assert.Equal("timed out", r.Error);
        // No reply arrived within 0.2 s, so there is no HTTP status to report and the code stays
        // 0.
        Assert.Equal(0, r.StatusCode);
        var bad = web.Get("ftp://example.org/file");
        // Checked without running a frame: the scheme is refused before Get returns.
        Assert.True(bad.IsDone);
        Assert.Contains("not an http", bad.Error);
    }

    [Fact]
    public void Requests_after_the_requester_is_disposed_fail_with_a_message()
    {
        var early = new HttpWebRequests();
        early.Dispose();
        // Get on a disposed requester must hand back a request that ends with an error naming the
        // type, not throw at the caller.
        var r = RunUntilDone(early.Get(baseUrl + "echo"));
        Assert.True(r.IsError);
        Assert.Equal(0, r.StatusCode);
        Assert.Contains(nameof(HttpWebRequests), r.Error);
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        web.Dispose();
    }

    sealed class Waiter : Component
    {
        public bool Resumed;

        public IEnumerator WaitFor(WebRequest request)
        {
            yield return new WaitUntil(() => request.IsDone);
            Resumed = true;
        }
    }
}
