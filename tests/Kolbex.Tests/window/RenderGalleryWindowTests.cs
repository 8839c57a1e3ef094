namespace Kolbex.Tests.Window;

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
    }
}
