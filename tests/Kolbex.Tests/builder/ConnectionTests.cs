/*
 * Checks joining by two clicks: the first picks a source connector, the second a target, and the
 * source's piece is moved and joined. The tests look at which connectors respond in between, how
 * the source is turned to fit the target, where the piece ends up in the hierarchy, and how a join
 * is cancelled, refused or undone. Builder.numPieces tracks the state: 1 after the first click and
 * 0 once the join is done or dropped.
 */
using Kolbex.Builder;
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Builder;

public class ConnectionTests
{
    static float Roll(Quaternion source, Quaternion target)
    {
        // The source as seen from the target. For a pure turn of 10 degrees about X, X is sin 5°
        // and W is cos 5°, so twice the arctangent gives 10 again.
        var rel = Quaternion.Normalize(Quaternion.Inverse(target) * source);
        return MathF.Abs(2f * MathF.Atan2(rel.X, rel.W) * Mathx.Rad2Deg);
    }

    [Fact]
    public void After_the_first_click_only_compatible_connectors_of_other_pieces_respond()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        // Put in the scene at a distance, so that what it accepts depends on connector kind. It is
        // piece 2, which makes the pin piece 3.
        var rail = s.Placer.Add("linearRail")!; rail.Transform.SetParent(null); rail.Transform.Position = new Vector3(0, 5, 0);
        var pin = s.Add("pin")!;
        s.MustClick(3, 1);                                      // a conn01 of the pin in the mini window
        Assert.All(pin.P().connectorsList, c => Assert.False(c.GetComponent<connectors>()!.Clickable));
        Assert.All(beam.P().connectorsList, c => Assert.True(c.GetComponent<connectors>()!.Clickable)); // conn02 only
        // The rail's own list supplies the expectation: conn02 responds to a conn01 source and its
        // other kinds must stay off.
        foreach (var c in rail.P().connectorsList)
            Assert.Equal(c.Name == "conn02", c.GetComponent<connectors>()!.Clickable);
        Assert.False(s.Click(3, 0, out _));                      // its own other end cannot be the target
        Assert.True(s.Scene.Find("LineRenderer")!.GetComponent<LineRenderer>()!.Enabled);
    }

    [Fact]
    public void A_conn01_joined_with_a_roll_of_10_degrees_ends_at_the_targets_rotation()
    {
        var target = Quat.Euler(0f, 30f, 0f);
        var rolled = target * Quat.AngleAxis(10f, Vector3.UnitX);
        Assert.True(Roll(Kolbex.Builder.Builder.SnapRoll(rolled, target), target) < 0.01f);
        // A roll of 10 goes down to 0 and one of 40 goes up to 45, which fits rounding to the
        // nearest 45 degrees.
        Assert.True(MathF.Abs(Roll(Kolbex.Builder.Builder.SnapRoll(target * Quat.AngleAxis(40f, Vector3.UnitX), target), target) - 45f) < 0.01f);

        // through the protocol: the pin's connector is turned 10° about the hole's axis before the second click
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        var pin = s.Add("pin")!;
        var hole = beam.P().connectorsList[0].Transform;
        // With no parent, the pin's own rotation and position are world values, which the next
        // lines depend on.
        pin.Transform.SetParent(null);
        var conn = pin.P().connectorsList[1];
        var slot = pin.P().connectorsSlotsList[1].Transform;
        var want = hole.Rotation * Quat.AngleAxis(10f, Vector3.UnitX);
        // The slot's world rotation is the pin's times the slot's local one, so multiplying by the
        // inverse of the local one makes the slot face as wanted.
        pin.Transform.Rotation = want * Quaternion.Inverse(slot.LocalRotation);
        // Done after the turn, because turning the pin moves its slot.
        pin.Transform.Position += hole.Position - slot.Position;
        // The connector sits at the root and follows its slot on the next frame; the clicks need
        // it in its turned position.
        s.Host.Run(1);
        s.MustClick(2, 1);
        s.MustClick(1, 0);
        Assert.True(Roll(conn.Transform.Rotation, hole.Rotation) < 0.1f);
        Assert.True(Mathx.Angle(conn.Transform.Right, hole.Right) < 0.1f);
        Assert.Null(pin.Transform.Parent);                       // it was in the scene: back to the root
    }

    [Fact]
    public void A_conn05_against_the_targets_axis_faces_the_targets_negated_forward_axis()
    {
        var s = BuilderFixture.Session();
        var plate = s.Add("katoCap")!;                          // the model: a cap with a conn06
        var kato = s.Add("KatoMini")!;                          // the mini window: a figure with a conn05
        int stud = plate.P().connectorsList.FindIndex(c => c.Name == "conn06");
        int own = kato.P().connectorsList.FindIndex(c => c.Name == "conn05");
        Assert.True(own >= 0 && stud >= 0);
        // the figure in the mini window, turned so that its conn05 points against the plate's conn06
        var target = plate.P().connectorsList[stud].Transform;
        // Multiplying from the left turns the figure about the world's Y axis, whatever its
        // rotation in the mini window.
        kato.Transform.Rotation = Quat.AngleAxis(180f, Vector3.UnitY) * kato.Transform.Rotation;
        s.Host.Run(1);
        var source = kato.P().connectorsList[own].Transform;
        // Confirms the setup: below 90 degrees the join would not exercise the opposed case.
        Assert.True(Mathx.Angle(source.Right, target.Right) > 90f);
        s.MustClick(2, own);
        s.MustClick(1, stud);
        Assert.True(Mathx.Angle(source.Forward, -target.Forward) < 0.5f);
        Assert.Equal(source, kato.Transform.Parent);             // from the mini window: stays under its connector
        var joint = kato.GetComponent<SixAxisJoint>()!;
        Assert.Equal((AxisMotion.Free, AxisMotion.Locked, AxisMotion.Free), (joint.angularXMotion, joint.angularYMotion, joint.angularZMotion));
        Assert.Equal(90f, joint.projectionAngle);
    }

    [Fact]
    public void Releasing_escape_between_the_clicks_cancels_and_re_enables_every_connector()
    {
        var s = BuilderFixture.Session();
        s.Add("beam5");
        s.Add("pin");
        s.MustClick(2, 1);
        var line = s.Scene.Find("LineRenderer")!.GetComponent<LineRenderer>()!;
        Assert.True(line.Enabled);
        s.Host.KeyDown(KeyCode.Escape);
        s.Host.Run(1);
        // The cancel is tied to the release, so the press and the release get a frame each.
        s.Host.KeyUp(KeyCode.Escape);
        s.Host.Run(1);
        Assert.Equal(0, s.Builder.numPieces);
        Assert.False(line.Enabled);
        // Connectors without a ConnectorCollider have nothing to re-enable and count as enabled.
        Assert.All(s.Scene.FindAllWithTag("Connector"), c => Assert.True(c.GetComponent<ConnectorCollider>()?.Enabled ?? true));
        Assert.Empty(s.Scene.FindAll<SixAxisJoint>());
        s.MustClick(2, 1);                                       // the middle button cancels as well
        Assert.Equal(1, s.Builder.numPieces);
        s.Host.MouseDown(2);
        // The middle button cancels on the press, with no release needed.
        s.Host.Run(1);
        Assert.Equal(0, s.Builder.numPieces);
    }

    [Fact]
    public void A_joint_from_the_model_into_the_mini_window_is_refused()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        var pin = s.Add("pin")!;
        // The order is reversed here: the model's beam is clicked first, which would pull it into
        // the mini window.
        s.MustClick(1, 0);
        s.MustClick(2, 1);
        Assert.True(s.Builder.inverse);
        Assert.Equal(0, s.Builder.numPieces);
        Assert.False(pin.C(1).isConnected);
        Assert.Null(beam.GetComponent<SixAxisJoint>());
    }

    [Fact]
    public void Enabling_conn14_targets_three_times_leaves_them_at_eight_times_their_scale()
    {
        var s = BuilderFixture.Session();
        var block = s.Add("sliderBlock")!;
        var conn14 = block.P().connectorsList.Single(c => c.Name == "conn14");
        var before = conn14.Transform.LocalScale;
        for (int i = 0; i < 3; i++) Kolbex.Builder.Builder.enableConnectors("conn14", s.Scene.FindAllWithTag("Connector"));
        // Enabling must not add up: multiplying on each of the three calls would give 8 * 8 * 8 =
        // 512 times the scale.
        Assert.Equal(before * 8f, conn14.Transform.LocalScale);
    }

    /// <summary>
    /// The strings list the X, Y and Z motions, linear first and then angular. The two numbers are
    /// the projection distance and angle.
    /// </summary>
    [Theory]
    [InlineData("conn07", "Locked,Locked,Locked", "Free,Locked,Locked", 0.1f, 5f)]
    [InlineData("conn05", "Locked,Locked,Locked", "Free,Locked,Free", 0.1f, 90f)]
    [InlineData("conn03", "Free,Locked,Locked", "Limited,Limited,Limited", 0.1f, 180f)]
    [InlineData("conn13", "Free,Locked,Locked", "Free,Free,Free", 0.1f, 180f)]
    [InlineData("conn02", "Locked,Locked,Locked", "Free,Locked,Free", 0.1f, 5f)]
    public void Each_connector_kind_sets_up_its_joint(string kind, string linear, string angular, float distance, float angle)
    {
        var s = BuilderFixture.Session();
        var j = s.Add("beam3")!.AddComponent<SixAxisJoint>();
        // Configure sets the limits from the kind alone, so the joint needs no second body here.
        BuilderJoints.Configure(j, kind);
        Assert.Equal(linear, $"{j.xMotion},{j.yMotion},{j.zMotion}");
        Assert.Equal(angular, $"{j.angularXMotion},{j.angularYMotion},{j.angularZMotion}");
        Assert.Equal(distance, j.projectionDistance);
        Assert.Equal(angle, j.projectionAngle);
    }

    [Fact]
    public void Undo_takes_the_last_joint_away_and_puts_the_piece_back_into_the_mini_window()
    {
        var s = BuilderFixture.Session();
        var beam = s.Add("beam5")!;
        var pin = s.Add("pin")!;
        s.MustClick(2, 1);
        s.MustClick(1, 0);
        Assert.True(s.Placer.UndoLastJoin());
        // The joint component is looked up after a frame, once its removal has taken effect.
        s.Host.Run(1);
        Assert.Null(pin.GetComponent<SixAxisJoint>());
        Assert.False(beam.C(0).isConnected || pin.C(1).isConnected);
        Assert.True(Kolbex.Builder.Builder.InMiniWindow(pin));
        // There was one join, so a second undo finds nothing and reports false.
        Assert.False(s.Placer.UndoLastJoin());
        s.Placer.Clear();
        s.Host.Run(1);
        // Library templates are inactive and stay after a clear, so active pieces alone are
        // checked.
        Assert.DoesNotContain(s.Scene.FindAllWithTag("Piece"), p => p.ActiveInHierarchy);
    }
}
