using Kolbex.Core.Rendering;
using Kolbex.Core.Ui;

namespace Kolbex.Builder;

/// <summary>
/// The pointer over the builder's connectors, on "GeneralScripts": the ray goes through the mini window's camera
/// when the pointer is in its viewport, otherwise through the main camera; the nearest enabled connector under it
/// is shown while the pointer stays on it, and a left press on it clicks it. Nothing is picked through the
/// interface panels.
/// </summary>
public sealed class ConnectorPointer : Component
{
    /// <summary>Scene units the ray reaches.</summary>
    public float reach = 1000f;

    connectors? hovered;
    Vector2 lastPointer = new(float.NaN, float.NaN);

    /// <summary>The connector under the pointer now, if any.</summary>
    public connectors? Hovered => hovered.Exists() ? hovered : null;

    protected override void Tick()
    {
        if (GeneralMethodsIsMobile()) return;
        // the pick runs when the pointer moved or pressed, and a few times a second for pieces moving under it
        var at = Input.MousePosition;
        bool due = at != lastPointer || Input.GetMouseButtonDown(0) || Time.FrameCount % 6 == 0;
        lastPointer = at;
        if (!due) return;
        var next = Pick(at);
        if (next != hovered)
        {
            if (hovered.Exists()) hovered!.OnPointerExit(null!);
            hovered = next;
            hovered?.OnPointerEnter(null!);
        }
        if (hovered is not null && Input.GetMouseButtonDown(0)) hovered.Click();
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    bool GeneralMethodsIsMobile() => CameraRig.GeneralMethods.isMobile(Runtime);

    /// <summary>The nearest enabled connector under a screen point (origin bottom left), or null.</summary>
    public connectors? Pick(Vector2 screen)
    {
        if (EventSystem.Of(Scene) is { } events && events.IsPointerOverUi()) return null;
        var mini = Scene.Find("miniCam")?.GetComponent<Camera>();
        var cam = mini is not null && MiniWindow.Contains(mini, Input) ? mini : Camera.MainOf(Scene);
        if (cam is null) return null;
        var ray = cam.ScreenPointToRay(screen);
        connectors? best = null;
        float bestDistance = reach;
        var dir = Vector3.Normalize(ray.Direction);
        foreach (var o in Scene.FindAllWithTag("Connector"))
        {
            if (!o.ActiveInHierarchy || o.GetComponent<ConnectorCollider>() is not { Enabled: true } box) continue;
            // a cheap sphere test first: most connectors lie well away from the ray
            var to = o.Transform.Position - ray.Origin;
            float along = Vector3.Dot(to, dir);
            float bound = (box.Center.Length() + box.Size.Length()) * MathF.Max(1f, MaxAbs(o.Transform.LossyScale));
            if (along < -bound || (to - along * dir).LengthSquared() > bound * bound) continue;
            if (box.Raycast(ray, out float d) && d < bestDistance && o.GetComponent<connectors>() is { } c)
            {
                best = c;
                bestDistance = d;
            }
        }
        return best;
    }
}
