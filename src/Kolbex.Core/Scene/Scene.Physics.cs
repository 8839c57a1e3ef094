using Kolbex.Core.Physics;

namespace Kolbex.Core.Scene;

public sealed partial class Scene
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
}
