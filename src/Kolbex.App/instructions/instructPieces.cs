using Kolbex.Core.Rendering;
using Kolbex.Model;

namespace Kolbex.Instructions;

/// <summary>
/// Per-piece component of the viewer: remembers where the piece belongs in the assembled model and how it
/// looked, flies it back into place, drives it outwards, and makes the current step's piece pulse. Also holds
/// the piece's connector lists and group name.
/// </summary>
public partial class instructPieces : Component
{
    /// <summary>Selection flags; the viewer does not change them.</summary>
    public bool highlighted, isSelected;

    /// <summary>
    /// The piece's connector objects by connector index, each with an <see cref="instructConnectors"/>; an index
    /// that no connection uses holds none (most holes of a model stay free, and each would be two objects).
    /// Copies of a template share its list of nulls until they make a connector (<see cref="OwnConnectorLists"/>).
    /// </summary>
    [SharedWhileEmpty] public List<SceneObject?> connectorsList = new();

    /// <summary>The slots (children of the piece) where the connectors sit, parallel to <see cref="connectorsList"/>.</summary>
    [SharedWhileEmpty] public List<SceneObject?> connectorsSlotsList = new();

    /// <summary>False while the two connector lists may be shared with the piece's template or other copies.</summary>
    bool ownsConnectorLists = true;

    /// <summary>
    /// The connector records of the piece's catalogue line, by connector index: one list shared by the template
    /// and every copy of it, from which a connector and its slot are made when a connection needs them.
    /// </summary>
    public IReadOnlyList<ConnectorDefinition> connectorLayout = [];

    /// <summary>Automatic-connection markers; the viewer does not use them.</summary>
    public List<SceneObject>? autoConnectorsList;

    /// <summary>The viewer does not change these.</summary>
    public bool toClone, justCloned;

    /// <summary>Extension setting of an extendable rod, and the one read from the model file.</summary>
    public int extendablePosition = 1, loadedExtendablePosition = 1;

    /// <summary>World position when the component starts: the piece's place in the assembled model.</summary>
    public Vector3 originalPosition;

    /// <summary>A position away from the model; the step engine does not set it.</summary>
    public Vector3 awayPosition;

    /// <summary>The renderer's material when the component starts.</summary>
    public Material? OriginalMaterial;

    /// <summary>A darker variant; not set by code.</summary>
    public Material? OriginalMaterialDarker;

    /// <summary>Loaded at start from "MaterialsAndTextures/HighLightedPiece" and "MaterialsAndTextures/SelectedPiece".</summary>
    public Material? HighlightedMaterial, SelectedMaterial;

    /// <summary>The parts library of "GeneralScripts", found at start.</summary>
    public instructSTARTUP? startupScript;

    /// <summary>The piece's group name ("Group" + number), empty when it is in no group.</summary>
    public string itsGroupName = "";

    /// <summary>Three random values in [0, 10), drawn at start.</summary>
    public Vector3 randPos;

    /// <summary>When set, the slider path hands it to the camera rig's turn in place of the piece's transform.</summary>
    public SceneObject? connected_Connector;

    /// <summary>Handed to the camera rig with the piece.</summary>
    public int sign = 1;

    /// <summary>Fly-in speed, world units per second.</summary>
    public float speed = 1.5f;

    /// <summary>Fly-in running, fly-away running, pulse running.</summary>
    public bool allowAnimation, allowAnimationAway, highlight_piece;

    /// <summary>Unit world direction from which the piece flies in during the current step.</summary>
    public Vector3 direction_r;

    /// <summary>Colour of the piece's material when the component starts.</summary>
    public Color original_color;

    /// <summary>Not read by code.</summary>
    public float counter = 0.1f;

    /// <summary>Not read by code.</summary>
    public Color c0, c1, color;

    /// <summary>Pulse phase, 0 to 1.</summary>
    public float t;

    /// <summary>Pulse change of <see cref="t"/> per frame tick.</summary>
    public float i = 0.035f;

    /// <summary>Pulse direction: false grows, true shrinks.</summary>
    public bool change;
}
