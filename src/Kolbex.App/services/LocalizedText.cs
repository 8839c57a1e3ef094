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

    /// <summary>Instead of a key: makes the text for a language name (for texts that are not in the tables, such as piece names).</summary>
    public Func<string, string>? compose;

    Localization? source;

    /// <summary>Sets the text from the tables now. Without a key or a compose function the owner sets the text itself.</summary>
    public void Refresh()
    {
        if ((key.Length == 0 && compose is null) || GetComponent<UiText>() is not { } label) return;
        if (source is null || source.IsDestroyed) source = Localization.Of(Scene);
        if (compose is not null)
        {
            label.text = compose(source?.CurrentLanguage ?? Localization.StoredLanguage(Scene));
            return;
        }
        label.text = source is not null ? source.Format(key, arguments) : Localization.TextFor(Scene, key, arguments);
    }

    protected override void OnEnabled() => Refresh();
}
