/*
 * Checks how OrderSteps turns a loaded model into the list of step objects. Small models are
 * written as text by helpers such as Piece, Ordered and Rope, then loaded; OrderSteps keeps the
 * file order or walks the connectors, adds join steps for groups, and puts ropes and rubber bands
 * last. Results are read mostly as step names, with separate checks on the controls, the title and
 * the group centres.
 */
using Kolbex.Core.Ui;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class OrderingTests
{
    [Fact]
    public void An_unordered_model_is_walked_breadth_first_from_its_first_piece_in_connector_order()
    {
        // beam5 (line 0) holds pins on its connectors 3 and 1; the rod is joined to the second pin only.
        using var v = Loaded(Pieces(
            Piece("rod_long", new Vector3(0, 0, 2), joints: (0, 3, 0)),
            Piece("beam5", Vector3.Zero),
            Piece("pin", new Vector3(1, 0, 0), joints: (0, 1, 3)),
            Piece("pin", new Vector3(2, 0, 0), joints: (0, 1, 1)),
            Piece("crank", new Vector3(9, 0, 0))));
        // Counting lines from 0, the rod is 0 and the beam 1. The rod's joint names pin 3, but the
        // joint between the beam and pin 2 is written on the pin, so the walk must follow joints
        // from either end.
        v.Gui.OrderSteps();

        // rod -> its pin (line 3) -> beam -> the other pin (line 2); the crank was not reached and follows.
        Assert.Equal([v.Nth(0).Name, v.Nth(3).Name, v.Nth(1).Name, v.Nth(2).Name, v.Nth(4).Name], v.StepNames());
        Assert.Empty(v.Gui.opened);
    }

    [Fact]
    public void An_ordered_model_keeps_the_file_order_without_a_walk()
    {
        using var v = Loaded(Ordered(
            Piece("pin", new Vector3(1, 0, 0), joints: (0, 1, 3)),
            Piece("beam5", Vector3.Zero),
            Piece("rod_long", new Vector3(0, 0, 2))));
        Assert.True(v.Gui.isOrdered);
        v.Gui.OrderSteps();
        Assert.Equal(["pin", "beam5", "rod_long"], v.StepBases());
        Assert.Empty(v.Gui.closed); // no walk took place
    }

    /// <summary>
    /// The join step placed before a piece carries the group numbered one below the group entered,
    /// not the one left: in the second row, going from Group3 back to Group2 adds Group1. Entering
    /// Group0 or Group1 adds none, and the last piece's group ends the list.
    /// </summary>
    public static TheoryData<string[], string[]> GroupOrders => new()
    {
        // pieces' groups in order  ->  step objects
        { ["Group1", "Group2"], ["pin", "Group1", "beam5", "Group2"] },
        { ["Group1", "Group2", "Group3", "Group2"], ["pin", "Group1", "beam5", "Group2", "rod_long", "Group1", "crank", "Group2"] },
        { ["", "Group0"], ["pin", "beam5", "Group0"] },
        { ["Group0", "Group1", "Group2"], ["pin", "beam5", "Group1", "rod_long", "Group2"] },
    };

    [Theory]
    [MemberData(nameof(GroupOrders))]
    public void Join_steps_go_before_each_change_into_a_group_and_the_last_group_closes_the_list(string[] groups, string[] expected)
    {
        string[] templates = ["pin", "beam5", "rod_long", "crank"];
        // An empty group gives a plain piece line; otherwise the group follows the template name,
        // as in pin>Group1&x0.
        var lines = groups.Select((g, i) =>
            Piece(g.Length == 0 ? templates[i] : $"{templates[i]}>{g}&x0", new Vector3(i, 0, 0))).ToArray();
        using var v = Loaded(Ordered(lines));
        v.Gui.OrderSteps();
        Assert.Equal(expected, v.StepBases());
    }

    [Fact]
    public void Ropes_then_rubber_bands_are_the_last_steps()
    {
        // The first rope loses its end marker so that both ropes sit in one block, closed by the
        // marker of the second.
        string ropes = Rope(Vector3.One, new Vector3(2, 1, 1)).Replace("<EndRope>", "") + Rope(new Vector3(0, 2, 0));
        // The text lists the band and the ropes ahead of the pieces, so their place at the end
        // comes from the ordering.
        using var v = Loaded(RubberBand("small", "small") + ropes + "\n"
            + Pieces(Piece("pin", Vector3.Zero), Piece("beam5", new Vector3(1, 0, 0), joints: (0, 0, 0))));
        v.Gui.OrderSteps();
        Assert.Equal(["pin", "beam5", "RopeParent", "RopeParent", "rubber_band"], v.StepBases());
        Assert.Equal(v.Gui.tempRopes![0].Name, v.Gui.steps[2].Name);
        // every rope and band child is hidden for the countdown
        Assert.All(v.Gui.tempRopes!.Concat(v.Gui.tempRubbers!).SelectMany(o => o.Transform.Children), c => Assert.False(c.Owner.ActiveSelf));
    }

    [Fact]
    public void Ordering_resets_the_display_and_locks_every_control_until_the_countdown()
    {
        using var v = Loaded(Ordered(Piece("pin", Vector3.Zero), Piece("beam5", Vector3.One), Piece("crank", new Vector3(2, 0, 0))));
        var gui = v.Gui;
        gui.OrderSteps();

        Assert.Equal("0", gui.currStepTxt!.text);
        Assert.Equal("3", gui.allStepsTxt!.text);
        Assert.Equal(3f, gui.instructionsSlider!.maxValue);
        // One more than the three steps, while the counter on screen reads 0.
        Assert.Equal(4, gui.stepsCount);
        Assert.Equal(["Step1", "Step2", "Step3"], gui.steps.Select(s => s.stepID));
        var canvas = gui.Owner;
        // Controls on hidden panels are included, as they must be locked and released with the
        // rest.
        Assert.All(canvas.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.False(b.interactable));
        Assert.All(canvas.GetComponentsInChildren<Slider>(includeInactive: true), s => Assert.False(s.interactable));
        Assert.True(gui.instrCam!.allowRotation);

        v.Started();
        Assert.All(canvas.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.True(b.interactable));
    }

    [Fact]
    public void A_title_from_search_loses_its_resource_path()
    {
        using var v = Loaded(Ordered(Piece("pin", Vector3.Zero)));
        v.Gui.LoadSpecificModelFromSearch = true;
        // The part after the last slash is what should remain.
        v.Gui.hierarchyTitle = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";
        v.Gui.OrderSteps();
        Assert.Equal("ST100 Coupe", v.Gui.hierarchyTitle);
    }

    [Fact]
    public void Group_centres_are_the_mean_of_their_pieces()
    {
        using var v = Loaded(Ordered(Piece("pin>Group2&y0", new Vector3(1, 0, 0)), Piece("beam5>Group2&y0", new Vector3(3, 2, 0))));
        v.Gui.FindGroupsCenterOfMass();
        var g = v.Scene.Find("Group2")!.GetComponent<Kolbex.Instructions.GroupPosition>()!;
        // The places (1, 0, 0) and (3, 2, 0) average to (2, 1, 0).
        Assert.Equal(new Vector3(2, 1, 0), g.centerOfMass);
    }
}
