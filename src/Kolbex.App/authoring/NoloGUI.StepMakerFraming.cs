using Kolbex.Authoring;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>How the step maker's camera frames the model, and the picture of the finished model.</summary>
public partial class NoloGUI
{
    /// <summary>
    /// Scales the frame that carries <see cref="virtuaCamera"/> so that its fixed local places (2.5 and 1.1 units
    /// behind the rig) stand far enough back for this model: the step picture then holds a sphere of the model's
    /// radius around the rig's point. Called when a run starts.
    /// </summary>
    public void FrameVirtuaForModel()
    {
        if (virtuaCamera?.Transform.Parent is not { } frame) return;
        float radius = ModelRadius();
        float half = MathF.Tan(virtuaCamera.fieldOfView * 0.5f * MathF.PI / 180f);
        float distance = radius * StepFraming / half;
        SetVirtuaScale(distance / -StepCameraPlace.Z);
    }

    /// <summary>Scales the camera's frame; the clip planes (world units) follow, so the backdrop 12 local units behind stays in view.</summary>
    void SetVirtuaScale(float scale)
    {
        if (virtuaCamera?.Transform.Parent is not { } frame) return;
        scale = MathF.Max(scale, 0.05f);
        frame.LocalScale = Vector3.One * scale;
        virtuaCamera.nearClipPlane = 0.02f * scale;
        virtuaCamera.farClipPlane = 20f * scale;
    }

    /// <summary>How much of the model's radius the step picture holds around the rig's point (above 1: more than the model).</summary>
    public float StepFraming = 0.72f;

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

    /// <summary>The largest distance of a piece's place from the model centre, plus a piece's size (scene units; at least 2).</summary>
    float ModelRadius()
    {
        float radius = 0f;
        foreach (var o in Scene.FindAllWithTag("Piece"))
        {
            var place = o.GetComponent<instructPieces>()?.originalPosition ?? o.Transform.Position;
            radius = MathF.Max(radius, Vector3.Distance(place, centroid));
        }
        return MathF.Max(radius + 1.5f, 2f);
    }
}
