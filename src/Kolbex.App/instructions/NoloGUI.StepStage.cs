using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>What a step puts on the stage: the cleared stage, the step's object brought in, the earlier steps, the fly-in offset.</summary>
public partial class NoloGUI
{
    /// <summary>Neighbour connectors whose right axis points away from the approach, so the fly-in reverses it.</summary>
    static readonly string[] ReversedConnectors = ["conn01", "conn09", "conn07", "conn04", "conn23", "conn25", "conn11", "conn35"];

    /// <summary>The offset <see cref="ExplodeIt"/> applied to the step's objects in the last step shown (world units), or none.</summary>
    public Vector3? lastFlyOffset;

    /// <summary>Empties the stage: explode scale 1, every piece hidden, in place and still; ropes and rubber bands hidden.</summary>
    void ClearStage()
    {
        fromButtonNotSlider = true;
        EndExplode();
        StepPieces.Clear();
        var pieces = Scene.FindAllWithTag("Piece");
        foreach (var o in pieces) SetShown(o, false);
        SetRopesAndBandsActive(false);
        foreach (var o in pieces)
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            p.BackToOriginalPosition();
            p.Set_Highlight_Piece_Off();
        }
    }

    /// <summary>Brings in the object of the step named itsName (a join, a piece, or a rope or rubber band).</summary>
    void ShowStepObject(string itsName, bool alwaysTurn)
    {
        if (stepsCount <= 0) return;
        int limit = Math.Min(stepsCount, steps.Count);
        for (int k = 0; k < limit; k++)
        {
            if (steps[k].stepID != itsName) continue;
            var o = StepObject(k);
            if (o is null) continue;
            if (o.Name.Contains("Group", StringComparison.Ordinal))
            {
                JoinBookkeeping();
                ConnectTwoGroups(o.Name);
                if (openedGroups.Count > 0 && FindGroup(openedGroups[0])?.GetComponent<GroupPosition>() is { } gp)
                    instrCam?.rotateToGroupCenter(gp.centerOfMass);
            }
            else if (o.GetComponent<MeshRenderer>() is not null)
            {
                SetShown(o, true);
                var p = o.GetComponent<instructPieces>();
                p?.MoveIt();
                p?.Set_Highlight_Piece_On();
                instrCam?.rotateToGroupCenter(p?.originalPosition ?? o.Transform.Position);
                // with the camera held the view keeps its turn; the pivot still follows the piece
                if (!HoldCamera && alwaysTurn)
                    instrCam?.LookAtPiece(p?.connected_Connector.Exists() == true ? p.connected_Connector!.Transform : o.Transform, p?.sign ?? 1, o);
                else if (!HoldCamera && !from_replay)
                    instrCam?.LookAtPiece(o.Transform, p?.sign ?? 1, o);
                p?.backOriginalPiece();
                PieceGroupBookkeeping(p?.itsGroupName ?? "");
                StepPieces.Add(o);
            }
            else
            {
                o.Transform.Position = Vector3.Zero;
                bool rope = !o.CompareTag("rubber");
                foreach (var child in o.Transform.Children)
                {
                    child.Owner.SetActive(true);
                    if (rope) SetShown(child.Owner, true);
                }
                StepPieces.Add(o);
            }
        }
    }

    /// <summary>
    /// Shows steps 1 to n − 1 again where they are pieces without a group or of the first open group; once the
    /// closing join has been shown every group belongs to the model, so later steps show every earlier piece.
    /// </summary>
    void ShowEarlierSteps(int n)
    {
        bool whole = closingJoinStep > 0 && n > closingJoinStep;
        string open = openedGroups.Count > 0 ? openedGroups[0] : "";
        for (int i = 1; i < n && i - 1 < steps.Count; i++)
        {
            var o = StepObject(i - 1);
            if (o?.GetComponent<instructPieces>() is not { } p) continue;
            string g = p.itsGroupName ?? "";
            if (whole || g.Length == 0 || (open.Length > 0 && g == open)) SetShown(o, true);
        }
    }

    /// <summary>The object of the step at index k: the one taken at ordering while it lives, else found by name.</summary>
    public SceneObject? StepObject(int k)
    {
        if (k < stepObjects.Count && stepObjects[k].Exists()) return stepObjects[k];
        if (k < stepObjects.Count && stepObjects[k] is not null) return null; // destroyed since: the step shows nothing
        return Scene.Find(steps[k].Name);
    }

    /// <summary>
    /// The fly-in offset: the step's objects are moved one unit back along the axis of the connector of their
    /// first visible neighbour, and that direction is given to the step's piece for the camera turn.
    /// </summary>
    void ExplodeIt()
    {
        lastFlyOffset = null;
        var d = Vector3.UnitX;
        SceneObject? neighbour = null, neighbourConnector = null;
        foreach (var o in StepPieces)
        {
            if (o.GetComponent<instructPieces>() is not { } p) continue;
            foreach (var c in p.connectorsList)
            {
                if (!c.Exists() || c.GetComponent<instructConnectors>() is not { } conn) continue;
                if (!conn.connectedToPiece.Exists() || conn.connectedToPiece!.GetComponent<MeshRenderer>() is not { Enabled: true }) continue;
                neighbour = conn.connectedToPiece;
                neighbourConnector = conn.connectedToConnector;
                break;
            }
        }
        if (neighbour is null || !neighbourConnector.Exists()) return;

        var axes = neighbourConnector!.Transform;
        if (!neighbour.CompareTag("rope")) d = axes.Right;
        if (neighbourConnector.Name == "conn06") d = axes.Up;
        else if (neighbourConnector.Name == "conn05") d = -axes.Up;
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitX;
        if (Array.IndexOf(ReversedConnectors, neighbourConnector.Name) >= 0) d = -d;

        if (neighbourConnector.GetComponent<instructConnectors>()?.connectedToPiece?.GetComponent<instructPieces>() is { } stepPiece)
            stepPiece.direction_r = d;
        foreach (var o in StepPieces) o.Transform.Position -= d;
        lastFlyOffset = -d;
    }

    /// <summary>Enables or disables the renderer and the collider of an object.</summary>
    static void SetShown(SceneObject o, bool shown)
    {
        if (o.GetComponent<MeshRenderer>() is { } r) r.Enabled = shown;
        if (o.GetComponent<Collider>() is { } c) c.Enabled = shown;
    }

    /// <summary>Activates or deactivates every child of every rope and rubber-band object.</summary>
    void SetRopesAndBandsActive(bool active)
    {
        foreach (var set in new[] { tempRopes, tempRubbers })
        {
            if (set is null) continue;
            foreach (var o in set)
            {
                if (!o.Exists()) continue;
                foreach (var child in o.Transform.Children) child.Owner.SetActive(active);
            }
        }
    }
}
