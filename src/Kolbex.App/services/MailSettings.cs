using System.Globalization;
using Kolbex.Core.Stores;

namespace Kolbex.Services;

/// <summary>
/// Where a problem report goes: the maker's mail server, its port, the sender and the recipient, and an optional
/// user name and password for servers that ask for a login. Each is a setting of the settings store under the keys
/// below; an empty or missing setting keeps its default. The password is never written anywhere by the program.
/// </summary>
public sealed record MailSettings(string Host, int Port, string From, string To, string User, string Password)
{
    public const string HostKey = "Mail_Host";
    public const string PortKey = "Mail_Port";
    public const string FromKey = "Mail_From";
    public const string ToKey = "Mail_To";
    public const string UserKey = "Mail_User";
    public const string PasswordKey = "Mail_Password";

    public const string DefaultHost = "mail.kolbex-toys.example";
    public const int DefaultPort = 25;
    public const string DefaultFrom = "instructions-app@kolbex-toys.example";
    public const string DefaultTo = "software-team@kolbex-toys.example";

    /// <summary>Reads the settings; the port may be stored as an integer or as a text.</summary>
    public static MailSettings Read(SettingsStore settings)
    {
        int port = settings.GetInt(PortKey, 0);
        if (port == 0 && int.TryParse(settings.GetString(PortKey, ""), NumberStyles.None, CultureInfo.InvariantCulture, out var p)) port = p;
        if (port is <= 0 or > 65535) port = DefaultPort;
        return new MailSettings(Text(settings, HostKey, DefaultHost), port, Text(settings, FromKey, DefaultFrom),
            Text(settings, ToKey, DefaultTo), Text(settings, UserKey, ""), settings.GetString(PasswordKey, ""));
    }

    static string Text(SettingsStore settings, string key, string fallback)
    {
        string value = settings.GetString(key, "").Trim();
        return value.Length == 0 ? fallback : value;
    }

    /// <summary>Keeps the password out of every printed form of the settings.</summary>
    public override string ToString() => $"{Host}:{Port.ToString(CultureInfo.InvariantCulture)} from {From} to {To}" + (User.Length > 0 ? $" as {User}" : "");
}
