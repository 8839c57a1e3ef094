/*
 * Exercises the report screen from ServiceScenes.ReportScreen against an SmtpTestServer, checking
 * the outcome, the mail received, the stored count and time, and the panels. A send runs on while
 * the host draws frames, so most tests go through Press, which runs frames until IsSending is
 * false and returns LastOutcome. The count exists twice, in Sender.Reports_Counter and in the
 * settings under ReportAllowance.CountKey, and tests that start part way through the allowance set
 * both. Time comes from the scene's settable clock, so the expected waits are exact.
 */
using Kolbex.Services;

namespace Kolbex.Tests.Services;

/// <summary>The problem report against a real SMTP server on loopback: the mail, the escaping, the allowance, failures.</summary>
public class ReportInstructionTests
{
    const string Caption = "You can send another report in";

    [Fact]
    public async Task The_mail_names_the_model_and_the_step_from_the_configured_sender_to_the_configured_mailbox()
    {
        await using var smtp = new SmtpTestServer();
        var r = ServiceScenes.ReportScreen(smtp.Port);
        r.Panels.Report_Instruction_Panel_Warning!.SetActive(true);

        // SendEmail is called directly instead of through Press, because the loading panel and
        // IsSending have to be observed between the start and the end of the send.
        r.Sender.SendEmail();
        Assert.True(r.Panels.Loading_Panel!.ActiveInHierarchy, "the loading panel shows while the mail is on its way");
        Assert.True(r.Sender.IsSending);
        r.Host.Run(3); // the window keeps drawing frames meanwhile
        Assert.True(Kolbex.Commands.RealTimeWait.Until(r.Host, () => !r.Sender.IsSending, TimeSpan.FromSeconds(20)));

        Assert.Equal(ReportOutcomeKind.Sent, r.Sender.LastOutcome.Kind);
        // The server adds the mail before it answers Ok, so after a Sent outcome the take has
        // something to find; the five seconds are only an upper bound.
        Assert.True(smtp.Received.TryTake(out var mail, TimeSpan.FromSeconds(5)));
        Assert.Equal("REPORT - INSTRUCTION", mail!.Subject);
        Assert.Equal("viewer@kolbex.test", Assert.Single(mail.From.Mailboxes).Address);
        Assert.Equal("team@kolbex.test", Assert.Single(mail.To.Mailboxes).Address);
        // The package name is the model type and the model name joined without a separator, so the
        // type has to bring its own trailing slash.
        Assert.Equal("<u>Package name: </u>: Instructor/Starter/Resources/ModelsLibrary/Seesaw<br /><u>Current step: </u>: 3<br />", mail.HtmlBody);
        Assert.False(r.Panels.Loading_Panel.ActiveInHierarchy);
        Assert.False(r.Panels.Report_Instruction_Panel_Warning.ActiveInHierarchy, "a sent report closes the report panel");
        Assert.Equal(1, r.Settings.GetInt(ReportAllowance.CountKey));
        Assert.Equal(ReportAllowance.Format(r.Clock.Now), r.Settings.GetString(ReportAllowance.LastReportKey));
    }

    [Fact]
    public async Task Markup_in_the_model_name_and_the_step_text_arrives_escaped()
    {
        await using var smtp = new SmtpTestServer();
        var r = ServiceScenes.ReportScreen(smtp.Port, "Instructor/", "<b>Crane</b> & Co", "<i>7</i>");
        Assert.Equal(ReportOutcomeKind.Sent, r.Press().Kind);
        Assert.True(smtp.Received.TryTake(out var mail, TimeSpan.FromSeconds(5)));
        // Only the inserted values are escaped: the report's own u and br tags stay markup.
        // Escaping happens exactly once, since a second pass would turn &amp;lt; into
        // &amp;amp;lt;.
        Assert.Equal("<u>Package name: </u>: Instructor/&lt;b&gt;Crane&lt;/b&gt; &amp; Co<br /><u>Current step: </u>: &lt;i&gt;7&lt;/i&gt;<br />", mail!.HtmlBody);
    }

