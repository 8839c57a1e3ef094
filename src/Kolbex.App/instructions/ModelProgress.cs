using System.Globalization;
using Kolbex.Core.Stores;

namespace Kolbex.Instructions;

/// <summary>
/// How far the user got in a model: the last step shown and the model's number of steps, kept per model title in
/// the settings store as "step/total" under "Progress." + the title in capitals (the model list opens a model by
/// its title in capitals, a path by its file name).
/// </summary>
public readonly record struct ModelProgress(int Step, int Total)
{
    public const string KeyPrefix = "Progress.";

    /// <summary>The settings key of a model's progress.</summary>
    public static string KeyOf(string title) => KeyPrefix + title.Trim().ToUpperInvariant();

    /// <summary>Started and not at the last step yet.</summary>
    public bool InProgress => Step >= 1 && Step < Total;

    /// <summary>The last step was shown.</summary>
    public bool Finished => Total >= 1 && Step >= Total;

    /// <summary>The progress kept for the model, or none (never opened, or a value that does not read as "step/total").</summary>
    public static ModelProgress? Read(SettingsStore settings, string title)
    {
        string text = settings.GetString(KeyOf(title));
        int slash = text.IndexOf('/');
        if (slash <= 0) return null;
        if (!int.TryParse(text[..slash], NumberStyles.None, CultureInfo.InvariantCulture, out int step)
            || !int.TryParse(text[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int total)
            || step < 1 || total < 1 || step > total) return null;
        return new ModelProgress(step, total);
    }

    /// <summary>Keeps the progress and writes the settings file at once.</summary>
    public void Write(SettingsStore settings, string title)
    {
        settings.SetString(KeyOf(title), string.Create(CultureInfo.InvariantCulture, $"{Step}/{Total}"));
        settings.Save();
    }

    /// <summary>Forgets the model's progress ("Start again").</summary>
    public static void Forget(SettingsStore settings, string title)
    {
        settings.DeleteKey(KeyOf(title));
        settings.Save();
    }
}
