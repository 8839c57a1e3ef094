/*
 * Drives the partner scene headlessly from its category cards down to an open model. One runtime
 * carries the whole test: the scene is loaded and run, a press on the first card fills the list of
 * models, and a press on the first model brings its pieces into the scene. Each stage reads the
 * canvas state the previous press left behind, so the steps can't be reordered.
 */
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

public class VelmoSceneTests
{
    [Fact]
    public void The_partner_scene_opens_its_own_packages_with_labels_in_the_models_own_case()
    {
        var log = TestScenes.Log();
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), SettingsStore.InMemory(log), log);
        SceneRegistry.RegisterAll(runtime, StartOptions.None);
        runtime.LoadSceneNow(VelmoScene.Name);
        new HeadlessHost(runtime).Run(2);
        var gui = runtime.ActiveScene.Find("Canvas")!.GetComponent<NoloGUI>()!;
        var cards = gui.categoriesScreen!.Transform.Find("Scroll View/Viewport/categoryButtons")!.Children;
        // Both ends of the range belong to the partner, hence the + 1: a range from 5 to 7 would
        // need three cards.
        Assert.Equal(VelmoScene.PartnerPackages.End - VelmoScene.PartnerPackages.Start + 1, cards.Count);

        cards[0].Owner.GetComponent<Button>()!.Press();
        int index = VelmoScene.PartnerPackages.Start;
        Assert.True(gui.packageModelsScreen!.ActiveSelf);
        var names = gui.Resources.LoadText((gui.resourcesDirectory + gui.packageModels[index]).Replace(".txt", ""))!.Split('\n');
        var shown = gui.packageModelScrollContent!.Transform.Children.Where(t => t.Owner.ActiveSelf).ToList();
        // The list file is split at the line feed alone, so TrimEnd drops a carriage return left
        // at the end of a name. The label keeps the file's case, while the card's object name is
        // the same text in upper case.
        Assert.Equal(names.Select(n => n.TrimEnd()), shown.Select(t => t.GetChild(2).Owner.GetComponent<UiText>()!.text));
        Assert.Equal(names.Select(n => n.TrimEnd().ToUpperInvariant()), shown.Select(t => t.Owner.Name));
        Assert.All(shown, t => Assert.NotNull(t.GetChild(3).Owner.GetComponent<UiImage>()!.texture));
        Assert.False(gui.categoriesScreen.ActiveInHierarchy); // the sets give way to the models

        var host = new HeadlessHost(runtime);
        // The press only starts the opening; the pieces are looked for after the host has run on
        // for 0.4 seconds.
        shown[0].Owner.GetComponent<Button>()!.Press();
        host.RunSeconds(0.4f);
        Assert.NotEmpty(runtime.ActiveScene.FindAllWithTag("Piece"));
        Assert.True(gui.ModelButtons!.ActiveInHierarchy);
        Assert.All(new[] { gui.categoriesScreen, gui.packagesScreen, gui.packageModelsScreen, gui.searchPackagesScreen },
            s => Assert.False(s is { ActiveInHierarchy: true }, $"{s?.Name} is still on screen over the model"));
    }
}
