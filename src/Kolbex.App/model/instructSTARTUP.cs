using Kolbex.Core.Rendering;

namespace Kolbex.Model;

/// <summary>
/// Parts library of the viewer, on "GeneralScripts": one inactive piece template per usable line of
/// "Configs/allPieces". The catalogue is read when the scene starts; a template (and its mesh) is made the first
/// time its name is asked for, so a model costs the pieces it uses, not the whole library.
/// </summary>
public partial class instructSTARTUP : Component
{
    /// <summary>The single loader; set when the component is created.</summary>
    [ThreadStatic] public static instructSTARTUP? instance;

    /// <summary>Resource folder whose objects supply the piece meshes.</summary>
    public string piecesDirectory = "Pieces/";

    /// <summary>Every template, in catalogue line order (reading it makes the ones not made yet).</summary>
    public List<SceneObject> PiecesLibrary => AllTemplates();

    /// <summary>The material library (scene).</summary>
    public Material[] MaterialsLibrary = [];
}
