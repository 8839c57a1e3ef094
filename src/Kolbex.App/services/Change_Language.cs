using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// The language drop-down: its option positions are the language numbers. A change hands the language's name to
/// the localization beside this component and stores the number under "Language".
/// </summary>
public sealed class Change_Language : Component
{
    /// <summary>The localization on the same object; taken at start.</summary>
    public Localization? localization;

    /// <summary>The language choice (scene).</summary>
    public Dropdown? Language_Dropdown;

    protected override void Start()
    {
        localization = GetComponent<Localization>();
        Language_Dropdown?.SetValueWithoutNotify(Settings.GetInt(Languages.SettingsKey, 0));
    }

    /// <summary>Bound to the drop-down's change.</summary>
    public void Change_the_Language()
    {
        int n = Language_Dropdown?.value ?? 0;
        localization?.SetCurrentLanguage(Languages.NameOf(n));
        Settings.SetInt(Languages.SettingsKey, n);
        Settings.Save();
    }
}
