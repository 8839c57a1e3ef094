using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// The scene's localization with the language drop-down: "Language" holds <see cref="Localization"/> and
/// <see cref="Change_Language"/>; the drop-down lists each language in its own tongue, in language-number order.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>The localization object; made first so that every text built after it starts in the stored language.</summary>
    public static Localization Create(Canvas canvas)
    {
        var holder = UiFactory.Element(canvas, "Language");
        holder.Stretch();
        return holder.AddComponent<Localization>();
    }

    /// <summary>The drop-down with its caption under the parent, bound to the localization's <see cref="Change_Language"/>.</summary>
    public static Dropdown Dropdown(Component parent, Localization localization, string name = "Language_Dropdown")
    {
        var change = localization.GetComponent<Change_Language>() ?? localization.AddComponent<Change_Language>();
        var dropdown = UiFactory.Dropdown(parent, Languages.OwnNames, localization.Settings.GetInt(Languages.SettingsKey, 0), name);
        dropdown.onValueChanged.AddListener(_ => change.Change_the_Language());
        change.Language_Dropdown = dropdown;
        return dropdown;
    }
}
