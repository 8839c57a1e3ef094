using Kolbex.Catalogue;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>The model facts of the model list's cards (read from the files once, then kept) and of the model on screen.</summary>
public partial class NoloGUI
{
    /// <summary>Facts by model resource path; a file that does not read as a model is kept as none.</summary>
    readonly Dictionary<string, ModelFacts?> listedModelFacts = new(StringComparer.Ordinal);

    /// <summary>The facts of the model on screen, from the plan it was built by; none before a model is built.</summary>
    public ModelFacts? OpenModelFacts { get; private set; }

    /// <summary>The facts of a model of the open list (by its file name in the list's folder), read once per run.</summary>
    public ModelFacts? FactsOfListedModel(string name)
    {
        string path = currentModelType + name;
        if (listedModelFacts.TryGetValue(path, out var known)) return known;
        var facts = Resources.LoadText(path) is { } text ? ModelFacts.Of(text) : null;
        listedModelFacts[path] = facts;
        return facts;
    }

    /// <summary>
    /// The set a model belongs to: the package the identification table gives its title, else the package it
    /// was opened from; "" when neither is known.
    /// </summary>
    public string SetOfModel(string title)
    {
        int keep = urlCount;
        string set = CheckModelsPackage(title).Trim();
        urlCount = keep;
        if (set.Length == 0 || set == title) set = ModelPackage is { Length: > 0 } p && p != title ? p : "";
        return set;
    }

    /// <summary>"32 pieces · 32 steps" in the language.</summary>
    public static string FactsCounts(ModelFacts f, string language) => Localization.TextIn(language, "facts.counts", f.Pieces, f.Steps);

    /// <summary>"about 25 min · 2 sub-assemblies" in the language.</summary>
    public static string FactsTimeAndGroups(ModelFacts f, string language) =>
        FactsTime(f, language) + " · " + (f.SubAssemblies switch
        {
            0 => Localization.TextIn(language, "facts.noGroups"),
            1 => Localization.TextIn(language, "facts.oneGroup"),
            _ => Localization.TextIn(language, "facts.groups", f.SubAssemblies),
        });

    /// <summary>The estimated building time in the language: "about 25 min", "about 1 h 20 min".</summary>
    public static string FactsTime(ModelFacts f, string language) =>
        f.Minutes < 60 ? Localization.TextIn(language, "facts.minutes", f.Minutes)
        : Localization.TextIn(language, "facts.hours", f.Minutes / 60, f.Minutes % 60);
}
