using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Model;

public partial class instructSTARTUP
{
    protected override void Created() => instance = this;

    protected override void Start() => LoadPieces();

    /// <summary>
    /// Builds <see cref="PiecesLibrary"/> from "Configs/allPieces" and the meshes of <see cref="piecesDirectory"/>:
    /// one inactive template per line whose name matches a mesh, in line order. Runs once when the scene starts.
    /// </summary>
    public void LoadPieces()
    {
        PiecesLibrary.Clear();
        string? text = Resources.LoadText("Configs/allPieces");
        allmeshes = new List<Mesh>();
        foreach (var mesh in Resources.LoadMeshes(Resources.ListFolder(piecesDirectory).ToList()))
            if (mesh is not null) allmeshes.Add(mesh);
        if (text is null)
        {
            Log.Error("parts catalogue \"Configs/allPieces\" not found; no piece templates");
            return;
        }
        var catalogue = PartsCatalogueReader.Read(text);
        foreach (var error in catalogue.Errors) Log.Warning("Configs/allPieces: " + error);
        foreach (var piece in catalogue.Pieces)
        {
            if (FindMesh(piece.templateName) is not { } mesh) continue;
            PiecesLibrary.Add(BuildTemplate(piece.templateName, mesh, piece.materialNames, piece.connectors));
        }
    }

    /// <summary>The first loaded mesh of that exact name, or none.</summary>
    Mesh? FindMesh(string templateName)
    {
        foreach (var m in allmeshes)
            if (m.Name == templateName && m.VertexCount > 0) return m;
        return null;
    }

    /// <summary>
    /// One renderer slot per material name; each name fills the next free slots with every library material
    /// of that name, in library order, until the array is full. A name without a match fills nothing, which
    /// leaves the last slots empty.
    /// </summary>
    public Material?[] ResolveMaterials(IReadOnlyList<string> names)
    {
        var slots = new Material?[names.Count];
        int next = 0;
        foreach (var name in names)
            foreach (var m in MaterialsLibrary)
            {
                if (next >= slots.Length) return slots;
                if (m.Name == name) slots[next++] = m;
            }
        return slots;
    }

    /// <summary>
    /// Builds one inactive template at the origin: mesh and renderer, trigger box collider, kinematic body,
    /// an <see cref="instructPieces"/> and, per connector record, a slot and an inactive connector as children.
    /// </summary>
    public SceneObject BuildTemplate(string templateName, Mesh mesh, IReadOnlyList<string> materialNames,
        IReadOnlyList<ConnectorDefinition> connectors)
    {
        var template = Scene.CreateObject(templateName);
        template.SetActive(false);
        template.Tag = "Piece";

        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.sharedMaterials = ResolveMaterials(materialNames)!;

        var box = template.AddComponent<BoxCollider>();
        box.Center = mesh.Bounds.Center;
        box.Size = mesh.Bounds.Size;
        box.IsTrigger = true;

        var body = template.AddComponent<Rigidbody>();
        body.Mass = 1f;
        body.UseGravity = false;
        body.AngularDrag = 0.25f;
        body.Drag = 50f;
        body.IsKinematic = true;
        body.FreezeRotation = true;

        var pieces = template.AddComponent<instructPieces>();
        pieces.init();

        foreach (var (name, p, rotation) in connectors)
        {
            var slot = Scene.CreateObject("connectorSlot", template.Transform);
            slot.Transform.LocalPosition = p;
            slot.Transform.LocalRotation = rotation;

            var connector = Scene.CreateObject(name, template.Transform);
            connector.Transform.LocalPosition = p;
            connector.Transform.LocalRotation = rotation;
            connector.Tag = "Connector";
            var c = connector.AddComponent<instructConnectors>();
            c.parentPiece = template;
            c.connectorSlot = slot;
            connector.SetActive(false);

            pieces.connectorsList.Add(connector);
            pieces.connectorsSlotsList.Add(slot);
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
