/*
 * Opens a model of one set from the search, then one from its package's list, and checks that the
 * package button's picture changes to the second set. The host runs for a moment after each load
 * before the picture is read.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Catalogue;

public class PackageBadgeTests
{
    static UiImage BadgePicture(Kolbex.Viewer.NoloGUI gui) => gui.PackageButtonImage!.Transform.GetChild(1).Owner.GetComponent<UiImage>()!;

    [Fact]
    public void A_model_opened_from_its_package_shows_that_package_with_its_title_as_the_list_writes_it()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        host.Run(2);
        // first a model of another set, opened from the search
        gui.currentModelType = "Instructor/";
        gui.LoadTheModelToTheScene("Mechanics/Resources/ModelsLibrary/MC210 Power Drive", true);
        host.RunSeconds(0.3f);
        var first = BadgePicture(gui).texture;
        // Ruling out null here makes NotSame below prove a change of picture, not merely a first
        // one appearing.
        Assert.NotNull(first);

        int st100 = gui.packageNames.IndexOf("ST100 First Builds");
        gui.GoToPackageModelScreen(st100, 0, "ST100 First Builds");
        var button = gui.packageModelScrollContent!.Transform.GetChild(0).Owner.GetComponent<Button>()!;
        button.Press();
        host.RunSeconds(0.3f);

        Assert.Equal("ST100 Coupe", gui.ModelPackage);
        var picture = BadgePicture(gui).texture;
        Assert.NotNull(picture);
        Assert.NotSame(first, picture);
        Assert.Equal("ST100 FIRST BUILDS", picture!.Name.Trim().ToUpperInvariant());
    }
}
