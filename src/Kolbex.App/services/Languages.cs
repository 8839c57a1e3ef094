namespace Kolbex.Services;

/// <summary>
/// The interface languages by number, as the language drop-down lists them and the settings store keeps them
/// under <see cref="SettingsKey"/>: 0 "English", 1 "Portuguese", 2 "Greek". Any other number names no language.
/// </summary>
public static class Languages
{
    /// <summary>Settings key of the chosen language number (integer, default 0).</summary>
    public const string SettingsKey = "Language";

    public const string English = "English";
    public const string Portuguese = "Portuguese";
    public const string Greek = "Greek";

    /// <summary>The language names in drop-down order.</summary>
    public static readonly IReadOnlyList<string> Names = [English, Portuguese, Greek];

    /// <summary>Each language's name in its own tongue, for the drop-down's options.</summary>
    public static readonly IReadOnlyList<string> OwnNames = ["English", "Português", "Ελληνικά"];

    /// <summary>The language name of a number; the empty name for a number outside the list.</summary>
    public static string NameOf(int number) => number >= 0 && number < Names.Count ? Names[number] : "";
}
