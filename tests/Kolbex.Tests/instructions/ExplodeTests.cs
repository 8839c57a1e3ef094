/*
 * Checks how the exploded view scales each piece's place away from the origin, one whole scale at
 * a time, and how it is undone. Explode and implode run over frames and lock the buttons
 * meanwhile, so the tests advance the host before reading final places. Reset and the next step
 * return to scale 1 at once, with no frame in between.
 */
using Kolbex.Tests.Model;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class ExplodeTests
{
    /// <summary>
    /// Nth(0) is the beam, Nth(1) the pin at the origin and Nth(2) the crank. The rope is there
    /// because its segments are hidden while the model is spread.
    /// </summary>
    static ViewerFixture Model() => Loaded(Rope(Vector3.One, new Vector3(2, 1, 1)) + "\n" + Ordered(
        Piece("beam5", new Vector3(1, 2, 0)),
        Piece("pin", Vector3.Zero),
        Piece("crank", new Vector3(0, 1, 3))));

    [Fact]
    public void Explode_spreads_the_pieces_to_twice_their_place_over_half_a_second_then_three_times()
    {
        using var v = Model();
        var gui = v.Gui;
        // At 0.05 s a frame, half a second is 10 frames. The runs of 5 + 6 and of 11 leave one
        // frame to spare.
        v.Host.FrameTime = 0.05f;
        gui.ExplodeTheModelButton();
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(), b => Assert.False(b.interactable));
        v.Host.Run(5); // 0.25 s
        // Half-way in time the beam's x is about half-way from 1 to 2.
        Assert.InRange(v.Nth(0).Transform.Position.X, 1.4f, 1.6f);
        Assert.All(gui.tempRopes![0].Transform.Children, c => Assert.False(c.Owner.ActiveSelf));
        v.Host.Run(6);
        Assert.Equal(new Vector3(2, 4, 0), v.Nth(0).Transform.Position);
        Assert.Equal(Vector3.Zero, v.Nth(1).Transform.Position); // the piece at the origin stays
        Assert.Equal(2f, gui.startScale);
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(), b => Assert.True(b.interactable));

        gui.ExplodeTheModelButton();
        v.Host.Run(11);
        // Scale 3 applies to the original place, not to the last one: (0, 1, 3) becomes (0, 3, 9).
        Assert.Equal(new Vector3(0, 3, 9), v.Nth(2).Transform.Position);

        // Each implode goes down one scale, from 3 to 2 and then from 2 to 1, so two are needed to
        // get back.
        gui.ImplodeTheModelButton();
        v.Host.Run(11);
        Assert.Equal(new Vector3(2, 4, 0), v.Nth(0).Transform.Position);
        gui.ImplodeTheModelButton();
        v.Host.Run(11);
        Assert.Equal(new Vector3(1, 2, 0), v.Nth(0).Transform.Position);
        Assert.All(gui.tempRopes[0].Transform.Children, c => Assert.True(c.Owner.ActiveSelf)); // back at scale 1
    }

    [Fact]
    public void Implode_at_scale_1_does_nothing()
    {
        using var v = Model();
        v.Gui.ImplodeTheModelButton();
        Assert.Equal(1f, v.Gui.targetScale);
        Assert.All(v.Gui.Owner.GetComponentsInChildren<Button>(), b => Assert.True(b.interactable));
    }

    [Fact]
    public void Reset_puts_the_pieces_back_at_once_and_leaves_the_hidden_ropes_hidden()
    {
        using var v = Model();
        v.Gui.ExplodeTheModelButton();
        // Longer than the half-second animation, so the reset starts from a model at rest at scale
        // 2.
        v.Host.RunSeconds(0.6f);
        v.Gui.resetScalingInInstructions();
        Assert.Equal(new Vector3(1, 2, 0), v.Nth(0).Transform.Position);
        Assert.Equal(1f, v.Gui.targetScale);
        Assert.All(v.Gui.tempRopes![0].Transform.Children, c => Assert.False(c.Owner.ActiveSelf));
        Assert.Same(v.Gui.Maska, v.Gui.NextPieceImage!.texture);
    }

    [Fact]
    public void Next_while_exploded_shows_the_step_with_every_piece_in_place_at_scale_1()
    {
        using var v = Model().Started();
        var gui = v.Gui;
        gui.ExplodeTheModelButton();
        v.Host.RunSeconds(0.6f);
        gui.NextStep();
        Assert.Equal(1f, gui.targetScale);
        Assert.Equal(new Vector3(1, 2, 0), v.Nth(0).Transform.Position);
        // Looks again after some frames, since an animation left running would move the pieces
        // away after the first check.
        v.Host.RunSeconds(0.2f);
        Assert.Equal(new Vector3(1, 2, 0), v.Nth(0).Transform.Position);
    }
}
