using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Window;

[Collection(WindowTests.Name)]
public class ViewerWindowTests
{
    const string Model = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    /// <summary>The viewer's clear colour (0.80, 0.84, 0.89).</summary>
    static readonly (byte R, byte G, byte B) Backdrop = (204, 214, 227);

    /// <summary>The part of the window between the top bar and the bottom toolbar, where the model is drawn.</summary>
    static readonly Rect ModelArea = new(0, 80, 1280, 540);

    /// <summary>The model's facts card at the top left of the view, left out of the model's box.</summary>
    static readonly Rect FactsCard = new(0, 70, 330, 140);

    [Fact]
    public void A_model_named_on_the_command_line_opens_centred_lit_and_in_its_colours()
    {
        var run = KolbexProcess.Screenshot("Splash", frames: 60, extraArguments: ["--model", Model]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = run.Screenshot;
        Assert.NotNull(shot);
        Assert.Equal((1280, 800), (shot.Width, shot.Height));

        // Past the splash: the viewer's backdrop shows around the model.
        // (the top left holds the model's facts card)
        Assert.True(PictureChecks.ShareNear(shot, Backdrop, area: new Rect(1060, 90, 200, 120)) > 0.9f, "the viewer's backdrop is in the top-right of the model area");

        var (x0, y0, x1, y1) = ModelBox(shot);
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
        Assert.InRange(cx, 640 - 130, 640 + 130);
        Assert.InRange(cy, ModelArea.center.Y - 90, ModelArea.center.Y + 90);
        float height = y1 - y0, width = x1 - x0;
        Assert.True(height > ModelArea.height * 0.3f, $"the model fills a fair part of the view (height {height} px)");
        Assert.True(height < ModelArea.height * 0.98f && width < ModelArea.width * 0.9f, $"the model is not cut off ({width} × {height} px)");

        // Lit: several shades of the red beams; in its colours: red, the white cross beams and the grey wheels.
        var (red, shades) = PictureChecks.Reddish(shot);
        Assert.True(red > 1500, $"red beams are visible ({red} px)");
        Assert.True(shades >= 4, $"the red faces show several shades ({shades})");
        // white, not the bluish backdrop: all channels high and nearly equal
        int white = PictureChecks.Count(shot, c => c.R > 225 && c.G > 225 && c.B > 225 && Math.Abs(c.B - c.R) < 12, ModelArea);
        Assert.True(white > 500, $"the white cross beams are visible ({white} px)");
        Assert.True(PictureChecks.DistinctColours(shot, ModelArea) > 60, "many shades: lit surfaces, not flat fills");
    }

    [Fact]
    public void A_model_at_rest_is_shown_again_with_the_pixels_it_would_be_drawn_with()
    {
        // by frame 400 the opening glide has settled for some time: the window shows a saved copy of the frame
        var log = Path.GetTempFileName();
        var again = KolbexProcess.Screenshot("Splash", frames: 400, extraArguments: ["--model", Model],
            environment: new Dictionary<string, string> { ["KOLBEX_FRAME_LOG"] = log, ["KOLBEX_FRAME_LOG_FRAMES"] = "1000" });
        var shownAgain = File.ReadAllLines(log).TakeLast(20).Count(l => l.Split(' ')[^1] == "1");
        File.Delete(log);
        Assert.Equal(20, shownAgain);
        var drawn = KolbexProcess.Screenshot("Splash", frames: 400, extraArguments: ["--model", Model],
            environment: new Dictionary<string, string> { ["KOLBEX_DRAW_EVERY_FRAME"] = "1" });
        Assert.True(again.ExitCode == 0 && drawn.ExitCode == 0, $"exit {again.ExitCode} / {drawn.ExitCode}: {again.Errors} {drawn.Errors}");
        Assert.NotNull(again.Screenshot);
        Assert.NotNull(drawn.Screenshot);
        Assert.True(ModelBox(again.Screenshot).X1 > 0, "the model shows");
        Assert.Equal(drawn.Screenshot.Rgba, again.Screenshot.Rgba);
    }

    /// <summary>The box of the pixels of the model area that differ from the backdrop.</summary>
    static (int X0, int Y0, int X1, int Y1) ModelBox(Texture t)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = (int)ModelArea.y; y < (int)ModelArea.yMax; y++)
            for (int x = 0; x < t.Width; x++)
            {
                if (FactsCard.Contains(new Vector2(x, y))) continue;
                int i = (y * t.Width + x) * 4;
                if (Math.Abs(t.Rgba[i] - Backdrop.R) + Math.Abs(t.Rgba[i + 1] - Backdrop.G) + Math.Abs(t.Rgba[i + 2] - Backdrop.B) < 30) continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
            }
        Assert.True(x1 >= 0, "something other than the backdrop is drawn");
        return (x0, y0, x1, y1);
    }
}
