using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>Sub-assemblies during playback: which group is open or closed, the join of a finished group, hiding a group.</summary>
public partial class NoloGUI
{
    /// <summary>Seconds the controls stay locked during a join: the glide of a group with a unit direction.</summary>
    const float JoinSeconds = 1f;

    /// <summary>Distance (world units) along its direction from which a group flies in.</summary>
    public const float JoinDistance = 1.5f;

    /// <summary>
    /// Plays the join of the group named groupName: controls locked for 1 s, every closed group shown in place,
    /// all fly-ins stopped, and the group put 1.5 units along its direction, from where it glides home.
    /// </summary>
    public void ConnectTwoGroups(string groupName)
    {
        SetControlsInteractable(false);
        Schedule(nameof(EnableTheButtons), JoinSeconds);
        foreach (var name in closedGroups)
        {
            if (FindGroup(name) is not { } g) continue;
            foreach (var child in g.Transform.Children)
            {
                if (child.Owner.GetComponent<instructPieces>() is { } p) p.allowAnimation = false;
                SetShown(child.Owner, true);
            }
        }
        foreach (var p in Scene.FindAllWithTag("Piece")) p.GetComponent<instructPieces>()?.StopAnimation();
        if (FindGroup(groupName) is { } group)
            group.Transform.Position = (group.GetComponent<GroupPosition>()?.upVector ?? Vector3.Zero) * JoinDistance;
    }

    /// <summary>Disables the renderer and collider of every direct child of the named group.</summary>
    public void HideGroup(string groupName)
    {
        if (FindGroup(groupName) is not { } g) return;
        foreach (var child in g.Transform.Children) SetShown(child.Owner, false);
    }

    /// <summary>
    /// A piece of group G is shown: when G is not open yet, the open group is hidden and closed, G opens, and G and
    /// the group after it are forgotten as built (stepping back from a later group).
    /// </summary>
    void PieceGroupBookkeeping(string g)
    {
        if (g.Length == 0 || openedGroups.Contains(g)) return;
        if (openedGroups.Count > 0)
        {
            string first = openedGroups[0];
            HideGroup(first);
            if (!closedGroups.Contains(first)) closedGroups.Add(first);
            openedGroups.Remove(first);
        }
        openedGroups.Add(g);
        closedGroups.Remove(g);
        if (StepOrder.GroupNumber(g) is { } n) closedGroups.Remove("Group" + Num(n + 1));
    }

    /// <summary>A join step: the open group joins the closed ones, and the last closed group becomes the open one.</summary>
    void JoinBookkeeping()
    {
        if (openedGroups.Count > 0)
        {
            string first = openedGroups[0];
            if (!closedGroups.Contains(first)) closedGroups.Add(first);
            openedGroups.RemoveAt(0);
        }
        if (closedGroups.Count > 0)
        {
            string last = closedGroups[^1];
            closedGroups.RemoveAt(closedGroups.Count - 1);
            openedGroups.Add(last);
        }
    }

    /// <summary>
    /// Sets the open and closed groups to what walking from step 1 to step n − 1 with next leaves them, so that
    /// step n, however it is reached, applies its own bookkeeping on the same lists.
    /// </summary>
    void RebuildGroupBookkeeping(int n)
    {
        openedGroups.Clear();
        closedGroups.Clear();
        for (int k = 1; k < n && k <= steps.Count; k++)
        {
            var o = StepObject(k - 1);
            if (o is null) continue;
            if (o.Name.Contains("Group", StringComparison.Ordinal)) JoinBookkeeping();
            else if (o.GetComponent<instructPieces>() is { } p) PieceGroupBookkeeping(p.itsGroupName ?? "");
        }
    }

    /// <summary>The group object of that name: one the loader made, else any active object of the name.</summary>
    SceneObject? FindGroup(string name)
    {
        foreach (var g in availableGroups)
            if (g.Exists() && g.ActiveInHierarchy && g.Name == name) return g;
        return Scene.Find(name);
    }
}
