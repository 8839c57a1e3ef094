using Kolbex.Core.Rendering;
using Kolbex.Model;

namespace Kolbex.Builder;

/// <summary>
/// Parts library of the builder, on "GeneralScripts": builds one inactive template per catalogue line (with a
/// collider shaped like the piece, a body that can turn dynamic, and per connector a clickable connector and a
/// small automatic-connection sensor), reads the categories, and offers the piece operations the controls use.
/// </summary>
public partial class STARTUP : Component
{
    /// <summary>Layers of the builder's objects.</summary>
    public const int PieceLayer = 8, ConnectorLayer = 9, SensorLayer = 11;

    /// <summary>Radius of an automatic-connection sensor: two find each other when their connectors are 0.05 apart.</summary>
    public const float SensorRadius = 0.025f;

    public string piecesDirectory = "Pieces/";
    public string collidersDirectory = "Colliders/";
    public string connectorsDirectory = "Connectors/";

    /// <summary>Materials looked up by name (set with the scene).</summary>
    public Material[] MaterialsLibrary = [];

    /// <summary>The material every connector shares (its alpha pulses, <see cref="MaterialFlasher"/>).</summary>
    public Material? connectorsMaterial;

    /// <summary>The piece templates, in catalogue line order.</summary>
    public List<SceneObject> PiecesLibrary = new();

    /// <summary>The categories, in file order.</summary>
    public List<categoryEntry> PiecesCategories = new();

    /// <summary>Stand-alone connector objects made by <see cref="LoadConnectors"/>.</summary>
    public List<SceneObject> ConnectorsLibrary = new();

    /// <summary>Paint mode is on (chooses the pointer picture).</summary>
    public bool paintMode;

    /// <summary>The object a group takes under its parent when a group is picked.</summary>
    public SceneObject? gizmoChildPiece;

    /// <summary>Joints made since start, less the pieces destroyed while they were in the model.</summary>
    public int piecesUsed;

    /// <summary>The last clone list built by <see cref="SaveCloneList"/>: one record per marked piece.</summary>
    public List<pieceLoadEntry> cloneList = new();

    /// <summary>Per record of <see cref="cloneList"/>, which connectors hold a real joint (an unjoined one keeps (0, 0, 0)).</summary>
    public List<bool[]> cloneJoined = new();

    /// <summary>Library loading when the scene starts; the stand-alone connector library is then dropped.</summary>
    protected override void Start()
    {
        LoadPieces();
        LoadPieceCategories();
        foreach (var c in ConnectorsLibrary) Scene.Destroy(c);
        ConnectorsLibrary.Clear();
    }

    /// <summary>Materials come with the scene.</summary>
    public static void LoadMaterials() { }

    /// <summary>The template of that exact name, or none.</summary>
    public SceneObject? Template(string name)
    {
        foreach (var t in PiecesLibrary)
            if (t.Name == name) return t;
        return null;
    }
}
