using Kolbex.Core.Rendering;
using Kolbex.Scenes;

namespace Kolbex.Tests.Window;

[Collection(WindowTests.Name)]
public class UiGalleryWindowTests
{
    [Fact]
    public void The_ui_gallery_draws_its_widgets_real_glyphs_and_a_lit_mesh()
    {
        var run = KolbexProcess.Screenshot(UiGalleryScene.Name, frames: 30);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = run.Screenshot;
        Assert.NotNull(shot);
        Assert.Equal((1280, 800), (shot.Width, shot.Height));

        // widgets are drawn where the scene puts them: the primary button in the accent colour, the panels in the surface
        Assert.True(PictureChecks.ShareNear(shot, (255, 138, 61), 20, UiGalleryScene.PrimaryButtonArea) > 0.5f, "the primary button is accent orange");
        Assert.True(PictureChecks.ShareNear(shot, (23, 34, 52), 14, UiGalleryScene.PartsListArea) > 0.25f, "the parts card shows the surface colour");
        Assert.True(PictureChecks.DistinctColours(shot, UiGalleryScene.PartsListArea) > 30, "the parts card holds rows, pictures and text");
        Assert.True(PictureChecks.DistinctColours(shot, UiGalleryScene.ConsoleWindowArea) > 20, "the GUI window has its title and lines");

        // Real glyphs: letters missing from the font would all come out as the same stand-in shape, so the
        // sample lines must break into many glyphs of different shapes.
        var greek = GlyphShapes(shot, UiGalleryScene.GreekTextArea);
        Assert.True(greek.Count >= 10, $"Greek sample has ink in {greek.Count} glyph columns");
        Assert.True(greek.Distinct().Count() >= 8, $"Greek sample shows {greek.Distinct().Count()} distinct glyph shapes");
        var accented = GlyphShapes(shot, UiGalleryScene.AccentedTextArea);
        Assert.True(accented.Distinct().Count() >= 14, $"accented sample shows {accented.Distinct().Count()} distinct glyph shapes");

        // the lit mesh between the panels: the blue sphere (one hue) shows several shades
        var (count, shades) = Bluish(shot, new Rect(456, 90, 400, 480));
        Assert.True(count > 1000 && shades >= 5, $"the blue sphere is lit with several shades ({count} px, {shades} shades)");
    }

    static (int Count, int Shades) Bluish(Texture t, Rect area)
    {
        int count = 0;
        var shades = new HashSet<int>();
        foreach (var c in PictureChecks.Pixels(t, area))
            if (c.B > 60 && c.B > c.R * 1.6f && c.B > c.G * 1.3f)
            {
                count++;
                shades.Add(c.B >> 3);
            }
        return (count, shades.Count);
    }

    /// <summary>
    /// Cuts the text area into runs of inked columns (ink: clearly brighter than the card behind the text) and
    /// returns each run's bitmap as a string, so identical stand-in glyphs give identical strings.
    /// </summary>
    static List<string> GlyphShapes(Texture t, Rect area)
    {
        int x0 = (int)area.x, y0 = (int)area.y, w = (int)area.width, h = (int)area.height;
        bool Ink(int x, int y)
        {
            var c = t.GetPixel(x, y);
            return (c.r + c.g + c.b) / 3f > 0.45f;
        }
        var shapes = new List<string>();
        int start = -1;
        for (int x = x0; x <= x0 + w; x++)
        {
            bool any = false;
            if (x < x0 + w)
                for (int y = y0; y < y0 + h && !any; y++) any = Ink(x, y);
            if (any && start < 0) start = x;
            if (!any && start >= 0)
            {
                var sb = new System.Text.StringBuilder();
                for (int y = y0; y < y0 + h; y++)
                {
                    for (int xx = start; xx < x; xx++) sb.Append(Ink(xx, y) ? '#' : '.');
                    sb.Append('|');
                }
                shapes.Add(sb.ToString().Trim('|', '.'));
                start = -1;
            }
        }
        return shapes;
    }
}
