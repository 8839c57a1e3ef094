/*
 * Calls OpenPDF in a headless viewer scene and reads from the recording browser whether a file or
 * an address was opened. A separate theory covers the file names that BookletMaker derives from
 * model names.
 */
using Kolbex.Authoring;
using Kolbex.Core.Platform;

namespace Kolbex.Tests.Authoring;

public class PrintedInstructionsTests
{
    const string TugBoat = "Marine/Resources/ModelsLibrary/MR801 Tug Boat II";

    [Fact]
    public void WithoutAnAddressTheControlOpensTheKeptBookletOfTheModelOnScreen()
    {
        using var s = new StepMakerScene();
        s.Gui.OpenModel(TugBoat);
        s.Host.RunSeconds(0.3f);
        string kept = BookletMaker.CachedFileFor(s.DataFolder, "Instructor/" + TugBoat);
        Assert.Equal(Path.Combine(s.DataFolder, "Booklets", "MR801 Tug Boat II.pdf"), kept);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        // The file must exist at the cached path before OpenPDF is called, so that the call finds
        // a kept booklet to open.
        File.WriteAllText(kept, "%PDF-1.7 stand-in");

        s.Gui.pdfUrls = [];
        s.Gui.OpenPDF();
        var browser = (RecordingBrowser)s.Host.Runtime.Services.Browser;
        // The path opened must be the one CachedFileFor gave, which ties the viewer's lookup to
        // that method.
        Assert.Equal([kept], browser.OpenedFiles);
        Assert.Empty(browser.OpenedUrls);
    }

    [Fact]
    public void AnAddressStillWinsAndWithNoModelNothingIsMade()
    {
        using var s = new StepMakerScene();
        var browser = (RecordingBrowser)s.Host.Runtime.Services.Browser;
        s.Gui.urlCount = 0;
        s.Gui.pdfUrls = ["https://docs.test/p0.pdf"];
        s.Gui.OpenPDF();
        Assert.Equal(["https://docs.test/p0.pdf"], browser.OpenedUrls);

        s.Gui.pdfUrls = [""];
        s.Gui.OpenPDF();
        Assert.Empty(browser.OpenedFiles);
        Assert.Contains("Open a model", s.Gui.bookletMessage);
        // No model was opened in this scene, so the call ends in a message and does not even
        // create the Booklets folder.
        Assert.False(Directory.Exists(Path.Combine(s.DataFolder, "Booklets")));
    }

    /// <summary>
    /// The name is the last path segment without its extension or leading dots. "my crane.kol"
    /// gives "my crane" and ".hidden" gives "hidden"; a segment of dots alone leaves nothing, so
    /// the fallback "model" is used.
    /// </summary>
    [Theory]
    [InlineData("Instructor/Marine/Resources/ModelsLibrary/MR801 Tug Boat II", "MR801 Tug Boat II")]
    [InlineData("/tmp/models/my crane.kol", "my crane")]
    [InlineData("a/b/../..", "model")]
    [InlineData("x/.hidden", "hidden")]
    [InlineData("", "model")]
    public void BookletFileNamesComeFromTheModelNameAlone(string model, string name) =>
        Assert.Equal(name, BookletMaker.SafeName(model));
}
