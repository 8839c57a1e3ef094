/*
 * Runs the report and subscribe commands in process and reads their JSON from a StringWriter. Each
 * command is given a data folder instead of a settings object, so DataFolder writes the wanted
 * settings to disk first. Reports go to an SmtpTestServer or a closed port, and subscriptions to a
 * MailingListStandIn that answers with a chosen status.
 */
using System.Text.Json;
using Kolbex.Commands;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Services;

namespace Kolbex.Tests.Services;

/// <summary>The report and subscribe commands: their JSON, their exit codes, and a key that never reaches the terminal.</summary>
public class ServiceCommandTests
{
    const string Model = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    /// <summary>
    /// Saving is asserted because a command run over an unsaved folder would not see these
    /// settings, and its failure would point to the wrong cause.
    /// </summary>
    static string DataFolder(Action<SettingsStore> set)
    {
        var dir = Directory.CreateTempSubdirectory("kolbex-services").FullName;
        var settings = new SettingsStore(dir, new Log { MirrorToStandardError = false });
        set(settings);
        Assert.True(settings.Save());
        return dir;
    }

    [Fact]
    public async Task Report_exits_0_when_sent_3_when_the_allowance_refuses_and_1_when_the_server_is_gone()
    {
        await using var smtp = new SmtpTestServer();
        string data = DataFolder(s =>
        {
            s.SetString(MailSettings.HostKey, "127.0.0.1");
            s.SetInt(MailSettings.PortKey, smtp.Port);
            // Four reports are already counted, so the first run sends the fifth and stores the
            // new count in the folder. The second run reads it back from there and is refused.
            s.SetInt(ReportAllowance.CountKey, 4);
        });
        var output = new StringWriter();
        Assert.Equal(0, ReportCommand.Run(Model, 7, TestContent.Root, data, output));
        Assert.Equal("{\"sent\":true,\"waitMinutes\":null,\"error\":null}", output.ToString().Trim());
        Assert.True(smtp.Received.TryTake(out var mail, TimeSpan.FromSeconds(5)));
        Assert.Contains("ST100 Coupe", mail!.HtmlBody, StringComparison.Ordinal);
        Assert.Contains("<u>Current step: </u>: 7", mail.HtmlBody, StringComparison.Ordinal);

        output = new StringWriter();
        Assert.Equal(ReportCommand.Refused, ReportCommand.Run(Model, 7, TestContent.Root, data, output));
        using (var json = JsonDocument.Parse(output.ToString()))
        {
            Assert.False(json.RootElement.GetProperty("sent").GetBoolean());
            // The second run follows at once, so the age of the last report rounds to 0 minutes
            // and the full 60 remain.
            Assert.Equal(60, json.RootElement.GetProperty("waitMinutes").GetInt32());
        }

        // A separate folder with an unused allowance, so that exit code 1 comes from the failed
        // send and not from a refusal.
        string gone = DataFolder(s =>
        {
            s.SetString(MailSettings.HostKey, "127.0.0.1");
            s.SetInt(MailSettings.PortKey, SmtpTestServer.ClosedPort());
        });
        output = new StringWriter();
        Assert.Equal(1, ReportCommand.Run(Model, 2, TestContent.Root, gone, output));
        using (var json = JsonDocument.Parse(output.ToString()))
            Assert.False(string.IsNullOrEmpty(json.RootElement.GetProperty("error").GetString()));
        Assert.Equal(1, ReportCommand.Run("Instructor/no such model", 2, TestContent.Root, gone, new StringWriter()));
        Assert.Equal(1, ReportCommand.Run(Model, 0, TestContent.Root, gone, new StringWriter()));
    }

    [Theory]
    [InlineData(200, 0)]
    [InlineData(400, 1)]
    public async Task Subscribe_prints_the_outcome_and_never_the_key(int status, int code)
    {
        const string key = "feedfacefeedfacefeedface-eu2";
        await using var standIn = await MailingListStandIn.Start();
        standIn.Status = status;
        string data = DataFolder(s =>
        {
            s.SetString(NewsletterSettings.ApiKeyKey, key);
            s.SetString(NewsletterSettings.ListIdKey, "news");
            // The doubled braces leave a literal {0} in the stored address; only the port is
            // filled in here.
            s.SetString(NewsletterSettings.ApiHostKey, $"http://{{0}}.api.test:{standIn.Port}");
        });
        using var web = new HttpWebRequests(standIn.Handler());
        var output = new StringWriter();
        Assert.Equal(code, SubscribeCommand.Run("Ann <ann@example.com>", data, output, web));
        using var json = JsonDocument.Parse(output.ToString());
        Assert.Equal(code == 0, json.RootElement.GetProperty("subscribed").GetBoolean());
        Assert.DoesNotContain(key, output.ToString(), StringComparison.Ordinal);
        // A request arrives in the 400 case too, so that failure comes from the server's answer
        // and not from a request that was never made.
        Assert.Equal("/3.0/lists/news/members", Assert.Single(standIn.Requests).Path);
    }
}
