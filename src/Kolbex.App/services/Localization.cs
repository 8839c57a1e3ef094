using System.Globalization;

namespace Kolbex.Services;

/// <summary>
/// The current interface language of a scene and its texts. When created it takes the language stored under
/// "Language"; <see cref="SetCurrentLanguage"/> switches by name, and every <see cref="LocalizedText"/> of the
/// scene shows the new texts on the same frame. A text missing from a table falls back to English.
/// </summary>
public sealed class Localization : Component
{
    TextTable table = TextTables.English;

    /// <summary>The current language's name ("English", "Portuguese", "Greek").</summary>
    public string CurrentLanguage => table.Language;

    /// <summary>Goes up by one at every language switch; texts compare it with the one they last showed.</summary>
    public int Revision { get; private set; }

    /// <summary>Raised after a switch, once every localized text shows the new language.</summary>
    public event Action? LanguageChanged;

    protected override void Created() => SetCurrentLanguage(Languages.NameOf(Settings.GetInt(Languages.SettingsKey, 0)));

    /// <summary>
    /// Makes the named language current and refreshes every localized text at once. The empty name keeps the
    /// current texts; an unknown name does too, with a warning.
    /// </summary>
    public void SetCurrentLanguage(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return;
        var next = TextTables.Find(name);
        if (next is null)
        {
            Log.Warning($"language '{name}' has no text table; the texts stay in {table.Language}");
            return;
        }
        if (next == table) return;
        table = next;
        Revision++;
        foreach (var text in Scene.FindAll<LocalizedText>(includeInactive: true)) text.Refresh();
        LanguageChanged?.Invoke();
    }

    /// <summary>The text of a key in the current language (English when missing, the key itself when unknown).</summary>
    public string Text(string key) => Lookup(table, key);

    /// <summary>The text of a key with its numbered placeholders filled.</summary>
    public string Format(string key, params object?[] args) => FormatWith(table, key, args);

    /// <summary>The localization of a scene; null when the scene has none.</summary>
    public static Localization? Of(Scene scene) => scene.FindSceneWide<Localization>();

    /// <summary>The text of a key for a scene: its localization's language, or the stored language without one.</summary>
    public static string TextFor(Scene scene, string key, params object?[] args)
    {
        if (Of(scene) is { } l) return l.Format(key, args);
        var stored = TextTables.Find(Languages.NameOf(scene.Runtime.Settings.GetInt(Languages.SettingsKey, 0))) ?? TextTables.English;
        return FormatWith(stored, key, args);
    }

    /// <summary>The text of a key in the named language, placeholders filled (English for an unknown language).</summary>
    public static string TextIn(string language, string key, params object?[] args) =>
        FormatWith(TextTables.Find(language) ?? TextTables.English, key, args);

    /// <summary>The name of the language stored in the settings ("English" for a number that names none).</summary>
    public static string StoredLanguage(Scene scene) =>
        Languages.NameOf(scene.Runtime.Settings.GetInt(Languages.SettingsKey, 0)) is { Length: > 0 } name ? name : Languages.English;

    static string Lookup(TextTable t, string key) => t.Find(key) ?? TextTables.English.Find(key) ?? key;

    static string FormatWith(TextTable t, string key, object?[] args)
    {
        string pattern = Lookup(t, key);
        if (args.Length == 0) return pattern;
        try { return string.Format(CultureInfo.InvariantCulture, pattern, args); }
        catch (FormatException) { return pattern; }
    }
}
