using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Model;

public partial class instructSTARTUP
{
    protected override void Created() => instance = this;

    protected override void Adopted() => instance = this;

    protected override void Start() => LoadPieces();

    /// <summary>The usable catalogue lines, in order, and the lines of each template name.</summary>
    List<PieceDefinition> lines = [];
    readonly Dictionary<string, List<int>> linesByName = new(StringComparer.Ordinal);

    /// <summary>The template of each line once made (none when its name has no usable mesh), and whether it was tried.</summary>
    SceneObject?[] templateOfLine = [];
    bool[] lineTried = [];
    readonly Dictionary<string, List<SceneObject>> templatesByName = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads "Configs/allPieces": the templates of its lines are made when first asked for, each from the mesh
    /// of <see cref="piecesDirectory"/> of its exact name. Runs once when the scene starts; again, it forgets
    /// the templates made so far (they stay in the scene, unused).
    /// </summary>
    public void LoadPieces()
    {
        lines = [];
        linesByName.Clear();
        templatesByName.Clear();
        templateOfLine = [];
        lineTried = [];
        if (PartsCatalogueReader.Load(Resources, Log, "no piece templates") is not { } catalogue) return;
        lines = catalogue.Pieces;
        templateOfLine = new SceneObject?[lines.Count];
        lineTried = new bool[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            if (!linesByName.TryGetValue(lines[i].templateName, out var list)) linesByName[lines[i].templateName] = list = new List<int>(1);
            list.Add(i);
        }
    }

    /// <summary>Every template whose name equals the wanted name exactly, in catalogue order; made on first ask.</summary>
    public IReadOnlyList<SceneObject> TemplatesNamed(string templateName)
    {
        if (templatesByName.TryGetValue(templateName, out var made)) return made;
        made = new List<SceneObject>(1);
        if (linesByName.TryGetValue(templateName, out var indices))
            foreach (int i in indices)
                if (TemplateOfLine(i) is { } t) made.Add(t);
        templatesByName[templateName] = made;
        return made;
    }

    /// <summary>Reads the meshes of these template names on worker threads at once, ahead of <see cref="TemplatesNamed"/>.</summary>
    public void PrepareTemplates(IEnumerable<string> templateNames)
    {
        var paths = templateNames.Distinct(StringComparer.Ordinal)
            .Where(n => !templatesByName.ContainsKey(n) && linesByName.ContainsKey(n))
            .Select(n => piecesDirectory + n).ToList();
        if (paths.Count > 1) Resources.LoadMeshes(paths);
    }

    List<SceneObject> AllTemplates()
    {
        var all = new List<SceneObject>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
            if (TemplateOfLine(i) is { } t) all.Add(t);
        return all;
    }

    SceneObject? TemplateOfLine(int i)
    {
        if (lineTried[i]) return templateOfLine[i];
        lineTried[i] = true;
        var piece = lines[i];
        if (FindMesh(piece.templateName) is { } mesh)
            templateOfLine[i] = BuildTemplate(piece.templateName, mesh, piece.materialNames, piece.connectors);
        return templateOfLine[i];
    }

    /// <summary>The mesh file of that exact name in <see cref="piecesDirectory"/>, when it has vertices; or none.</summary>
    Mesh? FindMesh(string templateName) =>
        templateName.Length > 0 && Resources.LoadMesh(piecesDirectory + templateName) is { VertexCount: > 0 } m && m.Name == templateName ? m : null;

    /// <summary>
    /// Builds one inactive template at the origin: mesh and renderer, trigger box collider, kinematic body and an
    /// <see cref="instructPieces"/> that holds the connector records as its shared layout. No connector or slot
    /// object is made here: a placed copy makes those of the connectors its connections use
    /// (<see cref="PieceConnectors"/>), so a copy costs one object however many holes the piece has.
    /// </summary>
    public SceneObject BuildTemplate(string templateName, Mesh mesh, IReadOnlyList<string> materialNames,
        IReadOnlyList<ConnectorDefinition> connectors)
    {
        var template = Scene.CreateObject(templateName);
        template.SetActive(false);
        template.Tag = "Piece";

        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.sharedMaterials = MaterialSlots.Resolve(MaterialsLibrary, materialNames)!;

        var box = template.AddComponent<BoxCollider>();
        box.Center = mesh.Bounds.Center;
        box.Size = mesh.Bounds.Size;
        box.IsTrigger = true;

        PieceBody.AddKinematic(template, drag: 50f).FreezeRotation = true;

        var pieces = template.AddComponent<instructPieces>();
        pieces.init();
        pieces.connectorLayout = connectors.ToArray();
        for (int d = 0; d < connectors.Count; d++)
        {
            pieces.connectorsList.Add(null);
            pieces.connectorsSlotsList.Add(null);
        }
        return template;
    }

    /// <summary>
    /// Removes one placed piece with its connectors; a connector joined to another (and not saved) clears
    /// the other's connected flag first.
    /// </summary>
    public void destroyPiece(SceneObject pieceGO)
    {
        if (pieceGO.GetComponent<instructPieces>() is { } pieces)
        {
            foreach (var connector in pieces.connectorsList)
            {
                if (!connector.Exists()) continue;
                var c = connector.GetComponent<instructConnectors>();
                if (c is { connectedToConnector: { } other, isSaved: false } && other.Exists()
                    && other.GetComponent<instructConnectors>() is { } otherConnector)
                    otherConnector.isConnected = false;
                Scene.Destroy(connector);
            }
        }
        Scene.Destroy(pieceGO);
    }
}
