using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>Short ways to put a text, or a widget's caption, under the localization.</summary>
public static class LocalizationExtensions
{
    /// <summary>Shows the text of the key (placeholders filled with the arguments) now and after every language switch.</summary>
    public static UiText Localize(this UiText label, string key, params object?[] arguments)
    {
        var l = label.GetComponent<LocalizedText>() ?? label.AddComponent<LocalizedText>();
        l.key = key;
        l.arguments = arguments;
        l.Refresh();
        return label;
    }

    /// <summary>Marks a text whose owner sets it in the current language itself; the screen localizer leaves it alone.</summary>
    public static UiText KeepAsSet(this UiText label)
    {
        var l = label.GetComponent<LocalizedText>() ?? label.AddComponent<LocalizedText>();
        l.key = "";
        l.compose = null;
        return label;
    }

    /// <summary>Shows the text that the function makes for the current language, now and after every switch.</summary>
    public static UiText LocalizeWith(this UiText label, Func<string, string> compose)
    {
        var l = label.GetComponent<LocalizedText>() ?? label.AddComponent<LocalizedText>();
        l.key = "";
        l.compose = compose;
        l.Refresh();
        return label;
    }

    /// <summary>Shows a piece's name in the current language: the language's piece name, else the given English name.</summary>
    public static UiText LocalizePieceName(this UiText label, string template, string englishName)
    {
        var l = label.GetComponent<LocalizedText>() ?? label.AddComponent<LocalizedText>();
        l.key = "";
        l.compose = language => PieceNameTables.Find(language, template) ?? englishName;
        l.Refresh();
        return label;
    }

    /// <summary>Localizes the caption of a button, toggle or drop-down made by the UI factory.</summary>
    public static T LocalizeCaption<T>(this T widget, string key, params object?[] arguments) where T : Component
    {
        // also under a screen that is still hidden while it is built
        widget.Owner.GetComponentInChildren<UiText>(includeInactive: true)?.Localize(key, arguments);
        return widget;
    }

    /// <summary>Localizes the placeholder text of an input field.</summary>
    public static TextInput LocalizePlaceholder(this TextInput input, string key)
    {
        input.placeholder?.Localize(key);
        return input;
    }
}
