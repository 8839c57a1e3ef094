using Kolbex.Core.Physics;
using Kolbex.Instructions;

namespace Kolbex.Model;

public partial class instructBuilder
{
    /// <summary>Connector types whose joint slides only along the connector's x axis.</summary>
    static readonly string[] SlidingConnectors = ["conn11", "conn09", "conn04"];

    /// <summary>
    /// Joins the operands set in the six fields: a six-axis joint on the source piece, attached to nothing
    /// else, anchored at the source connector's slot, with the slot's x and z axes as primary and secondary
    /// axes; both connectors then record each other (the joint on the source side only).
    /// </summary>
    public void ConnectAfterLoad()
    {
        if (!sourcePiece.Exists() || !targetPiece.Exists() || !sourceConnector.Exists() || !targetConnector.Exists()
            || !sourceConnSlot.Exists() || !targetConnSlot.Exists())
            return;

        float angle = Mathx.Angle(sourceConnSlot!.Transform.Right, targetConnSlot!.Transform.Right);
        var source = sourceConnector!.GetComponent<instructConnectors>();
        var target = targetConnector!.GetComponent<instructConnectors>();
        var slot = source?.connectorSlot ?? sourceConnSlot;
        var pieceFrame = sourcePiece!.Transform;

        var joint = sourcePiece.AddComponent<SixAxisJoint>();
        joint.anchor = slot.Transform.LocalPosition;
        joint.axis = pieceFrame.InverseTransformDirection(slot.Transform.Right);
        joint.secondaryAxis = pieceFrame.InverseTransformDirection(slot.Transform.Forward);
        joint.projectionMode = JointProjectionMode.PositionAndRotation;
        joint.rotationDriveMode = RotationDriveMode.XYAndZ;
        joint.targetRotation = joint.targetRotation * Quat.AngleAxis(-angle, Vector3.UnitY);

        bool sliding = Array.IndexOf(SlidingConnectors, sourceConnector.Name) >= 0;
        joint.xMotion = AxisMotion.Free;
        joint.yMotion = sliding ? AxisMotion.Locked : AxisMotion.Free;
        joint.zMotion = sliding ? AxisMotion.Locked : AxisMotion.Free;
        joint.angularXMotion = AxisMotion.Free;
        joint.angularYMotion = AxisMotion.Free;
        joint.angularZMotion = AxisMotion.Free;

        if (source is not null)
        {
            source.connectedToConnector = targetConnector;
            source.connectedToPiece = targetPiece;
            source.jointRef = joint;
        }
        if (target is not null)
        {
            target.connectedToConnector = sourceConnector;
            target.connectedToPiece = sourcePiece;
        }
    }
}
