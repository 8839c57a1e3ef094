using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Window;

[Collection(WindowTests.Name)]
public class InstructionWindowTests
{
    const string Model = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    /// <summary>The viewer's clear colour, the light tile behind piece pictures, and the parts of the window.</summary>
    static readonly (byte R, byte G, byte B) Backdrop = (204, 214, 227), Tile = (230, 235, 242);
    static readonly Rect ModelArea = new(0, 80, 1280, 540);
    static readonly Rect PreviousPicture = new(228, 702, 64, 54), NextPicture = new(988, 702, 64, 54);

    static int Count(Texture shot, Func<(byte R, byte G, byte B), bool> test, Rect area) => PictureChecks.Count(shot, test, area);

    /// <summary>Pixels of a picture tile that are neither the tile nor near it: the piece drawn on it.</summary>
    static int PieceOnTile(Texture shot, Rect tile) =>
        Count(shot, c => Math.Abs(c.R - Tile.R) + Math.Abs(c.G - Tile.G) + Math.Abs(c.B - Tile.B) > 60, tile);

    [Fact]
    public void In_the_middle_of_a_fly_in_the_piece_is_away_with_its_guide_line_the_ghost_and_both_piece_pictures()
    {
        // Step 7 of the coupe: the second side beam flies in along z onto the two rods; the next piece is a wheel.
        var run = KolbexProcess.Screenshot("Splash", frames: 200, extraArguments: ["--model", Model, "--show-step", "7"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = run.Screenshot!;

        // The guide line is drawn in pure red only while the connectors are apart: the piece is not in place yet.
        int line = Count(shot, c => c.R > 90 && c.G < 10 && c.B < 10, ModelArea);
        Assert.True(line >= 15, $"the guide line shows ({line} px)");
        // The see-through ghost of the next piece: a faint blue over the backdrop (no piece of these steps is blue).
        int ghost = Count(shot, c => c.B - c.R >= 30 && c.B > 150 && c.B < 250, ModelArea);
        Assert.True(ghost >= 80, $"the ghost of the next piece shows ({ghost} px)");
        Assert.True(PictureChecks.ShareNear(shot, Backdrop, area: ModelArea) > 0.5f, "the model area is mostly backdrop");
        Assert.True(PieceOnTile(shot, PreviousPicture) > 150, "the previous piece's picture shows");
        Assert.True(PieceOnTile(shot, NextPicture) > 150, "the next piece's picture shows");
    }

    [Fact]
    public void The_parts_list_shows_rows_with_pictures_names_and_counts()
    {
        var run = KolbexProcess.Screenshot("Splash", frames: 60, extraArguments: ["--model", Model, "--show-parts-list"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var shot = run.Screenshot!;

        // The panel at the right: light rows, each with a piece picture at its left and an orange count at its right.
        var rows = new Rect(972, 178, 270, 440);
        Assert.True(PictureChecks.ShareNear(shot, Tile, tolerance: 8, area: rows) > 0.45f, "light rows fill the list");
        int rowsWithPicture = 0, rowsWithCount = 0;
        for (int k = 0; k < 7; k++)
        {
            float top = 178 + k * 58;
            if (PieceOnTile(shot, new Rect(980, top + 6, 44, 44)) > 40) rowsWithPicture++;
            if (Count(shot, c => c.R > 180 && c.G is > 70 and < 150 && c.B < 90, new Rect(1190, top + 10, 40, 32)) > 10) rowsWithCount++;
        }
        Assert.True(rowsWithPicture >= 6, $"rows show pictures ({rowsWithPicture} of 7)");
        Assert.True(rowsWithCount >= 6, $"rows show counts ({rowsWithCount} of 7)");
        Assert.True(PictureChecks.DistinctColours(shot, new Rect(1030, 178, 150, 440)) > 8, "the names are drawn as text");
    }
}
