/*
 * Checks how groups of pieces open, close and join as the steps go from one to the next. Entering
 * a group hides and closes the one that was open. A join step shows the closed groups in place and
 * glides the new one in over a second, with the controls locked meanwhile. The state is read from
 * openedGroups and closedGroups, and the tests run the host's frames to let each movement end.
 */
using Kolbex.Tests.Model;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class GroupJoinTests
{
    /// <summary>Steps: pin (Group0), beam5 (Group1), join Group1, rod (Group2), join Group2.</summary>
    static ViewerFixture ThreeGroups() => Loaded(Ordered(
        Piece("pin>Group0&x0", new Vector3(0, 0, 0)),
        Piece("beam5>Group1&y0", new Vector3(1, 0, 0)),
        Piece("rod_long>Group2&z1", new Vector3(2, 0, 0)))).Started();

    [Fact]
    public void The_join_of_group_2_after_groups_0_and_1_shows_them_in_place_and_glides_group_2_in_over_a_second()
    {
        using var v = ThreeGroups();
        var gui = v.Gui;
        // A join step carries the name of its group. The first group has none, as there is nothing
        // yet to join it to.
        Assert.Equal(["pin", "beam5", "Group1", "rod_long", "Group2"], v.StepBases());
        gui.ShowStep(0);
        for (int i = 0; i < 4; i++)
        {
            gui.NextStep();
            // The loop passes the join of Group1, which locks the controls, so each step waits for
            // the slider to be free, for at most 200 frames.
            Assert.True(v.Host.RunUntil(() => gui.instructionsSlider!.interactable, 200));
        }
        Assert.Equal(["Group2"], gui.openedGroups);
        Assert.Equal(["Group0", "Group1"], gui.closedGroups);
        Assert.False(v.Nth(0).Shown()); // group 0 was hidden when group 1 opened

        gui.NextStep(); // the join of group 2
        var group2 = v.Scene.Find("Group2")!;
        // The glide moves the whole group object. It starts 1.5 units back along z, the axis in
        // Group2's "z1" mark, and ends at zero.
        Assert.Equal(new Vector3(0, 0, -1.5f), group2.Transform.Position);
        Assert.True(v.Nth(0).Shown() && v.Nth(1).Shown() && v.Nth(2).Shown());
        Assert.Equal(v.Nth(0).GetComponent<instructPieces>()!.originalPosition, v.Nth(0).Transform.Position);
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.False(b.interactable));
        Assert.Equal(gui.Scene.Find("Group2")!.GetComponent<GroupPosition>()!.centerOfMass, gui.instrCam!.targetPos);

        v.Host.RunSeconds(0.5f);
        // Half the second leaves about half of the 1.5 units, near -0.75.
        Assert.InRange(group2.Transform.Position.Z, -0.8f, -0.7f);
        Assert.False(gui.NextPieceImage!.GetComponent<Button>() is { interactable: true });
        // Brings the total to 1.02 s, just past the end of the glide.
        v.Host.RunSeconds(0.52f);
        Assert.Equal(Vector3.Zero, group2.Transform.Position);
        Assert.All(gui.Owner.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.True(b.interactable));
    }

    [Fact]
    public void Stepping_into_another_group_hides_and_closes_the_open_one()
    {
        using var v = ThreeGroups();
        var gui = v.Gui;
        // ShowStep jumps straight to a step, so groups must open and close without the steps
        // between being played.
        gui.ShowStep(1);
        Assert.Equal(["Group0"], gui.openedGroups);
        gui.ShowStep(2);
        Assert.Equal(["Group1"], gui.openedGroups);
        Assert.Equal(["Group0"], gui.closedGroups);
        Assert.False(v.Nth(0).Shown());
        Assert.True(v.Nth(1).Shown());
        gui.ShowStep(1); // back into group 0: group 1 is closed, and group 1 (the one after 0) forgotten
        Assert.Equal(["Group0"], gui.openedGroups);
        Assert.DoesNotContain("Group1", gui.closedGroups);
    }

    [Fact]
    public void A_group_without_a_direction_does_not_move_but_the_controls_stay_locked_for_a_second()
    {
        using var v = Loaded(Ordered(Piece("pin>Group1&none", Vector3.Zero), Piece("beam5>Group2&none", Vector3.One))).Started();
        var gui = v.Gui;
        // Calls the join directly, without going through the steps that lead to it.
        gui.ConnectTwoGroups("Group2");
        Assert.Equal(Vector3.Zero, v.Scene.Find("Group2")!.Transform.Position);
        // The lock is timed, not tied to movement: still on at 0.9 s and off by 1.05 s.
        v.Host.RunSeconds(0.9f);
        Assert.False(gui.instructionsSlider!.interactable);
        v.Host.RunSeconds(0.15f);
        Assert.True(gui.instructionsSlider.interactable);
    }

    [Fact]
    public void HideGroup_hides_the_pieces_of_the_group_only()
    {
        // The beam belongs to no group, so it must stay visible.
        using var v = Loaded(Ordered(Piece("pin>Group3&x0", Vector3.Zero), Piece("beam5", Vector3.One)));
        v.Gui.HideGroup("Group3");
        Assert.False(v.Nth(0).Shown());
        Assert.True(v.Nth(1).Shown());
    }
}
