using System.Text.RegularExpressions;
using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>
/// Puts the texts of the screens under its object into the text tables once they are all built (at start): every
/// <see cref="UiText"/> whose text is an English text of the tables, or an English pattern with its placeholders
/// filled ("17 sets"), gets a <see cref="LocalizedText"/> with that key, so it follows every later language switch.
/// A text that already has a <see cref="LocalizedText"/> (with a key or, when its owner localizes it itself, an
/// empty one) is left alone.
/// </summary>
public sealed class ScreenLocalizer : Component
{
    static readonly Lazy<(Dictionary<string, string> Exact, List<(Regex Pattern, string Key)> Patterns)> Index = new(BuildIndex);

    /// <summary>How many texts were put under the tables at start.</summary>
    public int Localized { get; private set; }

    protected override void Start() => Localized = LocalizeAll(Owner);

    /// <summary>
    /// Makes the text index on a worker (compiling its patterns takes a while the first time), so that the start,
    /// after the screens are built, finds it made. A fault is met again, and reported, by the start.
    /// </summary>
    public static void PrepareAhead() => Core.Threading.WorkAhead.Start(() => _ = Index.Value);

    /// <summary>Localizes every matching text under the object, hidden ones included; returns how many.</summary>
    public static int LocalizeAll(SceneObject root)
    {
        int n = 0;
        foreach (var text in root.GetComponentsInChildren<UiText>(includeInactive: true))
            if (TryLocalize(text)) n++;
        return n;
    }

    /// <summary>Localizes one text by the key of that prefix and its own English text ("pieces.group." + "Beams") when the tables have it.</summary>
    public static bool TryLocalize(UiText text, string keyPrefix)
    {
        string key = keyPrefix + text.text;
        if (text.GetComponent<LocalizedText>() is not null || TextTables.English.Find(key) is null) return TryLocalize(text);
        text.Localize(key);
        return true;
    }

    /// <summary>Localizes one text when it is an English text of the tables.</summary>
    public static bool TryLocalize(UiText text)
    {
        if (text.GetComponent<LocalizedText>() is not null || string.IsNullOrWhiteSpace(text.text)) return false;
        var (exact, patterns) = Index.Value;
        if (exact.TryGetValue(text.text, out var key))
        {
            text.Localize(key);
            return true;
        }
        foreach (var (pattern, patternKey) in patterns)
        {
            var m = pattern.Match(text.text);
            if (!m.Success) continue;
            text.Localize(patternKey, m.Groups.Values.Skip(1).Select(g => (object?)g.Value).ToArray());
            return true;
        }
        return false;
    }

    static (Dictionary<string, string>, List<(Regex, string)>) BuildIndex()
    {
        var exact = new Dictionary<string, string>(StringComparer.Ordinal);
        var patterns = new List<(Regex, string)>();
        foreach (var (key, english) in TextTables.English.Texts)
        {
            if (!english.Contains('{', StringComparison.Ordinal)) exact.TryAdd(english, key);
            else
            {
                string regex = "^" + Regex.Replace(Regex.Escape(english), @"\\\{\d+}", "(.+?)") + "$";
                patterns.Add((new Regex(regex, RegexOptions.CultureInvariant), key));
            }
        }
        return (exact, patterns);
    }
}
