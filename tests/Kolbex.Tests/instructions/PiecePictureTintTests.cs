using Kolbex.Core.Rendering;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class PiecePictureTintTests
{
    static readonly Color Red = new(0.8f, 0.1f, 0.1f);

    /// <summary>The next-piece picture at the end of the countdown, and the same piece's picture when step 1 is shown again.</summary>
    [Theory]
    // piece of step 2, package, tint at the countdown end, tint during the steps
    [InlineData("Servo", "ST100 Coupe", "piece", "white")]     // keeps its template colour in the steps, not at the countdown end
    [InlineData("beam5", "ST100 Coupe", "piece", "piece")]
    [InlineData("KatoMini", "VUX38 Scout", "white", "piece")]   // the blue controller: its own colours at the countdown end only
    [InlineData("motorBox", "ST100 Coupe", "piece", "white")]
    public void The_next_piece_picture_is_tinted_as_its_road_says(string piece, string package, string atCountdownEnd, string inSteps)
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero), Piece(piece, new Vector3(1, 0, 0), Red, joints: (0, 0, 4))));
        var gui = v.Gui;
        gui.ModelPackage = package;
        v.Started();
        var colour = v.Nth(1).GetComponent<MeshRenderer>()!.sharedMaterial!.color;
        Assert.Equal(atCountdownEnd == "white" ? Color.White : colour, gui.NextPieceImage!.color);

        gui.ShowStep(1);
        Assert.Equal(inSteps == "white" ? Color.White : colour, gui.NextPieceImage.color);
    }
}
