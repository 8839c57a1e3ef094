using Kolbex.Authoring;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>How the step maker's camera frames the model, and the picture of the finished model.</summary>
public partial class NoloGUI
{
    /// <summary>
    /// Scales the frame that carries <see cref="virtuaCamera"/> so that its fixed local places (2.5 and 1.1 units
    /// behind the rig) stand far enough back for what the step shows: the step picture, centred on the rig's point
    /// (the step's piece), holds every shown piece within <see cref="FocusRadius"/> of it, so a small model is never
    /// cut, a big one is seen close around the new piece, and the early steps come closer.
    /// Called before each step picture.
    /// </summary>
    public void FrameVirtuaForShownPieces()
    {
        if (virtuaCamera?.Transform.Parent is not { } frame || instrCam is null) return;
        var pivot = instrCam.Transform.Position;
        var (right, up, forward) = (frame.Right, frame.Up, frame.Forward);
        float tanV = MathF.Tan(virtuaCamera.fieldOfView * 0.5f * MathF.PI / 180f), tanH = tanV * StepPictureWidth / StepPictureHeight;
        // The nearest distance behind the rig's point at which every shown piece, with room for its size, is in view.
        float distance = MinimumFramedRadius / tanV;
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            if (o.GetComponent<MeshRenderer>() is not { Enabled: true }) continue;
            var rel = o.Transform.Position - pivot;
            if (rel.Length() > FocusRadius && o != latestPiece) continue; // a big model: the picture shows the part around the new piece
            float x = MathF.Abs(Vector3.Dot(rel, right)) + PieceMargin, y = MathF.Abs(Vector3.Dot(rel, up)) + PieceMargin, z = Vector3.Dot(rel, forward);
            distance = MathF.Max(distance, MathF.Max(x / tanH, y / tanV) - z + PieceMargin);
        }
        SetVirtuaScale(distance * StepFraming / -StepCameraPlace.Z);
    }

    /// <summary>Pieces farther than this from the new piece may fall outside the step picture (scene units): big models get close-ups.</summary>
    public float FocusRadius = 14f;

    /// <summary>Distance over the nearest distance that holds every shown piece (a little more than 1 leaves a margin).</summary>
    public float StepFraming = 1.15f;

    /// <summary>Room around the outermost piece's place for the piece itself, and the smallest radius framed (scene units).</summary>
    const float PieceMargin = 1.5f, MinimumFramedRadius = 3f;

    /// <summary>Scales the camera's frame; the clip planes (world units) follow, so the backdrop 12 local units behind stays in view.</summary>
    void SetVirtuaScale(float scale)
    {
        if (virtuaCamera?.Transform.Parent is not { } frame) return;
        scale = MathF.Max(scale, 0.05f);
        frame.LocalScale = Vector3.One * scale;
        virtuaCamera.nearClipPlane = 0.02f * scale;
        virtuaCamera.farClipPlane = 20f * scale;
    }

    /// <summary>
    /// The finished model from the step maker's camera: every piece in place, ropes and rubber bands shown, the rig's
    /// point on the model centre and the camera back far enough to hold the whole model. Null without the renderer.
    /// </summary>
    public Texture? RenderFinishedModel(int width, int height)
    {
        if (virtuaCamera is not { } camera || camera.Transform.Parent is not { } frame) return null;
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            SetShown(o, true);
            o.GetComponent<instructPieces>()?.BackToOriginalPosition();
        }
        SetRopesAndBandsActive(true);
        foreach (var set in new[] { tempRopes, tempRubbers })
            foreach (var o in set ?? [])
                if (o.Exists()) o.Transform.Position = Vector3.Zero;
        var pivot = frame.Parent;
        var oldPlace = pivot?.Position ?? Vector3.Zero;
        float oldScale = frame.LocalScale.X;
        if (pivot is not null) pivot.Position = centroid;
        float half = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f) * MathF.Min(1f, width / (float)height);
        SetVirtuaScale(ModelRadius() * 1.05f / half / -StepCameraPlace.Z);
        var picture = RenderVirtua(StepCameraPlace, true, Color.White, width / (float)height, width, height);
        camera.Owner.SetActive(false);
        SetVirtuaScale(oldScale);
        if (pivot is not null) pivot.Position = oldPlace;
        return picture;
    }

    /// <summary>The largest distance of a piece's place from the model centre, plus a piece's size (scene units; at least 3).</summary>
    float ModelRadius()
    {
        float radius = 0f;
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            var place = o.GetComponent<instructPieces>()?.originalPosition ?? o.Transform.Position;
            radius = MathF.Max(radius, Vector3.Distance(place, centroid));
        }
        return MathF.Max(radius + PieceMargin, MinimumFramedRadius);
    }
}
