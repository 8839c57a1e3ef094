namespace Kolbex.Model;

/// <summary>Connection maker of the viewer, on "GeneralScripts": joins the two pieces named by its six operands.</summary>
public partial class instructBuilder : Component
{
    /// <summary>The operands of one connection.</summary>
    public SceneObject? sourcePiece, targetPiece, sourceConnector, targetConnector, sourceConnSlot, targetConnSlot;
}
