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

    /// <summary>Localizes the caption of a button, toggle or drop-down made by the UI factory.</summary>
    public static T LocalizeCaption<T>(this T widget, string key, params object?[] arguments) where T : Component
    {
        UiFactory.CaptionOf(widget)?.Localize(key, arguments);
        return widget;
    }

    /// <summary>Localizes the placeholder text of an input field.</summary>
    public static TextInput LocalizePlaceholder(this TextInput input, string key)
    {
        input.placeholder?.Localize(key);
        return input;
    }
}
