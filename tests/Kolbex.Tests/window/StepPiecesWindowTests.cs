using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Window;

[Collection(WindowTests.Name)]
public class StepPiecesWindowTests
{
    const string Model = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    [Fact]
    public void A_step_shows_its_sentence_and_its_pieces_in_the_card_at_the_left()
    {
        // Step 10 of the coupe adds one dark grey beam, 9 holes.
        var run = KolbexProcess.Screenshot("Splash", frames: 200, extraArguments: ["--model", Model, "--show-step", "10"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = run.Screenshot!;

        var card = new Rect(24, 92, 280, 66);
        // The sentence: light text on the dark card, three lines of it.
        int ink = PictureChecks.Count(shot, c => c.R > 200 && c.G > 200 && c.B > 200, card);
        Assert.True(ink > 400, $"the sentence is written on the card ({ink} px)");
        Assert.True(PictureChecks.ShareNear(shot, (204, 214, 227), area: card) < 0.05f, "the card covers the backdrop");
        // The row: the light picture tile with the beam on it, and the orange "×1".
        var tile = new Rect(32, 210, 40, 40);
        Assert.True(PictureChecks.ShareNear(shot, (230, 235, 242), tolerance: 10, area: tile) > 0.3f, "the picture tile shows");
        Assert.True(PictureChecks.Count(shot, c => c.R < 90 && c.G < 90 && c.B < 90, tile) > 30, "the dark grey beam is drawn on it");
        int count = PictureChecks.Count(shot, c => c.R > 200 && c.G is > 100 and < 170 && c.B < 110, new Rect(255, 212, 47, 36));
        Assert.True(count > 20, $"the count shows ({count} px)");
    }
}