    [Fact]
    public async Task A_line_break_in_an_address_setting_cannot_add_a_header()
    {
        await using var smtp = new SmtpTestServer();
        var r = ServiceScenes.ReportScreen(smtp.Port);
        r.Settings.SetString(Kolbex.Services.MailSettings.ToKey, "team@kolbex.test\r\nBcc: someone@elsewhere.test");
        var outcome = r.Press();
        // Either outcome is accepted, as the address may be cleaned up or rejected. What must hold
        // is that a mail that does go out has no Bcc header, and that a failure leaves nothing on
        // the server.
        if (outcome.Kind == ReportOutcomeKind.Sent)
        {
            Assert.True(smtp.Received.TryTake(out var mail, TimeSpan.FromSeconds(5)));
            Assert.DoesNotContain(mail!.Headers, h => h.Field.Equals("Bcc", StringComparison.OrdinalIgnoreCase));
            // Trim drops line ends at the edges of a value, so only a line break inside one fails
            // the check.
            Assert.All(mail.Headers, h => Assert.DoesNotContain('\n', h.Value.Trim()));
        }
        else
        {
            Assert.Equal(ReportOutcomeKind.Failed, outcome.Kind);
            Assert.Empty(smtp.Received);
        }
    }

    /// <summary>
    /// The wait is 60 minus the rounded minutes since the last report. At 59.4 the age rounds to
    /// 59, which leaves 1 minute and a refusal with the counter still at 5; from 59.5 on it rounds
    /// to 60 or more, which renews the allowance and sets the counter to 0.
    /// </summary>
    [Theory]
    [InlineData(59.4, ReportOutcomeKind.Refused, 5)]
    [InlineData(59.5, ReportOutcomeKind.Renewed, 0)] // 59.5 rounds to 60: halves go to the even neighbour
    [InlineData(61.0, ReportOutcomeKind.Renewed, 0)]
    public async Task After_five_reports_a_press_waits_out_the_hour_and_sends_nothing(double minutesAgo, ReportOutcomeKind expected, int counterAfter)
    {
        await using var smtp = new SmtpTestServer();
        var r = ServiceScenes.ReportScreen(smtp.Port);
        r.Settings.SetInt(ReportAllowance.CountKey, 5);
        r.Settings.SetString(ReportAllowance.LastReportKey, ReportAllowance.Format(r.Clock.Now.AddMinutes(-minutesAgo)));
        // ReportScreen has already run a frame by now, so the sender's own counter is set as well
        // as the stored one to keep the two in step.
        r.Sender.Reports_Counter = 5;
        r.Panels.Report_Instruction_Panel_Warning!.SetActive(true);

        var outcome = r.Press();
        Assert.Equal(expected, outcome.Kind);
        Assert.Equal(counterAfter, r.Sender.Reports_Counter);
        Assert.Equal(counterAfter, r.Settings.GetInt(ReportAllowance.CountKey));
        // A renewing press sends nothing either: it only resets the count, and it takes a further
        // press to send.
        Assert.Empty(smtp.Received);
        Assert.False(r.Panels.Loading_Panel!.ActiveInHierarchy);
        var label = r.Panels.Time_Until_Available!;
        if (expected == ReportOutcomeKind.Refused)
        {
            Assert.True(label.Owner.ActiveInHierarchy);
            Assert.Equal(Caption + " 1'", label.text);
            Assert.Equal(1, outcome.WaitMinutes);
        }
        else
        {
            Assert.False(label.Owner.ActiveInHierarchy);
            Assert.Equal(ReportOutcomeKind.Sent, r.Press().Kind); // the next press sends
            Assert.True(smtp.Received.TryTake(out _, TimeSpan.FromSeconds(5)));
        }
    }

