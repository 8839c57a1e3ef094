using Kolbex.Core.Physics;

namespace Kolbex.Model;

/// <summary>The body every piece template carries: kinematic until a joint or a drop sets it free.</summary>
public static class PieceBody
{
    /// <summary>Adds a kinematic body of mass 1 without gravity, with the given drag.</summary>
    public static Rigidbody AddKinematic(SceneObject piece, float drag)
    {
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        body.AngularDrag = 0.25f;
        body.Drag = drag;
        body.IsKinematic = true;
        return body;
    }
}
