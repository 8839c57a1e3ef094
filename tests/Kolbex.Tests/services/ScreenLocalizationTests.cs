/*
 * Checks that the viewer's texts follow the language by both routes: the drop-down, and the stored
 * setting read when the scene loads. Texts collects the UiText components, inactive ones included,
 * and EnglishOnly gives the English texts whose presence on a screen proves a missed translation.
 * Words that are the same in both languages are left out of that set, since they would count as
 * false leftovers.
 */
using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Tests.Services;

/// <summary>The viewer's screens follow the language drop-down at once, hidden screens included, and keep it over a restart.</summary>
public class ScreenLocalizationTests
{
    /// <summary>English texts of the tables that read differently in the language.</summary>
    static HashSet<string> EnglishOnly(TextTable table) =>
        TextTables.English.Texts.Where(kv => table.Find(kv.Key) != kv.Value).Select(kv => kv.Value).ToHashSet();

    static List<UiText> Texts(HeadlessHost host) => host.Gui().Owner.GetComponentsInChildren<UiText>(includeInactive: true);

    [Fact]
    public void Choosing_greek_turns_every_screen_text_greek_at_once_and_english_brings_it_back()
    {
        var host = TestScenes.Viewer();
        var texts = Texts(host);
        string[] before = texts.Select(t => t.text).ToArray();
        var english = TextTables.English.Texts.Values.ToHashSet();
        int englishTexts = before.Count(english.Contains);
        // Guards the search for leftovers below, which would pass without proving anything if
        // hardly any screen text came from the tables.
        Assert.True(englishTexts > 60, $"only {englishTexts} texts of the screens come from the tables");

        var dropdown = host.Scene.Find("Canvas")!.GetComponentsInChildren<Dropdown>(includeInactive: true).Single(d => d.Name == "Language_Dropdown");
        // The drop-down index is also the stored number: 0 is English, 1 Portuguese and 2 Greek.
        dropdown.value = 2;
        Assert.Equal(2, host.Runtime.Settings.GetInt(Languages.SettingsKey));
        var left = EnglishOnly(TextTables.Greek);
        var stillEnglish = texts.Where(t => left.Contains(t.text)).Select(t => $"{t.Owner.Transform.Parent?.Owner.Name}/{t.Name} '{t.text}'").ToList();
        Assert.True(stillEnglish.Count == 0, "still in English: " + string.Join("; ", stillEnglish));
        Assert.Equal("Οδηγίες Kolbex", host.Gui().topFirst!.GetComponentInChildren<UiText>()!.text);

        dropdown.value = 0;
        Assert.Equal(before, texts.Select(t => t.text).ToArray());
    }

    [Fact]
    public void A_restart_opens_in_the_stored_language_and_dynamic_texts_follow_it()
    {
        var host = TestScenes.Viewer();
        host.Runtime.Settings.SetInt(Languages.SettingsKey, 1);
        // Loading the scene again over the same settings plays the restart. The texts are
        // collected afresh afterwards, because the reload builds new components.
        host.Runtime.LoadSceneNow(Kolbex.Scenes.ViewerScene.Name);
        host.Run(1);
        var left = EnglishOnly(TextTables.Portuguese);
        Assert.DoesNotContain(Texts(host), t => left.Contains(t.text));

        var nav = host.Gui().Owner.GetComponent<Kolbex.Scenes.CatalogueNavigation>()!;
        host.Gui().searchModelInput!.text = "grua";
        nav.RunModelSearch();
        // The heading mixes a translated pattern with the typed word, so a change of language has
        // to compose it again around the same "grua".
        Assert.Equal("Resultados para “grua”", nav.searchHeading!.text);
        Localization.Of(host.Scene)!.SetCurrentLanguage("Greek");
        Assert.Equal("Αποτελέσματα για «grua»", nav.searchHeading.text);
    }
}
