/*
 * Checks which addresses UrlCheck accepts and that RecordingBrowser reaches the same verdict, with
 * one expected flag driving the assertions. A second test looks at the services a headless runtime
 * starts with, which work without a desktop, a network or a renderer.
 */
using Kolbex.Core.Platform;

namespace Kolbex.Tests.Core.Platform;

public class UrlCheckTests
{
    [Theory]
    [InlineData("https://shop.example/set?id=4&x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--x", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_plain_web_and_mail_addresses_are_opened(string url, bool openable)
    {
        Assert.Equal(openable, UrlCheck.IsOpenable(url, out var reason));
        // The reason doubles as a flag: it is empty exactly when the address is accepted.
        Assert.Equal(openable, reason.Length == 0);
        var browser = new RecordingBrowser();
        Assert.Equal(openable, browser.OpenUrl(url));
        // A refused address must not be recorded as opened either.
        Assert.Equal(openable ? 1 : 0, browser.OpenedUrls.Count);
    }

    [Fact]
    public void The_runtime_starts_with_stand_ins()
    {
        var runtime = TestScenes.Host().Runtime;
        Assert.IsType<RecordingBrowser>(runtime.Services.Browser);
        runtime.Services.Clipboard.SetText("copied");
        Assert.Equal("copied", runtime.Services.Clipboard.GetText());
        var request = runtime.Services.Web.Get("https://example.org/x");
        // The offline requester finishes the request before returning it, so code waiting on
        // IsDone or Completion goes on at once.
        Assert.True(request.IsDone);
        Assert.Equal("offline", request.Error);
        Assert.True(request.Completion.IsCompleted);
        Assert.Null(runtime.Services.Rendering);
    }
}
