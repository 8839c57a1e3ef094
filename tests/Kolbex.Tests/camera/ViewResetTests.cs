/*
 * Checks that the camera comes back to its opening view after a reset or an explode and implode,
 * and how far one wheel notch zooms. Each test loads a small model into a ViewerFixture, lets the
 * view settle for some seconds of simulated time, and takes a snapshot with ViewOf(). It then
 * changes the view through the GUI or the input and compares a later snapshot with the first.
 */
using Kolbex.Core.Rendering;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.CameraRig;

public class ViewResetTests
{
    static string Model() => Ordered(Piece("beam9", Vector3.Zero), Piece("pin", new Vector3(1, 0, 0), joints: (0, 0, 4)),
        Piece("rod_long", new Vector3(0, 2, 0), joints: (0, 0, 8)));

    /// <summary>
    /// Holds everything the tests compare. Distance and Lens are separate because the view can be
    /// enlarged by moving the camera or by narrowing its field of view.
    /// </summary>
    sealed record View(Quaternion Turn, Vector3 Pivot, float Distance, float Lens);

    static View ViewOf(ViewerFixture v)
    {
        var rig = v.Gui.instrCam!;
        var cam = v.Scene.Find("mainCam")!;
        // The camera sits on the pivot's negative z axis, so the sign is turned to get a positive
        // distance.
        return new View(rig.Transform.Rotation, rig.Transform.Position, -cam.Transform.LocalPosition.Z, cam.GetComponent<Camera>()!.fieldOfView);
    }

    static void AssertSame(View expected, View actual)
    {
        // A quaternion and its negative describe the same rotation, so a dot product near -1 is a
        // match too. The limit of 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(expected.Turn, actual.Turn) is > 0.9999f or < -0.9999f, $"turn {expected.Turn} vs {actual.Turn}");
        Assert.True(Vector3.Distance(expected.Pivot, actual.Pivot) < 1e-3f, $"pivot {expected.Pivot} vs {actual.Pivot}");
        Assert.Equal(expected.Distance, actual.Distance, 3);
        Assert.Equal(expected.Lens, actual.Lens, 2);
    }

    [Fact]
    public void Reset_view_returns_to_the_opening_view_after_turning_panning_and_zooming()
    {
        using var v = Loaded(Model());
        // The snapshot must wait until the opening motion has ended, or the reset would be
        // compared with a passing view.
        v.Host.RunSeconds(4f);
        var opening = ViewOf(v);

        // Each part of the view is disturbed in turn: rotation, target, lens through the wheel,
        // and distance.
        v.Gui.instrCam!.Transform.Rotate(Vector3.UnitY, 70f, Kolbex.Core.Scene.Space.World);
        v.Gui.instrCam.targetPos = new Vector3(0.5f, 0.5f, 0);
        v.Host.SetAxis("Mouse ScrollWheel", 1f);
        v.Host.Run(20);
        v.Host.SetAxis("Mouse ScrollWheel", 0f);
        v.Scene.Find("mainCam")!.Transform.LocalPosition = new Vector3(0, 0, -4f);
        v.Host.RunSeconds(1f);
        // Makes sure that the wheel did change the lens; otherwise the comparison after the reset
        // would prove nothing about it.
        Assert.NotEqual(opening.Lens, ViewOf(v).Lens);

        v.Gui.Reset_Camera();
        v.Host.RunSeconds(4f);
        AssertSame(opening, ViewOf(v));
    }

    [Fact]
    public void One_wheel_notch_changes_the_lens_by_about_a_tenth()
    {
        using var v = Loaded(Model());
        v.Host.RunSeconds(2f);
        float before = ViewOf(v).Lens;
        v.Host.SetAxis("Mouse ScrollWheel", -1f);
        v.Host.Run(1);
        // An axis keeps its value until it is set again, so it goes back to zero after one frame
        // to make a single notch.
        v.Host.SetAxis("Mouse ScrollWheel", 0f);
        v.Host.RunSeconds(2f);
        // The relative change is positive when the lens narrows: from 60 to 54 degrees it would be
        // 6 / 60 = 0.1.
        float change = (before - ViewOf(v).Lens) / before;
        Assert.InRange(change, 0.07f, 0.2f);
    }

    [Fact]
    public void An_exploded_model_moves_the_camera_back_and_imploding_brings_it_to_the_opening_view()
    {
        using var v = Loaded(Model());
        v.Host.RunSeconds(4f);
        var opening = ViewOf(v);
        v.Gui.ExplodeTheModelButton();
        v.Host.RunSeconds(0.6f);
        // The second press brings the scale to 3. The distance then grows threefold, and the pivot
        // moves to the centroid times 3, where the middle of the spread model lies.
        v.Gui.ExplodeTheModelButton();
        v.Host.RunSeconds(3f);
        Assert.Equal(3f, v.Gui.tempScale);
        Assert.Equal(opening.Distance * 3f, ViewOf(v).Distance, 3);
        Assert.True(Vector3.Distance(v.Gui.centroid * 3f, ViewOf(v).Pivot) < 1e-2f);

        v.Gui.ImplodeTheModelButton();
        v.Host.RunSeconds(0.6f);
        // As many presses as were used to explode are needed to get back to the opening distance.
        v.Gui.ImplodeTheModelButton();
        v.Host.RunSeconds(4f);
        Assert.Equal(opening.Distance, ViewOf(v).Distance, 3);
        Assert.True(Vector3.Distance(opening.Pivot, ViewOf(v).Pivot) < 1e-2f);
    }
}
