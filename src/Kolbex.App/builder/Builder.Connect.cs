/*
 * Carries out the connection protocol. Connect raises numPieces and lets the new value pick the
 * step: from 0 it records the source and narrows the clickable connectors, from 1 it makes the
 * join, from −1 it cleans up after a cancel. Callers put the clicked connector and its piece in
 * newConnector and newPiece first. A join runs in a fixed order: detach the source piece, decide
 * the freezes, align the source connector with the piece hanging under it, build the joint, link
 * both connectors, return to idle and raise Joined.
 */
using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

public partial class Builder
{
    /// <summary>One step of the protocol: adds 1 to <see cref="numPieces"/> and acts on the new value.</summary>
    public void Connect()
    {
        numPieces++;
        switch (numPieces)
        {
            case 1: FirstClick(); break;
            case 2: SecondClick(); break;
            case 0: CancelDone(); break;
        }
    }

    void FirstClick()
    {
        sourceConnector = newConnector;
        sourcePiece = newPiece;
        // A pending suggestion keeps its operands in the fields just overwritten, so it can no
        // longer be accepted.
        VoidSuggestion();
        if (liner?.GetComponent<Lines>() is { } lines)
        {
            if (InMiniWindow(sourcePiece) && Scene.Find("miniWindowAnchorPoint") is { } anchor)
            {
                lines.startPos = anchor.Transform.Position;
                if (sourceConnector?.GetComponent<MeshRenderer>() is { } r) r.Enabled = true;
            }
            else if (sourceConnector.Exists()) lines.startPos = sourceConnector!.Transform.Position;
        }
        ShowLine(true);
        // Order matters: all colliders go off, the compatible kinds come on by name, and the
        // source piece's own connectors go off last, since the name match may have enabled some of
        // them.
        disableAllConnectors();
        string kind = sourceConnector?.Name ?? "";
        var targets = ConnectorCompatibility.TargetsOf(kind);
        if (targets.Count == 0) Log.Error(ConnectorCompatibility.NoTargetMessage(kind));
        var all = Scene.FindAllWithTag("Connector");
        foreach (var t in targets) enableConnectors(t, all);
        if (sourcePiece?.GetComponent<Pieces>() is { } own)
            foreach (var c in own.connectorsList)
                if (c.Exists() && c.GetComponent<ConnectorCollider>() is { } col) col.Enabled = false;
    }

    void SecondClick()
    {
        if (!sourcePiece.Exists() || !sourceConnector.Exists()) return;
        targetConnector = newConnector;
        targetPiece = newPiece;
        if (!targetPiece.Exists() || !targetConnector.Exists()) return;
        var src = sourcePiece!.Transform;

        if (src.Parent is not null)
        {
            jointRotationAngle = 0f;
            moveInGroup = InMiniWindow(sourcePiece);
            src.SetParent(null, worldPositionStays: true);
            SetPieceColliders(sourcePiece, true);
        }
        else if (targetPiece!.Transform.Parent is { } targetParent)
        {
            // A join from the model into the mini window is refused: inverse records it, the
            // protocol goes idle, and neither a joint nor a Joined event results.
            if (InMiniWindow(targetPiece))
            {
                Log.Info("Parent" + targetParent.Name);
                inverse = true;
                ShowLine(false);
                numPieces = 0;
                enableAllConnectors();
                return;
            }
            jointRotationAngle = 0f;
            moveInGroup = false;
            src.SetParent(null, worldPositionStays: true);
            SetPieceColliders(sourcePiece, true);
        }
        else moveInGroup = false;

        // Both connectors follow first, because the freeze test and the alignment below read their
        // poses.
        sourceConnector!.GetComponent<connectors>()?.Follow(exact: true);
        targetConnector!.GetComponent<connectors>()?.Follow(exact: true);
        // Must precede Align, which changes the angle between the connectors that the 65° test
        // measures.
        FreezeBodies();
        makeAllPiecesNonKinematic();

        var sc = sourceConnector!.Transform;
        var tc = targetConnector!.Transform;
        // With the piece under its connector, moving and turning the connector carries the piece
        // along. The position is set first, so the turn happens about the shared point.
        src.SetParent(sc, worldPositionStays: true);
        sc.Position = tc.Position;
        Align(sc, tc);

        var joint = sourcePiece.AddComponent<SixAxisJoint>();
        var slot = sourceConnector.GetComponent<connectors>()?.connectorSlot ?? sourceConnector;
        joint.connectedBody = targetPiece!.GetComponent<Rigidbody>();
        // The anchor is in the source piece's space; a slot directly under the piece already has
        // its local position in that space.
        joint.anchor = slot.Transform.Parent == src ? slot.Transform.LocalPosition : src.InverseTransformPoint(slot.Transform.Position);
        joint.axis = src.InverseTransformDirection(slot.Transform.Right);
        joint.projectionMode = JointProjectionMode.PositionAndRotation;
        joint.rotationDriveMode = RotationDriveMode.XYAndZ;
        BuilderJoints.Configure(joint, sourceConnector.Name);
        Log.Info(sourceConnector.Name);

        Link(joint);
        HideMarker();
        currentJoint = joint;
        numPieces = 0;
        enableAllConnectors();
        if (startupScript is not null) startupScript.piecesUsed++;
        // A piece from the mini window stays parented to its connector; any other is released
        // where it stands.
        if (!moveInGroup) src.SetParent(null, worldPositionStays: true);
        ShowLine(false);
        joins.Add((joint, sourcePiece, targetPiece));
        // Raised last, so handlers find the counter at 0, the connectors linked and the joint
        // already in joins.
        RaiseJoined(joint);
    }

