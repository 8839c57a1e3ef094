/*
 * Checks the step whose motion the user paces by hand, by pressing the timeline or by holding Next
 * as a key or a button. While the input is held, SelfPacedStep is active and sets how far along
 * its path the piece or group is; on release the motion ends at its resting place and the step
 * number stays. The tests work through the host's mouse and keys and run frames after each change,
 * because input takes effect when a frame runs. The last test covers the setting that stops steps
 * from turning the camera.
 */
using Kolbex.Core.Scene;
using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Tests.Model;
using Kolbex.Viewer;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

public class SelfPacedStepTests
{
    static ViewerFixture ThreePieces() => Loaded(Ordered(
        Piece("beam5", Vector3.Zero),
        Piece("pin", new Vector3(0.5f, 0, 0), joints: (0, 0, 1)),
        Piece("pin", new Vector3(1, 0, 0), joints: (0, 0, 2)))).Started();

    /// <summary>Puts the mouse on a point of the window given from the top left, as the window host reports it (from the bottom left).</summary>
    static void PointAt(ViewerFixture v, Vector2 topLeft) =>
        v.Host.MoveMouse(new Vector2(topLeft.X, v.Host.Input.ScreenSize.Y - topLeft.Y));

    /// <summary>
    /// The middle of an object on the screen, measured from the top left as PointAt expects.
    /// PointAt turns it over for the host: in a window 600 high, a point 100 from the top is
    /// reported as 500.
    /// </summary>
    static Vector2 Centre(SceneObject o)
    {
        var r = o.GetComponent<RectLayout>()!.ScreenRect;
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

    [Fact]
    public void Pressing_the_middle_of_the_timeline_puts_the_piece_at_half_of_its_path_and_letting_go_ends_it_at_rest()
    {
        using var v = ThreePieces();
        var gui = v.Gui;
        gui.NextStep();
        // The fly-in has to be over first, so that the piece leaves its resting place because of
        // the press alone.
        v.Settle();
        var piece = gui.StepPieces.Single();
        var home = piece.GetComponent<instructPieces>()!.originalPosition;
        var offset = gui.lastFlyOffset!.Value;
        // The path must be long enough for its middle to be told from its end within the
        // tolerances below.
        Assert.True(offset.Length() > 0.5f);

        var timeline = v.Scene.Find("StepTimeline")!;
        // Progress is measured along the track, so the pointer is placed by the track's rectangle
        // and not by that of the whole timeline.
        var track = timeline.GetComponent<Slider>()!.TrackScreenRect;
        PointAt(v, new Vector2(track.x + track.width / 2f, Centre(timeline).Y));
        v.Host.Run(1);
        v.Host.MouseDown(0);
        v.Host.Run(2);
        var paced = gui.GetComponent<SelfPacedStep>()!;
        Assert.True(paced.Active);
        Assert.Equal(0.5f, paced.Progress, 2);
        // At progress p the piece stands at home + (1 - p) * offset, which at 0.5 is half the
        // offset away from home.
        Assert.True(Vector3.Distance(home + 0.5f * offset, piece.Transform.Position) < 0.01f, $"{piece.Transform.Position} is not half way from {home + offset} to {home}");

        // dragging back towards the start takes the piece back along its path
        PointAt(v, new Vector2(track.x + track.width / 4f, Centre(timeline).Y));
        v.Host.Run(2);
        // A quarter of the way along the track leaves three quarters of the offset still to go.
        Assert.True(Vector3.Distance(home + 0.75f * offset, piece.Transform.Position) < 0.02f);

        v.Host.MouseUp(0);
        v.Host.Run(2);
        Assert.False(paced.Active);
        // Compared exactly: release puts the piece on its original position, not merely near it.
        Assert.Equal(home, piece.Transform.Position);
        Assert.Equal(2, gui.stepsCount);
    }

    [Fact]
    public void The_timeline_of_a_join_puts_the_joining_sub_assembly_at_half_of_its_glide()
    {
        // steps: pin (Group0), beam5 (Group1), join Group1, rod (Group2), join Group2 from -z
        using var v = Loaded(Ordered(
            Piece("pin>Group0&x0", new Vector3(0, 0, 0)),
            Piece("beam5>Group1&y0", new Vector3(1, 0, 0)),
            Piece("rod_long>Group2&z1", new Vector3(2, 0, 0)))).Started();
        var gui = v.Gui;
        gui.ShowStep(5);
        // The controls stay locked while the group glides in, so their release marks the end of
        // the glide.
        Assert.True(v.Host.RunUntil(() => !gui.ControlsLocked, 200));
        var group = v.Scene.Find("Group2")!;
        Assert.True(group.Transform.Position.Length() < 1e-4f); // the glide is over

        var timeline = v.Scene.Find("StepTimeline")!;
        var track = timeline.GetComponent<Slider>()!.TrackScreenRect;
        PointAt(v, new Vector2(track.x + track.width / 2f, Centre(timeline).Y));
        v.Host.Run(1);
        v.Host.MouseDown(0);
        v.Host.RunSeconds(0.5f); // the glide would have moved the group on by now
        // The pointer is at half, so the group must wait there. Half way at -0.75 on z fits an
        // even glide from -1.5 to 0.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -0.75f), group.Transform.Position) < 0.01f, $"{group.Transform.Position}");
        v.Host.MouseUp(0);
        v.Host.Run(2);
        Assert.True(group.Transform.Position.Length() < 1e-4f, $"{group.Transform.Position}");
        // The component must be enabled again after the release, or the group would be left
        // without it in later steps.
        Assert.True(group.GetComponent<GroupPosition>()!.Enabled);
    }

    [Fact]
    public void Holding_Next_paces_the_step_it_shows_and_a_held_Next_button_is_no_click()
    {
        using var v = ThreePieces();
        var gui = v.Gui;
        var paced = gui.GetComponent<SelfPacedStep>()!;
        v.Settle();

        // the key: the press shows step 2, holding it moves the piece slowly, letting go puts it in place
        v.Host.KeyDown(KeyCode.N);
        v.Host.Run(1);
        // One frame after the press the step is already shown, so the key acts when it goes down
        // and not when it comes up.
        Assert.Equal(2, gui.stepsCount);
        // Only a press longer than HoldDelay counts as holding; the extra 0.1 seconds takes it
        // past that limit.
        v.Host.RunSeconds(SelfPacedStep.HoldDelay + 0.1f);
        Assert.True(paced.Active);
        float early = paced.Progress;
        v.Host.RunSeconds(0.5f);
        // Progress grows by 1 / PathSeconds each second, so half a second adds 0.5 / PathSeconds;
        // the 0.03 either way allows for whole frames.
        Assert.InRange(paced.Progress - early, 0.5f / SelfPacedStep.PathSeconds - 0.03f, 0.5f / SelfPacedStep.PathSeconds + 0.03f);
        v.Host.KeyUp(KeyCode.N);
        v.Host.Run(2);
        Assert.False(paced.Active);
        var piece = gui.StepPieces.Single();
        Assert.Equal(piece.GetComponent<instructPieces>()!.originalPosition, piece.Transform.Position);
        Assert.Equal(2, gui.stepsCount);

        // the button: held, it replays the step's fly-in from its start; let go, it shows no next step
        PointAt(v, Centre(v.Scene.Find("NextButton")!));
        v.Host.Run(1);
        v.Host.MouseDown(0);
        v.Host.RunSeconds(SelfPacedStep.HoldDelay + 0.2f);
        Assert.True(paced.Active);
        // A low value shows that the path began again at its start, although the piece had already
        // been in place.
        Assert.InRange(paced.Progress, 0.01f, 0.3f);
        v.Host.MouseUp(0);
        v.Host.Run(2);
        Assert.False(paced.Active);
        // The release that ends a hold must not also count as a click, which would have led to
        // step 3.
        Assert.Equal(2, gui.stepsCount);

        // a short click still goes on
        v.Host.ClickButton(0);
        v.Host.Run(2);
        Assert.Equal(3, gui.stepsCount);
    }

    [Fact]
    public void Hold_the_camera_keeps_the_view_turned_as_it_is_and_is_kept_in_the_settings()
    {
        using var v = ThreePieces();
        var gui = v.Gui;
        // Taken after the model is loaded, so that the shared instance is the camera rig of this
        // viewer.
        var rig = Kolbex.CameraRig.instructCameraTarget.instance!;
        gui.NextStep();
        Assert.True(rig.allow_slerp); // a step turns the view towards its piece

        var toggle = gui.GetComponent<StepPiecesPanel>()!.holdCamera!;
        v.Host.Run(1);
        toggle.Flip();
        Assert.Equal(1, v.Host.Runtime.Settings.GetInt(NoloGUI.HoldCameraKey));
        // No frame has run since the flip, so holding the camera also stops a turn already under
        // way.
        Assert.False(rig.allow_slerp);
        var turn = rig.Transform.Rotation;
        gui.NextStep();
        v.Host.RunSeconds(1f);
        Assert.False(rig.allow_slerp);
        // Step 3 would turn the view towards its pin; after a full second the rotation must be
        // exactly what it was.
        Assert.Equal(turn, rig.Transform.Rotation);
    }
}
