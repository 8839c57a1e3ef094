using System.Collections;
using Kolbex.Core.Physics;

namespace Kolbex.Builder;

public partial class Builder
{
    /// <summary>Enables the collider of every object of <paramref name="conns"/> named <paramref name="id"/>; an enabled "conn14" doubles its scale each time.</summary>
    public static void enableConnectors(string id, IEnumerable<SceneObject> conns)
    {
        foreach (var c in conns)
        {
            if (!c.Exists() || c.Name != id) continue;
            if (c.GetComponent<ConnectorCollider>() is { } col) col.Enabled = true;
            if (id == "conn14") c.Transform.LocalScale *= 2f;
        }
    }

    public void enableAllConnectors() => SetAllConnectors(true);

    public void disableAllConnectors() => SetAllConnectors(false);

    void SetAllConnectors(bool enabled)
    {
        foreach (var o in Scene.FindAllWithTag("Connector"))
        {
            if (o.GetComponent<ConnectorCollider>() is { } col) col.Enabled = enabled;
            if (o.GetComponent<connectors>() is { } c) c.isSelected = false;
        }
    }

    /// <summary>Every piece dynamic, except base pieces, which stay kinematic.</summary>
    public void makeAllPiecesNonKinematic()
    {
        foreach (var p in Scene.FindAllWithTag("Piece"))
            if (p.GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = p.GetComponent<Pieces>()?.isBasePiece == true;
    }

    /// <summary>Every piece dynamic (the name notwithstanding: kept as the controls know it).</summary>
    public void makeAllPiecesKinematic()
    {
        foreach (var p in Scene.FindAllWithTag("Piece"))
            if (p.GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = false;
    }

    /// <summary>
    /// Turns the current joint by <paramref name="angle"/> degrees more about its x axis: the source body may turn
    /// freely while the drive takes it there, and is frozen about z again 0.1 s later.
    /// </summary>
    public ResumableTask? rotateJoint(float angle) =>
        currentJoint.Exists() ? StartTask(RotateJointRoutine(angle)) : null;

    IEnumerator RotateJointRoutine(float angle)
    {
        var joint = currentJoint!;
        jointRotationAngle += angle;
        var body = joint.Owner.GetComponent<Rigidbody>();
        if (body is not null) body.FreezeRotation = false;
        joint.targetRotation = Quat.AngleAxis(jointRotationAngle, Vector3.UnitX);
        yield return new WaitSeconds(0.1f);
        if (body.Exists()) body!.FreezeRotationZ = true;
    }

    /// <summary>
    /// Rebuilds a joint from stored operands without moving anything: the target cannot turn, the joint's frame
    /// is the source slot's x axis and the normal of the two slots' x axes, set up by the source connector's kind.
    /// </summary>
    public SixAxisJoint? ConnectAfterLoad()
    {
        if (!sourcePiece.Exists() || !targetPiece.Exists() || !sourceConnector.Exists() || !targetConnector.Exists()
            || !sourceConnSlot.Exists() || !targetConnSlot.Exists())
            return null;
        if (targetPiece!.GetComponent<Rigidbody>() is { } tb) tb.FreezeRotation = true;
        var sx = sourceConnSlot!.Transform.Right;
        var tx = targetConnSlot!.Transform.Right;
        var cross = Vector3.Cross(sx, tx);
        var d = cross.LengthSquared() > 1e-12f ? Vector3.Normalize(cross) : Vector3.Zero;
        float a = Mathx.Angle(sx, tx);
        var src = sourcePiece!.Transform;

        var joint = sourcePiece.AddComponent<SixAxisJoint>();
        joint.connectedBody = targetPiece.GetComponent<Rigidbody>();
        joint.anchor = sourceConnSlot.Transform.Parent == src ? sourceConnSlot.Transform.LocalPosition : src.InverseTransformPoint(sourceConnSlot.Transform.Position);
        joint.axis = src.InverseTransformDirection(sx);
        joint.secondaryAxis = d == Vector3.Zero ? joint.secondaryAxis : src.InverseTransformDirection(d);
        joint.projectionMode = JointProjectionMode.PositionAndRotation;
        joint.rotationDriveMode = RotationDriveMode.XYAndZ;
        joint.targetRotation = joint.targetRotation * Quat.AngleAxis(-a, Vector3.UnitY);
        float f = Mathx.Angle(sourceConnSlot.Transform.Forward, targetConnSlot.Transform.Forward);
        BuilderJoints.ConfigureAfterLoad(joint, sourceConnector!.Name, f);
        Link(joint);
        return joint;
    }

    /// <summary>Automatic connection is confirmed through <see cref="AcceptSuggestion"/>; this entry does nothing.</summary>
    public static void AUTOConnect() { }
}
