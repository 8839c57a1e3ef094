using System.Collections;
using System.Globalization;
using Kolbex.Core.Ui;
using Kolbex.Viewer;
using MimeKit;

namespace Kolbex.Services;

/// <summary>
/// Sends a report of a faulty instruction by e-mail: the model and the step on screen go to the maker's mailbox.
/// A device may send five reports; then the button only says how many minutes to wait until an hour after the last
/// one. The mail goes out as a background task that a resumable task polls, so the window keeps drawing, with the
/// loading panel shown; a send that takes longer than <see cref="timeoutSeconds"/> fails.
/// </summary>
public sealed class ReportInstruction : Component
{
    /// <summary>Reports sent in the current allowance; mirrors "Reports_Count".</summary>
    public int Reports_Counter;

    /// <summary>The caption of the waiting-time label, kept at start.</summary>
    public string untilTimeTxt = "";

    /// <summary>Seconds a send may take before it counts as failed.</summary>
    public float timeoutSeconds = 15f;

    /// <summary>The viewer controller whose model and step are reported; found by the name "Canvas" at start when unset.</summary>
    public NoloGUI? gui;

    /// <summary>The transport; by default SMTP to the server of the mail settings, read at each send.</summary>
    public IMailSender? mailer;

    /// <summary>Key of the waiting-time caption in the text tables; the caption follows the language.</summary>
    public string captionKey = "report.waitCaption";

    ResumableTask? sending;
    Localization? localization;
    int? minutesShown;

    /// <summary>What the last press came to.</summary>
    public ReportOutcome LastOutcome { get; private set; } = new(ReportOutcomeKind.None);

    /// <summary>True while a send is in progress.</summary>
    public bool IsSending => sending is { IsDone: false };

    Inpsector_Constants? Panels => Inpsector_Constants.instance is { IsDestroyed: false } p ? p : GetComponent<Inpsector_Constants>();

    protected override void Start()
    {
        gui ??= Scene.Find("Canvas")?.GetComponent<NoloGUI>();
        if (Panels?.Time_Until_Available is { } label) untilTimeTxt = label.text;
        Reports_Counter = Settings.GetInt(ReportAllowance.CountKey, 0);
        localization = Localization.Of(Scene);
        if (localization is not null) localization.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroyed()
    {
        if (localization is not null) localization.LanguageChanged -= OnLanguageChanged;
    }

    void OnLanguageChanged()
    {
        if (localization is null) return;
        untilTimeTxt = localization.Text(captionKey);
        if (Panels?.Time_Until_Available is { } label) label.text = minutesShown is { } left ? WaitText(left) : untilTimeTxt;
    }

    string WaitText(int left) => untilTimeTxt + " " + left.ToString(CultureInfo.InvariantCulture) + "'";

    /// <summary>The send button of the report panel. A press while a send is running is ignored.</summary>
    public void SendEmail()
    {
        if (IsSending) return;
        var panels = Panels;
        Show(panels?.Loading_Panel, true);
        if (Reports_Counter > ReportAllowance.MaxReports - 1)
        {
            Show(panels?.Loading_Panel, false);
            CheckAllowance();
            return;
        }
        MimeMessage message;
        try
        {
            message = ReportMail.Build(MailSettings.Read(Settings), gui?.CurrentModelType ?? "", gui?.ModelNameString ?? "", gui?.currStepTxt?.text ?? "");
        }
        catch (ParseException e)
        {
            Fail(new InvalidOperationException("the sender or recipient setting is not an e-mail address", e));
            return;
        }
        LastOutcome = new ReportOutcome(ReportOutcomeKind.None);
        var transport = mailer ?? new SmtpMailSender(MailSettings.Read(Settings)) { TimeoutMilliseconds = (int)(timeoutSeconds * 1000f) };
        sending = StartTask(Send(transport, message));
    }

    /// <summary>The button of the explanation panel.</summary>
    public void Understood() => Show(Panels?.Report_Instruction_Panel_Tutorial, false);

    IEnumerator Send(IMailSender transport, MimeMessage message)
    {
        var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        Task send;
        try { send = Task.Run(() => transport.SendAsync(message, cancel.Token), cancel.Token); }
        catch (Exception e)
        {
            cancel.Dispose();
            Fail(e);
            yield break;
        }
        yield return new WaitForTask(send);
        bool timedOut = cancel.IsCancellationRequested;
        cancel.Dispose();
        message.Dispose();
        if (send.IsCompletedSuccessfully) Succeed();
        else if (send.IsCanceled || timedOut) Fail(new TimeoutException($"the mail server did not answer within {timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s"));
        else Fail(send.Exception!.InnerException ?? send.Exception);
    }

    void Succeed()
    {
        var panels = Panels;
        Show(panels?.Report_Instruction_Panel_Warning, false);
        Reports_Counter = ReportAllowance.RecordSent(Settings, Reports_Counter, Runtime.Services.Clock.Now);
        Show(panels?.Loading_Panel, false);
        LastOutcome = new ReportOutcome(ReportOutcomeKind.Sent);
    }

    void Fail(Exception e)
    {
        var panels = Panels;
        Show(panels?.Loading_Panel, false);
        Show(panels?.No_Internet_Warning, true);
        Log.Info("Exception Message: " + e.Message);
        if (e.InnerException is { } inner) Log.Info("Exception Inner:   " + inner.Message);
        LastOutcome = new ReportOutcome(ReportOutcomeKind.Failed, Error: e.Message);
    }

    /// <summary>After five reports: renews the allowance once the hour is over, else shows the minutes left.</summary>
    void CheckAllowance()
    {
        var label = Panels?.Time_Until_Available;
        int? minutes = ReportAllowance.MinutesSinceLast(Settings, Runtime.Services.Clock.Now);
        if (minutes is null)
        {
            // Only a hand-edited settings file gets here; an unreadable time must not lock reporting for good.
            Log.Warning($"'{ReportAllowance.LastReportKey}' is not a date and time; the report allowance starts again");
            minutes = ReportAllowance.WaitMinutes;
        }
        if (label is not null) label.Owner.SetActive(false);
        minutesShown = null;
        if (minutes >= ReportAllowance.WaitMinutes)
        {
            Reports_Counter = 0;
            Settings.SetInt(ReportAllowance.CountKey, 0);
            Settings.Save();
            LastOutcome = new ReportOutcome(ReportOutcomeKind.Renewed);
            return;
        }
        int left = ReportAllowance.WaitMinutes - minutes.Value;
        if (label is not null)
        {
            label.text = WaitText(left);
            label.Owner.SetActive(true);
            minutesShown = left;
        }
        LastOutcome = new ReportOutcome(ReportOutcomeKind.Refused, left);
    }

    static void Show(SceneObject? panel, bool on) => panel?.SetActive(on);
}
