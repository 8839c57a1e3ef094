using System.Globalization;
using Kolbex.Core.Stores;

namespace Kolbex.Services;

/// <summary>
/// The allowance of problem reports: five, then a wait until an hour after the last one. The count lives under
/// "Reports_Count", the last report's local time under "Time_Last_Report" as text in the general date-time form
/// of the current culture.
/// </summary>
public static class ReportAllowance
{
    public const string CountKey = "Reports_Count";
    public const string LastReportKey = "Time_Last_Report";

    /// <summary>Reports a device may send before it has to wait.</summary>
    public const int MaxReports = 5;

    /// <summary>Minutes after the last report at which the allowance starts again.</summary>
    public const int WaitMinutes = 60;

    /// <summary>The time as it is stored.</summary>
    public static string Format(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// Whole minutes from the stored last report to now, rounded halves to even; a missing time counts as now.
    /// Null when the stored text does not parse.
    /// </summary>
    public static int? MinutesSinceLast(SettingsStore settings, DateTime now)
    {
        string stored = settings.GetString(LastReportKey, Format(now));
        if (!DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last)) return null;
        float minutes = (float)(now - last).TotalMinutes;
        return (int)MathF.Round(minutes, MidpointRounding.ToEven);
    }

    /// <summary>Records one sent report: the count goes up by one and the time is now; each write is saved.</summary>
    public static int RecordSent(SettingsStore settings, int counter, DateTime now)
    {
        counter++;
        settings.SetInt(CountKey, counter);
        settings.Save();
        settings.SetString(LastReportKey, Format(now));
        settings.Save();
        return counter;
    }
}
