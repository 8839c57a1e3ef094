/*
 * Runs the model search and the package search against a viewer scene built afresh for each test.
 * A test types into the shared search input, calls the canvas or its navigation as a button would,
 * and then reads which cards of a scroll list are active. The lists reuse their cards, so a card's
 * presence says nothing and only its active state counts. Where a change is picked up by the
 * running scene, the host must run before the result is read.
 */
using Kolbex.Catalogue;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

/// <summary>Both searches in the real viewer scene over the committed catalogue, with the screens' own pools.</summary>
public class ViewerSearchTests
{
    /// <summary>
    /// Builds a separate runtime with settings held in memory, so text typed or screens opened in
    /// one test can't reach the next. The canvas is fetched only after the host has run the loaded
    /// scene.
    /// </summary>
    static NoloGUI Viewer()
    {
        var log = TestScenes.Log();
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), SettingsStore.InMemory(log), log);
        runtime.RegisterScene(ViewerScene.Name, ViewerScene.Build);
        runtime.LoadSceneNow(ViewerScene.Name);
        new HeadlessHost(runtime).Run(2);
        return runtime.ActiveScene.Find("Canvas")!.GetComponent<NoloGUI>()!;
    }

    /// <summary>
    /// Gives the active cards in child order, which lets callers compare the order of hits as well
    /// as their number. Cards left inactive by a shorter list are passed over.
    /// </summary>
    static List<SceneObject> Shown(SceneObject? pool) => pool!.Transform.Children.Select(t => t.Owner).Where(o => o.ActiveSelf).ToList();

    [Fact]
    public void The_model_search_list_shows_exactly_its_hits_with_their_pictures()
    {
        var gui = Viewer();
        gui.searchModelInput!.text = "crane";
        gui.GoToSearchModelScreen();
        // The expected hits come from the search function run directly on the index text, so the
        // screen is checked against the search and not against a fixed list that would age with
        // the catalogue.
        var expected = CatalogueSearch.FindIndexHits("crane", gui.Resources.LoadText("Instructor/allmodels"));
        var shown = Shown(gui.searchModelScrollContent);
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(h => h.Shown), shown.Select(b => b.Transform.GetChild(2).Owner.GetComponent<UiText>()!.text));
        Assert.All(shown, b => Assert.NotNull(b.Transform.GetChild(3).Owner.GetComponent<UiImage>()!.texture));
    }

    [Fact]
    public void The_pools_hold_every_hit_the_committed_catalogue_can_give()
    {
        var gui = Viewer();
        var sizes = PoolSizes.Of(gui.Resources);
        // every list's cards are made by its first fill, every one of them, and only once
        Assert.Equal(0, gui.packageScrollContent!.Transform.ChildCount);
        Assert.Equal(0, gui.packageModelScrollContent!.Transform.ChildCount);
        Assert.Equal(0, gui.searchModelScrollContent!.Transform.ChildCount);
        // Two different packages are loaded before the count is taken: if the second fill made
        // cards again, the pool would exceed its computed size. The model and search lists below
        // are filled twice for the same reason.
        gui.LoadSpecificPackage(0);
        gui.LoadSpecificPackage(1);
        Assert.Equal(sizes.PackagePool, gui.packageScrollContent.Transform.ChildCount);
        gui.GoToPackageModelScreen(0, 0, gui.packageNames[0]);
        gui.GoToPackageModelScreen(1, 0, gui.packageNames[1]);
        Assert.Equal(sizes.ModelPool, gui.packageModelScrollContent.Transform.ChildCount);
        gui.searchModelInput!.text = "crane";
        gui.GoToSearchModelScreen();
        gui.GoToSearchModelScreen();
        Assert.Equal(sizes.SearchPool, gui.searchModelScrollContent.Transform.ChildCount);
        // a text every shop address holds finds every package; none is lost for want of a button
        gui.OnSearchClick("https");
        // Packages with an empty name are left out of the expected count, so the search must skip
        // those entries.
        Assert.Equal(gui.packageNames.Count(n => n.Length > 0), gui.searchResults.Count);
        Assert.Equal(gui.searchResults.Count, Shown(gui.packageScrollContent).Count);

        // every package's list fits the model pool, whole
        for (int i = 0; i < gui.packageModels.Count; i++)
        {
            gui.GoToPackageModelScreen(i, 0, gui.packageNames[i]);
            // Split counts an empty last line too, so a list file ending in a line feed would be
            // expected to show one card more than it has names.
            int lines = gui.Resources.LoadText((gui.resourcesDirectory + gui.packageModels[i]).Replace(".txt", ""))!.Split('\n').Length;
            Assert.Equal(lines, Shown(gui.packageModelScrollContent).Count);
        }
    }

    /// <summary>
    /// The third row holds "crane", which finds models by itself, yet must find nothing: one word
    /// without a match is enough to empty the result.
    /// </summary>
    [Theory]
    [InlineData("crane", false)]
    [InlineData("xyzzy", true)]
    [InlineData("red crane xyzzy", true)]
    public void A_model_search_that_finds_nothing_says_so(string text, bool nothing)
    {
        var gui = Viewer();
        var nav = gui.Scene.FindFirst<CatalogueNavigation>()!;
        var screen = gui.searchPackagesScreen!;
        var notice = screen.Transform.Find("NoResults")!.Owner;
        gui.searchModelInput!.text = text;
        nav.RunModelSearch();
        Assert.True(screen.ActiveSelf);
        Assert.Equal(nothing, Shown(gui.searchModelScrollContent).Count == 0);
        Assert.Equal(nothing, notice.ActiveSelf);
        // The notice's text is checked in the "crane" row too, where the notice itself is
        // inactive, so the lookup is passed true.
        Assert.Contains(notice.GetComponentsInChildren<UiText>(true), t => t.text == "Nothing found");
    }

    [Fact]
    public void A_model_opened_from_the_search_results_takes_the_whole_view_and_back_returns_to_the_results()
    {
        var gui = Viewer();
        var nav = gui.Scene.FindFirst<CatalogueNavigation>()!;
        gui.searchModelInput!.text = "coupe";
        nav.RunModelSearch();
        // A hit is chosen whose label at child 1 is empty; pressing such a card is expected to
        // open the model directly.
        var hit = Shown(gui.searchModelScrollContent).First(b => b.Transform.GetChild(1).Owner.GetComponent<UiText>()!.text.Length == 0);
        hit.GetComponent<Button>()!.onClick.Invoke();
        var host = new HeadlessHost(gui.Runtime);
        // Pieces and screen states are read only after the host has run, since the press alone
        // need not have finished the opening.
        host.Run(3);
        Assert.False(gui.searchPackagesScreen!.ActiveSelf, "the results would hide the model");
        Assert.True(gui.topSecond!.ActiveSelf, "the viewer's bar is up");
        Assert.NotEmpty(gui.Scene.FindAllWithTag("Piece"));

        // Going back must land on the results the model was opened from, so the search screen has
        // to be active again without a new search.
        nav.BackFromViewer();
        host.Run(1);
        Assert.True(gui.searchPackagesScreen.ActiveSelf);
    }

    [Fact]
    public void After_a_search_a_line_shows_its_sets_and_a_filter_that_hides_them_all_says_so()
    {
        var gui = Viewer();
        var host = new HeadlessHost(gui.Runtime);
        var nav = gui.Scene.FindFirst<CatalogueNavigation>()!;
        // The notice is found as the last child of the packages screen, so adding another child
        // after it would make this test watch the wrong object.
        var notice = gui.packagesScreen!.Transform.GetChild(gui.packagesScreen.Transform.ChildCount - 1).Owner;
        gui.searchModelInput!.text = "wind park";
        nav.RunModelSearch();
        nav.BackFromSearch();
        // The line is opened after a search for "wind park" was left, and its sets must still
        // appear: an earlier search may not go on hiding them.
        nav.OpenCategory(0);
        host.Run(2);
        Assert.NotEmpty(Shown(gui.packageScrollContent));
        Assert.False(notice.ActiveSelf);

        // Only the input's text is changed here and no search is called; the running scene must
        // notice the change and filter the list by itself.
        gui.searchModelInput.text = "no such set anywhere";
        host.Run(2);
        Assert.Empty(Shown(gui.packageScrollContent));
        Assert.True(notice.ActiveSelf, "an empty line says that nothing was found");
        gui.searchModelInput.text = "";
        host.Run(2);
        Assert.NotEmpty(Shown(gui.packageScrollContent));
        Assert.False(notice.ActiveSelf);
    }
}