    void CancelDone()
    {
        ShowLine(false);
        if (newConnector?.GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
        VoidSuggestion();
        enableAllConnectors();
    }

    /// <summary>The target cannot turn; a source meeting at 65° or more cannot turn about z; a figure only about x.</summary>
    void FreezeBodies()
    {
        if (targetPiece?.GetComponent<Rigidbody>() is { } tb) tb.FreezeRotation = true;
        if (sourcePiece?.GetComponent<Rigidbody>() is not { } sb) return;
        if (Mathx.Angle(sourceConnector!.Transform.Right, targetConnector!.Transform.Right) >= 65f) sb.FreezeRotationZ = true;
        // For these pieces the rotation freeze is released first and then set about x, replacing
        // the z decision above.
        if (sourcePiece.Name.Contains("kato", StringComparison.Ordinal))
        {
            sb.FreezeRotation = false;
            sb.FreezeRotationX = true;
        }
    }

    /// <summary>Turns the source connector (and the piece under it) so the two connectors line up.</summary>
    void Align(Transform sc, Transform tc)
    {
        string kind = sc.Name;
        float a = Mathx.Angle(tc.Right, sc.Right);
        if (kind is "conn05" or "conn06")
        {
            // At more than 90° the source's x axis ends opposite the target's, otherwise along it,
            // so the piece keeps the side it came from.
            sc.Rotation = Quat.LookRotation(a > 90f ? -tc.Forward : tc.Forward, tc.Up);
            return;
        }
        if (kind is "conn23" or "conn24" or "conn25" or "conn26" or "conn27")
        {
            bool against = a > 90f;
            Log.Info(against ? "1" : "2");
            // Negating both forward and up leaves the x axis along the target's in either case;
            // the choice is only a half turn of roll.
            sc.Rotation = against ? Quat.LookRotation(-tc.Forward, -tc.Up) : Quat.LookRotation(tc.Forward, tc.Up);
            return;
        }
        // SecondClick has already moved the source onto the target, so the angle decides here.
        // Only conn01 and conn02 keep a roll of their own.
        if (a < 5f && Vector3.Distance(sc.Position, tc.Position) < 3f)
        {
            sc.Rotation = kind is "conn01" or "conn02" ? SnapRoll(sc.Rotation, tc.Rotation) : tc.Rotation;
            return;
        }
        Log.Info("sourceConnector:" + sc.EulerAngles);
        Log.Info("targetConnector:" + tc.EulerAngles);
        sc.Rotation = tc.Rotation;
    }

    /// <summary>
    /// The target's rotation turned about the shared x axis by the multiple of 45° nearest the source's roll:
    /// a roll below 22.5° ends at roll 0, a larger one at the next multiple of 45°.
    /// </summary>
    internal static Quaternion SnapRoll(Quaternion source, Quaternion target)
    {
        var rel = Quaternion.Normalize(Quaternion.Inverse(target) * source);
        // Doubling the half angle can leave ±180°: a 30° roll stored as the negated quaternion
        // gives −330, which the folding below brings back to 30.
        float roll = 2f * MathF.Atan2(rel.X, rel.W) * Mathx.Rad2Deg;
        if (roll > 180f) roll -= 360f;
        if (roll < -180f) roll += 360f;
        // Ties go outward: 22.5 / 45 = 0.5 becomes 1, so 45°, where the default rounding to even
        // would give 0.
        float snapped = 45f * MathF.Round(roll / 45f, MidpointRounding.AwayFromZero);
        return Quaternion.Normalize(target * Quat.AngleAxis(snapped, Vector3.UnitX));
    }

    void Link(SixAxisJoint joint)
    {
        var s = sourceConnector!.GetComponent<connectors>();
        var t = targetConnector!.GetComponent<connectors>();
        if (s is not null)
        {
            s.connectedToConnector = targetConnector;
            s.jointRef = joint;
            s.isConnected = true;
        }
        if (t is not null)
        {
            t.connectedToConnector = sourceConnector;
            t.isConnected = true;
        }
    }

    void HideMarker()
    {
        if (Scene.Find("autoConnectSphere") is { } marker && marker.GetComponent<MeshRenderer>() is { Enabled: true } r) r.Enabled = false;
    }

    void VoidSuggestion()
    {
        if (!suggestionPending) return;
        suggestionPending = false;
        HideMarker();
    }

    static void SetPieceColliders(SceneObject piece, bool enabled)
    {
        foreach (var c in piece.GetComponentsInChildren<MeshCollider>(includeInactive: true)) c.Enabled = enabled;
    }
}
