using Kolbex.Core.Rendering;

namespace Kolbex.Model;

/// <summary>
/// Parts library of the viewer, on "GeneralScripts": builds one inactive piece template per usable line of
/// "Configs/allPieces" when the scene starts.
/// </summary>
public partial class instructSTARTUP : Component
{
    /// <summary>The single loader; set when the component is created.</summary>
    [ThreadStatic] public static instructSTARTUP? instance;

    /// <summary>Resource folder whose objects supply the piece meshes.</summary>
    public string piecesDirectory = "Pieces/";

    /// <summary>The templates, in catalogue line order.</summary>
    public List<SceneObject> PiecesLibrary = new();

    /// <summary>The material library (scene).</summary>
    public Material[] MaterialsLibrary = [];

    /// <summary>Everything loaded from <see cref="piecesDirectory"/> at start.</summary>
    public List<Mesh> allmeshes = new();
}
