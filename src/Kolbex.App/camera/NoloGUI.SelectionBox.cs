using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Viewer;

/// <summary>
/// The selection-box mode: the user marks a rectangle (GUI coordinates, y down) and the view centres on the
/// pieces inside it, nearer the fewer they are, never nearer than they fit the view.
/// </summary>
public partial class NoloGUI
{
    /// <summary>Path of the selection-box button.</summary>
    public const string SelectionBoxButtonPath = "Canvas/TopSecond/SelectionBox";

    /// <summary>Turns the mode on and disables the selection-box button until the selection is made.</summary>
    public void SetAllowSelectionBox()
    {
        allowSelectionBox = true;
        SetSelectionButtonInteractable(false);
    }

    /// <summary>
    /// Collects the pieces whose centre, projected through the main camera into GUI coordinates, lies inside the
    /// marked rectangle (left and top edges included, right and bottom excluded) — <see cref="backupRect"/> when
    /// <see cref="marqueeRect"/> has a negative width or height — then zooms to them.
    /// </summary>
    public void findSelectables()
    {
        selectedPieces = new List<SceneObject>();
        var cam = Camera.MainOf(Scene);
        var rect = marqueeRect.width < 0 || marqueeRect.height < 0 ? backupRect : marqueeRect;
        if (cam is not null)
            foreach (var piece in Scene.FindAllWithTag("Piece"))
            {
                var s = cam.WorldToScreenPoint(piece.Transform.Position);
                var point = new Vector2(s.X, Input.ScreenHeight - s.Y);
                if (point.X >= rect.xMin && point.X < rect.xMax && point.Y >= rect.yMin && point.Y < rect.yMax)
                    selectedPieces.Add(piece);
            }
        ZoomToSelected();
    }

    /// <summary>
    /// Centres the rig on the mean position of the selected pieces and puts the camera at local z −n / 1.5
    /// (n pieces), or farther back where the pieces would not fit the view from there; with none selected the
    /// view stays. Either way the mode ends and the button is enabled again.
    /// </summary>
    public void ZoomToSelected()
    {
        int n = selectedPieces.Count;
        if (n > 0)
        {
            var c = Vector3.Zero;
            foreach (var p in selectedPieces) c += p.Transform.Position;
            c /= n;
            instrCam?.rotateToGroupCenter(c);
            if (MainCameraObject is { } cam)
            {
                // nearer the fewer pieces were caught, but never so near that the camera sits inside them
                float distance = MathF.Max(n / 1.5f, FittingDistance(DrawnRadius(c, selectedPieces)));
                var lp = cam.Transform.LocalPosition;
                cam.Transform.LocalPosition = new Vector3(lp.X, lp.Y, -distance);
            }
        }
        selectedPieces.Clear();
        allowSelectionBox = false;
        SetSelectionButtonInteractable(true);
    }

    /// <summary>True when the renderer's world box meets the camera's view frustum (all six planes).</summary>
    public static bool IsVisibleFrom(Renderer renderer, Camera camera) =>
        PlaneMath.TestPlanesAABB(camera.CalculateFrustumPlanes(), renderer.bounds);

    void SetSelectionButtonInteractable(bool value)
    {
        if (Scene.Find(SelectionBoxButtonPath)?.GetComponent<Button>() is { } b) b.interactable = value;
    }
}
