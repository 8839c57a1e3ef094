using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// Keeps the <see cref="UiText"/> of its object in the current language: the text of <see cref="key"/> with
/// <see cref="arguments"/> in its placeholders, set again whenever the scene's language changes (also while the
/// object is hidden, so a screen shown later is already in the new language).
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>Key of the text in the tables.</summary>
    public string key = "";

    /// <summary>Values for the text's numbered placeholders; not translated.</summary>
    public object?[] arguments = [];

    Localization? source;

    /// <summary>Sets the text from the tables now.</summary>
    public void Refresh()
    {
        if (key.Length == 0 || GetComponent<UiText>() is not { } label) return;
        if (source is null || source.IsDestroyed) source = Localization.Of(Scene);
        label.text = source is not null ? source.Format(key, arguments) : Localization.TextFor(Scene, key, arguments);
    }

    protected override void OnEnabled() => Refresh();
}
