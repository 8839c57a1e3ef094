using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

public sealed partial class EventSystem
{
    /// <summary>Scene units the pointer ray reaches into the 3D scene; default 1000.</summary>
    public float worldRayLength = 1000f;
    /// <summary>Layers of colliders the pointer reaches; default all.</summary>
    public int worldLayerMask = -1;

    SceneObject? worldHover, worldPress;

    /// <summary>The collider object under the pointer through the main camera, when no UI element covers it.</summary>
    public SceneObject? WorldHovered => worldHover.Exists() ? worldHover : null;

    /// <summary>
    /// Pointer enter, exit, down, up and click for objects with a collider under the pointer (the main camera's
    /// ray through it), sent to the handlers on the collider's object. Runs only while the pointer is over no
    /// UI element, and only in scenes that have active colliders (so a plain UI scene makes no physics world).
    /// </summary>
    void PointerIn3D(bool pressed, bool overUi)
    {
        SceneObject? target = null;
        if (!overUi && Scene.HasColliders && Camera.MainOf(Scene) is { } cam)
        {
            var bottomLeft = new Vector2(pointer.position.X, Input.ScreenSize.Y - pointer.position.Y);
            if (Scene.Physics.Raycast(cam.ScreenPointToRay(bottomLeft), worldRayLength, worldLayerMask, out var hit))
                target = hit.Owner;
        }
        if (target != worldHover)
        {
            if (worldHover.Exists()) Send<IPointerExitHandler>(worldHover!, h => h.OnPointerExit(pointer));
            worldHover = target;
            if (target is not null) Send<IPointerEnterHandler>(target, h => h.OnPointerEnter(pointer));
        }
        bool began = pressed && !wasPressedWorld, ended = !pressed && wasPressedWorld;
        wasPressedWorld = pressed;
        if (began && target is not null)
        {
            worldPress = target;
            Send<IPointerDownHandler>(target, h => h.OnPointerDown(pointer));
        }
        if (ended && worldPress.Exists())
        {
            var press = worldPress!;
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
            if (press == target) Send<IPointerClickHandler>(press, h => h.OnPointerClick(pointer));
        }
        if (ended) worldPress = null;
    }

    bool wasPressedWorld;
}
