using Kolbex.Core.Physics;

namespace Kolbex.Tests.Core.Physics;

/// <summary>Small scenarios for the physics tests: boxes and spheres placed in a fresh headless scene.</summary>
internal static class PhysicsScenes
{
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0)
    {
        var o = scene.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A viewer-like piece: trigger box and a kinematic body with rotation frozen.</summary>
    public static SceneObject Piece(Scene scene, string name, Vector3 position)
    {
        var o = Box(scene, name, position, trigger: true);
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = 1f;
        rb.UseGravity = false;
        rb.AngularDrag = 0.25f;
        rb.Drag = 50f;
        rb.IsKinematic = true;
        rb.FreezeRotation = true;
        return o;
    }

    public static Rigidbody Dynamic(SceneObject o, bool gravity = true)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        rb.AngularDrag = 0f;
        return rb;
    }

    public static Ray Down(float x, float z, float fromY = 10f) => new(new Vector3(x, fromY, z), -Vector3.UnitY);
}
