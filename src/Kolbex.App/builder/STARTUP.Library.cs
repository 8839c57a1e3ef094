using System.Text;
using Kolbex.Core.Physics;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Model;

namespace Kolbex.Builder;

public partial class STARTUP
{
    /// <summary>Connector models, one per kind: each placed connector is a copy of its kind's model.</summary>
    readonly Dictionary<string, SceneObject> connectorModels = new(StringComparer.Ordinal);

    /// <summary>
    /// Builds <see cref="PiecesLibrary"/> from "Configs/allPieces": per line a piece with its mesh, a convex
    /// collider per part of its collider mesh, a kinematic body and a <see cref="Pieces"/> component; per
    /// connector record a slot (child of the piece), a connector and a sensor (both at the scene root).
    /// A line without a material field describes no piece and is passed over.
    /// </summary>
    public void LoadPieces()
    {
        PiecesLibrary.Clear();
        if (PartsCatalogueReader.Load(Resources, Log, "the builder has no pieces") is not { } catalogue) return;
        foreach (var piece in catalogue.Pieces)
        {
            // a line without a material field has no names at all (an empty field still names one)
            if (piece.materialNames.Count == 0) continue;
            PiecesLibrary.Add(BuildTemplate(piece));
        }
    }

    SceneObject BuildTemplate(PieceDefinition def)
    {
        var piece = Scene.CreateObject(def.templateName);
        piece.SetActive(false);
        piece.Tag = "Piece";
        piece.Layer = PieceLayer;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = Resources.LoadMesh(piecesDirectory + def.templateName);
        Log.Info(def.materialNames.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (def.materialNames.Count == 1)
        {
            var m = MaterialsLibrary.FirstOrDefault(x => x.Name == def.materialNames[0]);
            if (m is not null) renderer.sharedMaterial = m;
        }
        else renderer.sharedMaterials = MaterialSlots.Resolve(MaterialsLibrary, def.materialNames)!;

        foreach (var points in ColliderParts.Parse(LoadObjText(collidersDirectory + def.templateName)))
        {
            var part = Scene.CreateObject("colliderPart", piece.Transform);
            part.Layer = PieceLayer;
            var collider = part.AddComponent<MeshCollider>();
            collider.Points = points;
            collider.IsTrigger = true;
        }

        PieceBody.AddKinematic(piece, drag: 0.25f);
        var pieces = piece.AddComponent<Pieces>();

        foreach (var c in def.connectors)
        {
            var slot = Scene.CreateObject("connectorSlot", piece.Transform);
            slot.Transform.LocalPosition = c.position;
            slot.Transform.LocalRotation = c.rotation;

            var connector = Scene.Instantiate(ConnectorModel(c.name), c.position, c.rotation);
            connector.Name = c.name;
            if (connector.GetComponent<MeshRenderer>() is { } cr) cr.Enabled = false;
            var cc = connector.GetComponent<connectors>()!;
            cc.parentPiece = piece;
            cc.connectorSlot = slot;

            var sensor = Scene.CreateObject("autoConnector");
            sensor.Tag = "autoConnector";
            sensor.Layer = SensorLayer;
            sensor.Transform.SetPositionAndRotation(c.position, c.rotation);
            var sphere = sensor.AddComponent<SphereCollider>();
            sphere.Radius = SensorRadius;
            sphere.IsTrigger = true;
            sphere.Enabled = false; // measured by the search itself, kept out of the physics world
            var entity = sensor.AddComponent<autoConnectEntity>();
            entity.parentConn = connector;
            entity.parentPiece = piece;

            connector.SetActive(false);
            sensor.SetActive(false);
            pieces.connectorsList.Add(connector);
            pieces.connectorsSlotsList.Add(slot);
            pieces.autoConnectorsList.Add(sensor);
        }
        return piece;
    }

    /// <summary>The model of a connector kind: mesh, shared material, trigger box, tagged "Connector", no slot.</summary>
    SceneObject ConnectorModel(string kind)
    {
        if (connectorModels.TryGetValue(kind, out var model) && model.Exists()) return model;
        model = MakeConnector(kind);
        model.Transform.Position = new Vector3(0f, -10000f, 0f);
        connectorModels[kind] = model;
        return model;
    }

    SceneObject MakeConnector(string kind)
    {
        var o = Scene.CreateObject(kind);
        o.Tag = "Connector";
        o.Layer = ConnectorLayer;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Resources.LoadMesh(connectorsDirectory + kind);
        if (connectorsMaterial is not null) r.sharedMaterial = connectorsMaterial;
        var box = o.AddComponent<ConnectorCollider>();
        if (r.Mesh is { } mesh)
        {
            box.Center = mesh.Bounds.Center;
            box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.05f));
        }
        o.AddComponent<connectors>();
        return o;
    }

    string? LoadObjText(string path) => Resources.LoadBytes(path + ".obj") is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// Builds <see cref="PiecesCategories"/> from "Configs/categories": a "#" line opens a category (the whole
    /// line is its name), other lines add a piece name, trailing white space removed, to the last category.
    /// Lines of one character or less are skipped, and so are names before the first header.
    /// </summary>
    public void LoadPieceCategories()
    {
        PiecesCategories.Clear();
        string? text = Resources.LoadText("Configs/categories");
        if (text is null)
        {
            Log.Warning("builder categories \"Configs/categories\" not found");
            return;
        }
        PiecesCategories.AddRange(ParseCategories(text));
        Log.Info("Parts categories loaded");
    }

    /// <summary>The categories of a category text, in file order.</summary>
    public static List<categoryEntry> ParseCategories(string text)
    {
        var result = new List<categoryEntry>();
        var pending = new categoryEntry();
        foreach (var line in text.Split('\n'))
        {
            if (line.Length <= 1) continue;
            if (line[0] == '#')
            {
                pending.categoryName = line;
                result.Add(pending);
                pending = new categoryEntry();
            }
            else if (result.Count > 0) result[^1].pieceName.Add(line.TrimEnd());
        }
        return result;
    }

    /// <summary>
    /// Builds <see cref="ConnectorsLibrary"/>: one stand-alone connector per "*.obj" file of the content folder's
    /// connector meshes. "conn26" is scaled 2, "conn27" (3, 2, 2); "conn24" and "conn25" also get a hull collider.
    /// A missing folder gives an empty library.
    /// </summary>
    public void LoadConnectors()
    {
        ConnectorsLibrary.Clear();
        string? root = Resources.Root;
        string folder = root is null ? "" : Path.Combine(root, connectorsDirectory);
        if (root is null || !Directory.Exists(folder))
        {
            Log.Warning("no connector meshes folder " + folder);
            return;
        }
        foreach (var file in Directory.GetFiles(folder, "*.obj").OrderBy(f => f, StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file)[..^4];
            var o = MakeConnector(name);
            if (name == "conn26") o.Transform.LocalScale = new Vector3(2f);
            if (name == "conn27") o.Transform.LocalScale = new Vector3(3f, 2f, 2f);
            if (name is "conn24" or "conn25")
            {
                // these two are picked by their mesh's hull, a trigger in the physics world
                var hull = o.AddComponent<MeshCollider>();
                hull.SetMesh(o.GetComponent<MeshRenderer>()!.Mesh);
                hull.IsTrigger = true;
            }
            ConnectorsLibrary.Add(o);
        }
        Log.Info("Library connectors loaded");
    }

    /// <summary>A picture file as a texture; a missing or unreadable file gives the empty 2×2 picture.</summary>
    public Texture loadTex(string path)
    {
        if (File.Exists(path) && ImageCodec.Load(path, Log) is { } t) return t;
        return Texture.Create(2, 2, new Color(1f, 1f, 1f, 1f), path);
    }
}
