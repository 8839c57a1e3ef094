using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>Keeps "groupParent" and "Gizmo" at the middle of the selection, so a turn turns it about its own middle.</summary>
public static class GizmoPlacement
{
    /// <summary>Moves the group (its pieces keep their places) and the gizmo to the selection's middle; the gizmo shows while something is selected.</summary>
    public static void Place(Scene scene)
    {
        if (scene.Find("Gizmo") is not { } gizmo || scene.Find("groupParent") is not { } group) return;
        var children = group.Transform.Children.ToArray();
        foreach (var r in gizmo.GetComponentsInChildren<MeshRenderer>()) r.Enabled = children.Length > 0;
        if (children.Length == 0) return;
        var centre = Vector3.Zero;
        foreach (var c in children) centre += c.Position;
        centre /= children.Length;
        foreach (var c in children) c.SetParent(null, worldPositionStays: true);
        group.Transform.Position = centre;
        foreach (var c in children) c.SetParent(group.Transform, worldPositionStays: true);
        gizmo.Transform.Position = centre;
    }
}
