using Kolbex.Core.Physics;

namespace Kolbex.Core.Scene;

public sealed partial class Scene : IDisposable
{
    PhysicsWorld? physics;

    /// <summary>
    /// This scene's physics world, made on first use. It runs its fixed steps before the frame ticks, and only
    /// while it holds a dynamic body.
    /// </summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (physics is null)
            {
                physics = new PhysicsWorld(this);
                BeforeTicks += physics.FrameUpdate;
            }
            return physics;
        }
    }

    /// <summary>Whether an active collider is in this scene, without making a physics world to answer.</summary>
    internal bool HasColliders => physics?.HoldsColliders == true;

    /// <summary>Joins the bodies and colliders made since the last frame to the physics world (each frame does it first).</summary>
    internal void JoinPendingBodies() => physics?.Flush();

    /// <summary>Releases the physics world; the runtime calls it when the scene is replaced.</summary>
    public void Dispose()
    {
        if (physics is null) return;
        BeforeTicks -= physics.FrameUpdate;
        physics.Dispose();
        physics = null;
    }
}
