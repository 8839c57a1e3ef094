/*
 * Sends requests to an in-process maker server and checks what it serves from the seeded data and
 * what it answers with 404. xUnit makes a new instance for each test case, so every case starts
 * and stops a server of its own on a free port. Ordinary requests go through HttpClient; one test
 * writes its bytes straight to a socket, to control the exact path. The last two theories call
 * DataFolder and ServerAddress directly and send no request.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Kolbex.MakerServer;

namespace Kolbex.Tests.Server;

/// <summary>The maker server itself: its endpoints over the seeded data, 404 for what it lacks, and no name that leaves its folder.</summary>
public sealed class MakerServerTests : IDisposable
{
    readonly MakerServerHost server = new();
    readonly HttpClient http = new();

    public void Dispose()
    {
        // The client goes first, so that its kept-alive connections are closed when the server is
        // asked to stop.
        http.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task The_listing_has_one_object_per_seeded_model_in_a_stable_order_and_every_file_it_names_is_served()
    {
        string first = (await http.GetStringAsync(server.BaseAddress + "viewer/gethighscores.php?"));
        // Compared as whole texts, so a change in the order of the members fails as well as a
        // change in their content.
        Assert.Equal(first, (await http.GetStringAsync(server.BaseAddress + "viewer/gethighscores.php?")));
        var members = JsonDocument.Parse(first).RootElement.EnumerateObject().ToList();
        Assert.True(members.Count >= 12);
        foreach (var m in members)
        {
            string file = m.Value.GetProperty("post_file").GetString()!, img = m.Value.GetProperty("post_img").GetString()!;
            Assert.EndsWith(".kol", file);
            // File names hold spaces, so they are escaped as a single path segment: "Motor
            // Winch.kol" is sent as "Motor%20Winch.kol".
            var model = (await http.GetAsync(server.BaseAddress + "users/Resources/Models/" + Uri.EscapeDataString(file)));
            Assert.Equal(HttpStatusCode.OK, model.StatusCode);
            var picture = (await http.GetAsync(server.BaseAddress + "users/Resources/ModelsLibrary/" + Uri.EscapeDataString(img)));
            Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
            // The content type is only a label; decoding shows that the bytes really are a
            // picture.
            Assert.NotNull(Kolbex.Core.Platform.ImageCodec.Decode(await picture.Content.ReadAsByteArrayAsync()));
        }
        // At least one listed model must have both a rubber-band and a rope section. The "is var
        // t" part names the text, so the file is read once for both searches.
        Assert.Contains(members, m => File.ReadAllText(Path.Combine(server.DataFolder, "users", "Resources", "Models", m.Value.GetProperty("post_file").GetString()!))
            is var t && t.Contains("<EndRubber>", StringComparison.Ordinal) && t.Contains("RopeParentStart", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_ad_and_the_settings_are_served()
    {
        string ad = (await http.GetStringAsync(server.BaseAddress + "apps/ad/test"));
        Assert.StartsWith("true\n", ad);
        // The second line starts with the picture's file name, up to the first comma:
        // "true\nx.png,more" gives "x.png".
        string picture = ad.Split('\n')[1].Split(',')[0];
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(server.BaseAddress + "apps/ad/" + picture)).StatusCode);
        Assert.Equal(JsonValueKind.Object, JsonDocument.Parse((await http.GetStringAsync(server.BaseAddress + "apps/settings.json"))).RootElement.ValueKind);
    }

    /// <summary>
    /// %2F, %5C and %2E stand for slash, backslash and dot. Encoded separators keep the name in one
    /// path segment until the server decodes it. Motor Winch.kol is served under its own path, so
    /// its case shows that the ad path does not lead there; the empty string asks for the root.
    /// </summary>
    [Theory]
    [InlineData("users/Resources/Models/Nobody.kol")]
    [InlineData("users/Resources/Models/..%2F..%2Fapps%2Fsettings.json")]
    [InlineData("users/Resources/Models/%2E%2E%2Fsettings.json")]
    [InlineData("users/Resources/ModelsLibrary/..%5C..%5Capps%5Cad%5Ctest")]
    [InlineData("apps/ad/..%2F..%2Fusers%2FResources%2FModels%2FMotor%20Winch.kol")]
    [InlineData("apps/secret.txt")]
    [InlineData("")]
    public async Task Names_it_lacks_or_that_leave_their_folder_are_404(string path)
    {
        var reply = (await http.GetAsync(server.BaseAddress + path));
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public void A_raw_dot_dot_path_sent_on_the_socket_reaches_nothing_outside()
    {
        var uri = new Uri(server.BaseAddress);
        using var client = new TcpClient("127.0.0.1", uri.Port);
        var stream = client.GetStream();
        // Uri would fold the ".." segments away before sending, hence the raw bytes. "Connection:
        // close" makes the server end the stream, without which ReadToEnd would keep waiting.
        stream.Write(Encoding.ASCII.GetBytes("GET /users/Resources/Models/../../../../etc/passwd HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n"));
        string reply = new StreamReader(stream).ReadToEnd();
        Assert.DoesNotContain("root:", reply);
        Assert.StartsWith("HTTP/1.1 404", reply);
    }

    /// <summary>
    /// An apostrophe and inner spaces are allowed; either kind of separator, "..", a control
    /// character or a leading space is refused.
    /// </summary>
    [Theory]
    [InlineData("Motor Winch.kol", true)]
    [InlineData("Dad's Goods Lift.png", true)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("..", false)]
    [InlineData("bell\u0007.png", false)]
    [InlineData(" lead.png", false)]
    public void Safe_names_are_one_plain_file_name(string name, bool safe) => Assert.Equal(safe, DataFolder.IsSafeName(name));

    [Theory]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://[::1]:0", true)]
    [InlineData("http://0.0.0.0:8080", false)]
    [InlineData("http://example.org:8080", false)]
    [InlineData("https://127.0.0.1:8080", false)]
    public void It_listens_on_loopback_http_only(string address, bool accepted) =>
        Assert.Equal(accepted, ServerAddress.TryLoopback(address, out _, out _));
}
