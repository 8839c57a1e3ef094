/*
 * Checks that pointing at a piece makes it the camera's new target, by a tap on mobile and by a
 * middle click on desktop. WithPiece() builds the rig with one collider-bearing piece off the
 * centre, and the tests find its pixel with WorldToScreenPoint. A tap is played as a series of
 * touch phases with at least one frame run for each, and the result is read from Rig.targetPos.
 */
namespace Kolbex.Tests.CameraRig;

public class TapAndPickTests
{
    /// <summary>
    /// The finger id stays 0 so that successive phases belong to the same finger. deltaPosition is
    /// left at zero.
    /// </summary>
    static Touch At(Vector2 p, TouchPhase phase) => new() { fingerId = 0, phase = phase, position = p };

    static (RigScene rig, SceneObject piece) WithPiece(bool mobile)
    {
        var rig = new RigScene(mobile);
        var piece = rig.Host.Scene.CreateObject("beam5#1");
        // Off the origin on purpose: targetPos starts at zero, so a piece there could not show
        // whether the pick had worked.
        piece.Transform.Position = new Vector3(1.5f, 0.5f, 0f);
        var box = piece.AddComponent<Kolbex.Core.Physics.BoxCollider>();
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        rig.Host.Run(1);
        return (rig, piece);
    }

    [Fact]
    public void A_tap_on_a_piece_glides_the_pivot_to_it_and_a_tap_on_empty_space_changes_nothing()
    {
        var (rig, piece) = WithPiece(mobile: true);
        var onPiece = rig.Camera.WorldToScreenPoint(piece.Transform.Position);
        // Near a corner of the screen, well away from the piece.
        var empty = new Vector2(40, 40);

        rig.Host.SetTouches(At(empty, TouchPhase.Began));
        rig.Host.Run(1);
        rig.Host.SetTouches(At(empty, TouchPhase.Ended));
        rig.Host.Run(1);
        // The empty tap comes first, while the target is still at its starting zero, so any change
        // it made would show here.
        Assert.Equal(Vector3.Zero, rig.Rig.targetPos);

        rig.Host.SetTouches(At(new Vector2(onPiece.X, onPiece.Y), TouchPhase.Began));
        rig.Host.Run(1);
        rig.Host.SetTouches(At(new Vector2(onPiece.X, onPiece.Y), TouchPhase.Stationary));
        rig.Host.Run(10); // held still for a while: still a tap
        rig.Host.SetTouches(At(new Vector2(onPiece.X, onPiece.Y), TouchPhase.Ended));
        rig.Host.Run(1);
        // Checks the goal of the glide, which is set on release; the pivot itself needs further
        // frames to get there.
        Assert.Equal(piece.Transform.Position, rig.Rig.targetPos);
    }

    [Fact]
    public void A_touch_that_moved_is_not_a_tap()
    {
        var (rig, piece) = WithPiece(mobile: true);
        var p = rig.Camera.WorldToScreenPoint(piece.Transform.Position);
        var at = new Vector2(p.X, p.Y);
        rig.Host.SetTouches(At(at, TouchPhase.Began));
        rig.Host.Run(1);
        // Neither the position nor deltaPosition changes, so the Moved phase alone is what
        // disqualifies the touch as a tap.
        rig.Host.SetTouches(At(at, TouchPhase.Moved));
        rig.Host.Run(1);
        rig.Host.SetTouches(At(at, TouchPhase.Ended));
        rig.Host.Run(1);
        Assert.Equal(Vector3.Zero, rig.Rig.targetPos);
    }

    [Fact]
    public void A_middle_click_on_a_piece_centres_it_on_desktop()
    {
        var (rig, piece) = WithPiece(mobile: false);
        var p = rig.Camera.WorldToScreenPoint(piece.Transform.Position);
        // The pointer is placed with feedAxes off, so that the jump to the piece is not also fed
        // in as mouse motion.
        rig.Host.Input.SetMousePosition(new Vector2(p.X, p.Y), feedAxes: false);
        rig.Host.ClickButton(2);
        rig.Host.Run(1);
        Assert.Equal(piece.Transform.Position, rig.Rig.targetPos);
    }
}
