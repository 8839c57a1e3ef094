namespace Kolbex.Tests.Window;

[Collection(WindowTests.Name)]
public class RenderGalleryWindowTests
{
    [Fact]
    public void The_render_gallery_shows_lit_meshes_over_the_clear_colour()
    {
        var run = KolbexProcess.Screenshot("render-gallery", frames: 30);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = run.Screenshot;
        Assert.NotNull(shot);
        Assert.Equal((1280, 800), (shot.Width, shot.Height));

        // not blank: the clear colour (0.16, 0.19, 0.25) fills the corners but not the middle
        var clear = ((byte)41, (byte)48, (byte)64);
        Assert.True(PictureChecks.ShareNear(shot, clear, area: new Rect(0, 0, 120, 60)) > 0.9f, "top-left corner shows the clear colour");
        Assert.True(PictureChecks.ShareNear(shot, clear, area: new Rect(320, 200, 640, 400)) < 0.5f, "the middle is covered by meshes");
        Assert.True(PictureChecks.DistinctColours(shot) > 40, "many colours: lit surfaces, not flat fills");

        // the red standard cube is lit: its faces show more than one shade
        var (count, shades) = PictureChecks.Reddish(shot);
        Assert.True(count > 500, $"the red cube is visible ({count} red pixels)");
        Assert.True(shades >= 3, $"the red cube shows several shades ({shades})");

        // the board in the upper half shows the picture a second camera rendered off-screen: its pale pink clear
        // colour fills the board's top rows from side to side (upside down, the near floor would be there instead)
        int pinkTop = PictureChecks.Count(shot, IsPink, new Rect(0, 0, 1280, 400));
        int pinkBottom = PictureChecks.Count(shot, IsPink, new Rect(0, 400, 1280, 400));
        Assert.True(pinkTop > 3000, $"the off-screen picture is on the board ({pinkTop} pink pixels)");
        Assert.True(pinkBottom < pinkTop / 10, "nothing pink below the board");
        int firstRow = Enumerable.Range(0, 400).First(y => PictureChecks.Count(shot, IsPink, new Rect(0, y, 1280, 1)) > 0);
        int topRows = PictureChecks.Count(shot, IsPink, new Rect(0, firstRow, 1280, 8));
        Assert.True(topRows > 8 * 150, $"the picture is upright: its sky spans the board's top rows ({topRows / 8} pink pixels a row)");
    }

    static bool IsPink((byte R, byte G, byte B) c) => c.R > 140 && c.R > c.G + 25 && c.B > c.G + 5;
}
