/*
 * Checks the facts shown for a building model: its pieces, steps, sub-assemblies and estimated
 * minutes. They are read straight from the text of a packaged model file, then held against what
 * the running viewer builds from the same file and against the texts on the list card and the
 * viewer's panel. The counts are compared with each other and not written down here. The last test
 * follows the set shown beside a model opened by path alone.
 */
using Kolbex.Catalogue;
using Kolbex.Core.Ui;
using Kolbex.Model;
using Kolbex.Scenes;

namespace Kolbex.Tests.Catalogue;

public class ModelFactsTests
{
    /// <summary>
    /// The first two arguments get the same number, so the result cannot depend on which of them
    /// the time is taken from. An exact multiple is not raised: 120 steps make 5400 seconds, which
    /// stays 90 minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]    // never less than five minutes
    [InlineData(6, 5)]    // 4.5 min
    [InlineData(7, 10)]   // 5.25 min, rounded up to the next five
    [InlineData(32, 25)]  // 24 min
    [InlineData(120, 90)] // 90 min exactly
    public void The_building_time_is_45_seconds_a_step_rounded_up_to_five_minutes(int steps, int minutes) =>
        Assert.Equal(minutes, new ModelFacts(steps, steps, 0).Minutes);

    /// <summary>Resource paths (no extension) of the content's packaged models, as the model lists name them.</summary>
    static IEnumerable<(string Path, string Text)> PackagedModels()
    {
        var root = Path.Combine(TestContent.Root, "Instructor");
        // Ordinal order makes the first match in the test below the same model on every file
        // system.
        foreach (var file in Directory.EnumerateFiles(root, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!file.Replace('\\', '/').Contains("/ModelsLibrary/") || file.EndsWith("-list.txt", StringComparison.Ordinal)) continue;
            string rel = Path.GetRelativePath(TestContent.Root, file).Replace('\\', '/');
            // The range cuts the four characters of ".txt", giving the path form that OpenModel
            // takes.
            yield return (rel[..^4], File.ReadAllText(file));
        }
    }

    [Fact]
    public void The_facts_read_from_the_file_are_the_counts_of_the_built_and_ordered_model()
    {
        // the coupe, the first model with two sub-assemblies or more, and the first with a rope
        var all = PackagedModels().ToList();
        var chosen = new List<string> { "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe" };
        // The pattern fails on null too, so a text without facts is passed over; First throws if
        // the content has no such model.
        chosen.Add(all.First(m => ModelFacts.Of(m.Text) is { SubAssemblies: >= 2 }).Path);
        chosen.Add(all.First(m => ModelFileReader.ReadPackaged(m.Text).Ropes.Count > 0).Path);

        // One viewer opens the chosen models in turn, so the tag counts below also show that the
        // pieces of the model before are gone.
        var v = TestScenes.StartViewer();
        foreach (var path in chosen)
        {
            var facts = ModelFacts.Of(File.ReadAllText(Path.Combine(TestContent.Root, path + ".txt")))!;
            Assert.Empty(v.OpenModel(path));
            Assert.Equal(facts, v.Gui.OpenModelFacts); // the viewer's own plan gives the same facts
            v.Gui.OrderSteps();
            Assert.Equal(facts.Steps, v.Gui.steps.Count);
            Assert.Equal(facts.Pieces, v.Scene.FindAllWithTag("Piece").Length);
            // Pieces without the component or with an empty group name fall out, so only distinct
            // named groups count as sub-assemblies.
            int groups = v.Scene.FindAllWithTag("Piece").Select(p => p.GetComponent<Kolbex.Instructions.instructPieces>()?.itsGroupName ?? "")
                .Where(g => g.Length > 0).Distinct().Count();
            Assert.Equal(facts.SubAssemblies, groups);
        }
    }

    [Fact]
    public void The_model_list_cards_and_the_viewer_show_the_facts()
    {
        var v = TestScenes.StartViewer();
        v.Gui.ModelPackage = "ST100 First Builds";
        v.Gui.LoadModelsLibrary("Instructor/Starter/Resources/ModelsLibrary/ST100-list.txt");
        var facts = ModelFacts.Of(File.ReadAllText(Path.Combine(TestContent.Root, "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe.txt")))!;
        var card = v.Gui.packageModelScrollContent!.Transform.Children.Select(c => c.Owner).First(c => c.Name == "ST100 COUPE");
        string text = card.Transform.Find(CatalogueCards.FactsName)!.Owner.GetComponent<UiText>()!.text;
        // The card joins the words of a phrase with no-break spaces; they are made plain here to
        // compare the wording alone.
        Assert.Equal($"{facts.Pieces} pieces · {facts.Steps} steps\nabout {facts.Minutes} min · no sub-assemblies", text.Replace(TextLines.NoBreakSpace, ' '));
        Assert.Contains($"about{TextLines.NoBreakSpace}{facts.Minutes}", text); // a narrow card breaks between the phrases only

        Assert.Empty(v.OpenModel("Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe"));
        v.Host.Run(2);
        var panel = v.Gui.Owner.GetComponent<Kolbex.Instructions.ModelFactsPanel>()!;
        Assert.True(panel.card!.ActiveInHierarchy);
        Assert.Equal($"{facts.Pieces} pieces · {facts.Steps} steps", panel.counts!.text);
        Assert.StartsWith("Set: ST100", panel.set!.text);
        Kolbex.Services.Localization.Of(v.Scene)!.SetCurrentLanguage(Kolbex.Services.Languages.Greek);
        v.Host.Run(1);
        Assert.Equal($"{facts.Pieces} κομμάτια · {facts.Steps} βήματα", panel.counts.text);
        v.Gui.OrderSteps();
        v.Host.Run(2);
        Assert.False(panel.card.ActiveInHierarchy); // the step card takes its place
    }

    [Fact]
    public void A_model_opened_by_its_path_shows_and_sells_its_own_set_not_the_first()
    {
        var v = TestScenes.StartViewer();
        Assert.Empty(v.OpenModel("Instructor/Mills/Resources/ModelsLibrary/Wind Farm Kit Wind Farm II"));
        v.Host.Run(2);
        int own = v.Gui.packageNames.FindIndex(n => n.Trim() == "ML730 Wind Farm Kit");
        // Index 0 would be the first set and -1 a missing name; neither could prove that the
        // model's own set was chosen.
        Assert.True(own > 0);
        Assert.Equal(own, v.Gui.urlCount);
        var icon = v.Gui.PackageButtonImage!.Transform.GetChild(1).Owner.GetComponent<UiImage>()!.texture;
        Assert.Same(v.Gui.packageImages.FindIgnoringCase("ML730 Wind Farm Kit", ignoreSpaces: true), icon);
        // Same would also hold for two nulls, so the picture must be shown to exist.
        Assert.NotNull(icon);
    }
}
