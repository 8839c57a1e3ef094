using Kolbex.Catalogue;
using Kolbex.Core.Ui;
using Kolbex.Services;
using Kolbex.Viewer;

namespace Kolbex.Tests.Catalogue;

/// <summary>The sets' printed-instructions addresses from the content: opened, moved by a setting, or the control disabled.</summary>
public class PrintedInstructionsControlTests
{
    static CatalogueScene Scene()
    {
        var files = CatalogueScene.Packages();
        // the first set has its printed instructions, the second none, the third a line that is no address
        files[InstructionAddresses.ResourcePath + ".txt"] = "https://docs.test/instructions/p0.pdf\n\nnot an address\n";
        var s = new CatalogueScene(files);
        // the screens of the program put the control on the model library; this scene has only the lists
        s.Gui.printedInstructionsButton = UiFactory.Button(s.Gui, "Printed instructions", s.Gui.OpenPDF);
        return s;
    }

    [Theory]
    [InlineData(0, true, "Printed instructions")]
    [InlineData(1, false, "No printed instructions for this set")]
    [InlineData(2, false, "No printed instructions for this set")]
    public void The_control_follows_the_set_it_is_shown_for(int package, bool enabled, string label)
    {
        using var s = Scene();
        s.Gui.LoadSpecificPackage(0);
        CatalogueScene.Click(CatalogueScene.Shown(s.Gui.packageScrollContent)[package]);
        var control = s.Gui.printedInstructionsButton!;
        Assert.Equal(enabled, control.interactable);
        Assert.Equal(label, control.Owner.GetComponentInChildren<UiText>()!.text);
    }

    [Fact]
    public void The_address_opens_on_the_base_a_setting_gives()
    {
        using var s = Scene();
        s.Gui.LoadSpecificPackage(0);
        CatalogueScene.Click(CatalogueScene.Shown(s.Gui.packageScrollContent)[0]);
        s.Gui.OpenPDF();
        s.Host.Runtime.Settings.SetString(OutsideLinks.PrintedInstructionsBaseKey, "https://mirror.test/print/");
        s.Gui.OpenPDF();
        Assert.Equal(["https://docs.test/instructions/p0.pdf", "https://mirror.test/print/p0.pdf"], s.Browser.OpenedUrls);
    }
}