    [Fact]
    public async Task The_fifth_report_is_sent_and_the_sixth_within_the_hour_is_refused()
    {
        await using var smtp = new SmtpTestServer();
        var r = ServiceScenes.ReportScreen(smtp.Port);
        // With four reports counted, the first press is the fifth and raises the count to 5. Ten
        // minutes later the sixth is refused with 60 - 10 = 50 minutes to wait.
        r.Settings.SetInt(ReportAllowance.CountKey, 4);
        r.Sender.Reports_Counter = 4;

        Assert.Equal(ReportOutcomeKind.Sent, r.Press().Kind);
        Assert.Equal(5, r.Settings.GetInt(ReportAllowance.CountKey));
        r.Clock.Now = r.Clock.Now.AddMinutes(10);
        var sixth = r.Press();
        Assert.Equal(ReportOutcomeKind.Refused, sixth.Kind);
        Assert.Equal(50, sixth.WaitMinutes);
        Assert.Equal(Caption + " 50'", r.Panels.Time_Until_Available!.text);
        // The fifth report's mail was never taken out of the collection, so exactly one item shows
        // that the sixth added none.
        Assert.Single(smtp.Received);
    }

    [Theory]
    [InlineData(true)]  // the server refuses the message
    [InlineData(false)] // nothing listens on the port
    public async Task A_failed_send_keeps_the_counter_and_time_and_shows_the_warning(bool serverRefuses)
    {
        await using var smtp = new SmtpTestServer(refuse: true);
        var r = ServiceScenes.ReportScreen(serverRefuses ? smtp.Port : SmtpTestServer.ClosedPort());
        r.Settings.SetInt(ReportAllowance.CountKey, 2);
        // A count of 2 is below the limit of five, so the press gets as far as sending. Both
        // values also differ from an empty store, which lets the asserts below tell "kept" from
        // "cleared".
        r.Settings.SetString(ReportAllowance.LastReportKey, "03/14/2026 14:00:00");
        r.Sender.Reports_Counter = 2;

        var outcome = r.Press();
        Assert.Equal(ReportOutcomeKind.Failed, outcome.Kind);
        Assert.Equal(2, r.Sender.Reports_Counter);
        Assert.Equal(2, r.Settings.GetInt(ReportAllowance.CountKey));
        Assert.Equal("03/14/2026 14:00:00", r.Settings.GetString(ReportAllowance.LastReportKey));
        Assert.True(r.Panels.No_Internet_Warning!.ActiveInHierarchy);
        Assert.False(r.Panels.Loading_Panel!.ActiveInHierarchy);
        Assert.Contains(r.Lines, l => l.StartsWith("Exception Message: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_fails_after_the_time_out()
    {
        // The system completes connections to a listening socket even though nobody accepts them
        // here. The client therefore connects and waits for a greeting that never comes, so it is
        // the time-out that ends the send and not a refused connection.
        var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var r = ServiceScenes.ReportScreen(((System.Net.IPEndPoint)silent.LocalEndpoint).Port);
            r.Sender.timeoutSeconds = 0.5f;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var outcome = r.Press();
            Assert.Equal(ReportOutcomeKind.Failed, outcome.Kind);
            // The lower bound shows that the send really waited, with some slack under the 0.5 s
            // time-out; the upper bound stays well below the 20 s after which Press itself gives
            // up.
            Assert.InRange(watch.Elapsed.TotalSeconds, 0.3, 10);
            Assert.Equal(0, r.Settings.GetInt(ReportAllowance.CountKey));
            Assert.True(r.Panels.No_Internet_Warning!.ActiveInHierarchy);
        }
        finally { silent.Stop(); }
    }

    [Fact]
    public void A_last_report_time_that_does_not_parse_renews_the_allowance_with_a_warning()
    {
        // Nothing listens on this port, so a press that tried to send would end as Failed; Renewed
        // shows that no send was attempted.
        var r = ServiceScenes.ReportScreen(SmtpTestServer.ClosedPort());
        r.Settings.SetString(ReportAllowance.LastReportKey, "yesterday-ish");
        r.Sender.Reports_Counter = 5;
        Assert.Equal(ReportOutcomeKind.Renewed, r.Press().Kind);
        Assert.Equal(0, r.Sender.Reports_Counter);
        Assert.Contains(r.Lines, l => l.Contains(ReportAllowance.LastReportKey, StringComparison.Ordinal));
    }
}
