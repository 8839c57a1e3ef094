using System.Globalization;
using System.Runtime.CompilerServices;
using Kolbex.Core.Logging;

namespace Kolbex.Services;

/// <summary>
/// The analytics service: custom events by name. Each event is written to the log ("analytics event: NAME")
/// and appended, one line "running-time-seconds TAB name", to <see cref="EventsFileName"/> in the data
/// folder when the runtime has one. Nothing leaves the machine. One instance per runtime (<see cref="For"/>).
/// </summary>
public sealed class Analytics
{
    /// <summary>Name of the events file in the persistent data folder.</summary>
    public const string EventsFileName = "analytics-events.log";

    static readonly ConditionalWeakTable<Runtime, Analytics> Instances = new();

    readonly Runtime runtime;
    bool fileFailed;

    Analytics(Runtime runtime) => this.runtime = runtime;

    /// <summary>The service of the runtime, made on first use.</summary>
    public static Analytics For(Runtime runtime) => Instances.GetValue(runtime, r => new Analytics(r));

    /// <summary>Every event recorded in this run, in order.</summary>
    public List<string> Events { get; } = new();

    /// <summary>Full path of the events file, or null when the runtime keeps no data folder.</summary>
    public string? EventsFile =>
        runtime.Settings.DataDirectory is { } dir ? Path.Combine(dir, EventsFileName) : null;

    /// <summary>Records one custom event by name.</summary>
    public void CustomEvent(string name)
    {
        name ??= "";
        Events.Add(name);
        runtime.Log.Info("analytics event: " + name);
        if (EventsFile is not { } file || fileFailed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // one line per event: control characters in a name would break the file's lines
            string clean = string.Concat(name.Select(c => char.IsControl(c) ? ' ' : c));
            File.AppendAllText(file, runtime.Time.RunningTime.ToString("0.000", CultureInfo.InvariantCulture) + "\t" + clean + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            runtime.Log.Warning($"analytics events file '{file}' cannot be written ({e.Message}); events go to the log only");
        }
    }
}
