/*
 * Runs one newsletter sign-up without a window and turns its outcome into a line of JSON and an
 * exit code. The action passes the address and the resolved data folder to Run, which hosts the
 * subscriber component in an otherwise empty scene. The component answers through events, so Run
 * drives the runtime until one fires or MaxWait has passed.
 */
using System.CommandLine;
using System.Text.Json;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Stores;
using Kolbex.Services;

namespace Kolbex.Commands;

/// <summary>
/// `kolbex subscribe ADDRESS`: signs the address up for the newsletter through the viewer's own subscriber, with the
/// mailing-list settings of the data folder. Prints {"subscribed", "error"}; exits 0 or 1. The API key is never printed.
/// </summary>
public static class SubscribeCommand
{
    static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(20);

    static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Command Create()
    {
        var address = new Argument<string>("ADDRESS") { Description = "The e-mail address (a display name around it is allowed)" };
        var command = new Command("subscribe", "Sign an e-mail address up for the maker's newsletter (mailing-list settings in the data folder)");
        command.Arguments.Add(address);
        command.SetAction(parse => Run(parse.GetValue(address) ?? "", ContentLocator.DataFolder(parse.GetValue(GlobalOptions.Data)), Console.Out));
        return command;
    }

    /// <summary>
    /// A web passed in stays the caller's to dispose; without one, Run creates an HttpWebRequests
    /// and disposes it on return.
    /// </summary>
    public static int Run(string address, string? dataDir, TextWriter output, IWebRequests? web = null)
    {
        var log = new Log { MirrorToStandardError = false };
        var runtime = new Runtime(new ResourceStore(null, log), new SettingsStore(dataDir, log), log);
        using var http = web is null ? new HttpWebRequests() : null;
        runtime.Services.Web = web ?? http!;
        runtime.RegisterScene("Subscribe", _ => { });
        var scene = runtime.LoadSceneNow("Subscribe");
        var holder = scene.CreateObject("Newsletter");
        // The holder is inactive during setup, so countsStart is already false when it becomes
        // active.
        holder.SetActive(false);
        var subscriber = holder.AddComponent<MailChimpSubscriber>();
        subscriber.countsStart = false;
        holder.SetActive(true);
        // Stays null until a listener fires. Both are attached before Subscribe, so an answer
        // raised during that call is not missed.
        bool? ok = null;
        subscriber.SubscribeSuccess.AddListener(_ => ok = true);
        subscriber.SubscribeError.AddListener(_ => ok = false);
        subscriber.Subscribe(address);
        RealTimeWait.Until(new HeadlessHost(runtime), () => ok is not null, MaxWait);
        bool subscribed = ok == true;
        // A timeout leaves ok null and counts as a failure; the general text appears only when the
        // subscriber recorded no error.
        string? error = subscribed ? null : subscriber.LastError ?? "no answer from the mailing-list service";
        output.WriteLine(JsonSerializer.Serialize(new { subscribed, error }, Json));
        return subscribed ? 0 : 1;
    }
}
