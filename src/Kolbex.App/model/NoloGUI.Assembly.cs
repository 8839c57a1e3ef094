using Kolbex.Core.Logging;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Model;

namespace Kolbex.Viewer;

/// <summary>Building a read model file into the scene: rubber bands, ropes, placed pieces, groups and joints.</summary>
public partial class NoloGUI
{
    /// <summary>Groups found or made during the current build, by name (saves a scene search per grouped piece).</summary>
    readonly Dictionary<string, SceneObject> groupsThisBuild = new();

    /// <summary>
    /// Reads a model text with the reader of its kind and builds it. Nothing is built when the file is
    /// malformed or names connectors its pieces lack: the fault goes to <see cref="FailLoad"/> instead.
    /// Returns the load list, or none on a fault.
    /// </summary>
    /// <param name="source">The file or resource path, for messages.</param>
    public List<pieceLoadEntry>? BuildModelText(string text, string source, ModelFileKind kind)
    {
        lastLoadError = null;
        OpenModelFacts = null;
        lastLoadWarnings.Clear();
        var contents = ModelFileReader.Read(text, kind);
        startupScript?.PrepareTemplates(contents.Pieces.Select(e => ModelAssembly.TemplateNameOf(e, kind)));
        var plan = ModelAssembly.Plan(contents, kind, ShapeOf);
        if (plan.Fault is not null)
        {
            FailLoad($"{source}: {plan.Fault}");
            return null;
        }
        if (plan.Warning is not null) Log.Warning(plan.Warning);
        OpenModelFacts = Catalogue.ModelFacts.From(plan);
        // a record naming a connector its piece lacks ends the joining of that piece's later records; the model loads
        foreach (var warning in plan.ConnectorWarnings)
        {
            lastLoadWarnings.Add($"{source}: {warning}");
            Log.Warning($"{source}: {warning}");
        }

        foreach (var band in plan.RubberBands) BuildRubberBand(band);
        foreach (var rope in plan.Ropes) BuildRope(rope);
        isOrdered = plan.IsOrdered;
        if (plan.Lines.Count > 0)
        {
            PlacePieces(plan, kind);
            MakeJoinedConnectors(plan);
            JoinPieces(plan, logJoins: kind == ModelFileKind.Packaged);
            SettleConnectors(plan);
        }
        return plan.Lines.ToList();
    }

    /// <summary>Every template whose name equals the wanted name exactly, in library order.</summary>
    IReadOnlyList<SceneObject> TemplatesNamed(string templateName) =>
        startupScript is null ? [] : startupScript.TemplatesNamed(templateName);

    /// <summary>What went wrong with the last model that loaded: "file: line n: …" for each fault the load passed over.</summary>
    public readonly List<string> lastLoadWarnings = new();

    /// <summary>The library's templates of a name as the assembly sees them: how many, and the last one's connectors.</summary>
    TemplateShape ShapeOf(string templateName)
    {
        var shape = TemplateShape.Missing;
        foreach (var t in TemplatesNamed(templateName))
        {
            var piece = t.GetComponent<instructPieces>();
            shape = new TemplateShape(shape.Copies + 1, piece?.connectorsList.Count ?? 0, piece?.connectorsSlotsList.Count ?? 0, piece is not null);
        }
        return shape;
    }

    /// <summary>One copy of the rubber-band template placed by the record's 44 numbers, unwanted end sizes hidden.</summary>
    void BuildRubberBand(RubberBandRecord band)
    {
        if (!RubberBandPrefab.Exists()) return;
        var copy = Scene.Instantiate(RubberBandPrefab!);
        copy.SetActive(true);
        var root = copy.Transform;
        if (root.ChildCount < 3) return;
        for (int child = 0; child < 3; child++)
        {
            var part = root.GetChild(child);
            part.Position = band.PartPosition(child);
            part.Rotation = band.PartRotation(child);
            part.LocalScale = band.PartScale(child);
        }
        var strands = root.GetChild(0);
        int[] holderIndex = [0, 3];
        for (int end = 0; end < 2; end++)
        {
            if (strands.ChildCount <= holderIndex[end]) continue;
            var holder = strands.GetChild(holderIndex[end]);
            holder.LocalScale = band.HolderScale(end);
            int keep = band.SizeVariant(end);
            for (int v = 0; v < holder.ChildCount && v < 3; v++)
            {
                var variant = holder.GetChild(v);
                variant.Rotation = band.EndRotation(end);
                if (keep >= 0) variant.Owner.SetActive(v == keep);
            }
        }
    }

    /// <summary>One "RopeParent" object tagged "rope" holding one copy of the rope template per segment line.</summary>
    void BuildRope(RopeBlock rope)
    {
        ropeParent = Scene.CreateObject("RopeParent");
        ropeParent.Tag = "rope";
        if (!ropePrefab.Exists()) return;
        foreach (var segment in rope.Segments)
        {
            var copy = Scene.Instantiate(ropePrefab!);
            copy.Transform.SetParent(ropeParent.Transform, true);
            copy.Transform.Position = segment.Position;
            copy.Transform.Rotation = segment.Rotation;
            copy.Transform.LocalScale = segment.Scale;
            copy.SetActive(true);
        }
    }

    /// <summary>Places a copy of every matching template per line; the line's entry keeps the last copy.</summary>
    void PlacePieces(ModelAssembly plan, ModelFileKind kind)
    {
        groupsThisBuild.Clear();
        foreach (var placement in plan.Placements)
        {
            var entry = plan.Lines[placement.Line];
            string templateName = placement.TemplateName;
            foreach (var template in TemplatesNamed(templateName))
            {
                var copy = Scene.Instantiate(template, placement.Position, placement.Rotation);
                copy.Name = templateName + "#" + aNumber;
                if (kind == ModelFileKind.User) UserModelColouring.Apply(copy, placement.Colour);
                else ColourPiece(copy, placement.Colour);
                aNumber++;
                entry.pieceGO = copy;

                var behaviour = copy.GetComponent<instructPieces>();
                if (behaviour is not null && placement.ExtendablePosition is { } extension)
                    behaviour.extendablePosition = behaviour.loadedExtendablePosition = extension;
                copy.SetActive(true);

                if (placement.Group is { } groupName)
                {
                    AssignGroup(groupName, placement.GroupDirection, copy);
                    if (behaviour is not null) behaviour.itsGroupName = groupName;
                }
                else if (behaviour is not null)
                {
                    behaviour.itsGroupName = "";
                }
            }
        }
        groupsThisBuild.Clear();
    }

    /// <summary>
    /// Makes the connectors (and their slots) that the plan's connections name, piece by piece in placement order
    /// and by connector index within a piece; every other connector of the model is never made.
    /// </summary>
    static void MakeJoinedConnectors(ModelAssembly plan)
    {
        var used = new Dictionary<int, SortedSet<int>>();
        void Use(int line, int connector)
        {
            if (!used.TryGetValue(line, out var set)) used[line] = set = new SortedSet<int>();
            set.Add(connector);
        }
        foreach (var join in plan.Joins)
        {
            if (!join.Joins) continue;
            Use(join.Source, join.SourceConnector);
            Use(join.Target, join.TargetConnector);
        }
        foreach (var placement in plan.Placements)
        {
            if (!used.TryGetValue(placement.Line, out var connectors)) continue;
            if (plan.Lines[placement.Line].pieceGO?.GetComponent<instructPieces>() is not { } behaviour) continue;
            foreach (int d in connectors) PieceConnectors.Make(behaviour, d);
        }
    }

    /// <summary>
    /// After joining: the connectors that a connection uses go live; the others, which would only remove
    /// themselves when they start, are removed now without ever running.
    /// </summary>
    void SettleConnectors(ModelAssembly plan)
    {
        foreach (var placement in plan.Placements)
        {
            if (plan.Lines[placement.Line].pieceGO?.GetComponent<instructPieces>() is not { } behaviour) continue;
            foreach (var connector in behaviour.connectorsList)
            {
                if (!connector.Exists() || connector.ActiveSelf) continue;
                var c = connector.GetComponent<instructConnectors>();
                if (c is not null && (!c.connectorSlot.Exists() || !c.connectedToPiece.Exists())) Scene.DestroyImmediate(connector);
                else connector.SetActive(true);
            }
        }
    }

    /// <summary>Gives a placed copy its line's colour as its name decides.</summary>
    static void ColourPiece(SceneObject copy, Color colour)
    {
        var renderer = copy.GetComponent<MeshRenderer>();
        if (renderer is null) return;
        switch (ModelAssembly.TintOf(copy.Name))
        {
            case PieceTint.SecondMaterial:
                var materials = renderer.materials;
                if (materials.Length < 2) return; // a plug mesh without its second slot has nothing to tint
                var m = materials[1];
                m.shader = ShaderKind.LegacyDiffuse;
                m.SetColor(Material.MainColorProperty, colour);
                m.color = colour;
                break;
            case PieceTint.SeeThrough:
                renderer.material.color = new Color(colour.r, colour.g, colour.b, 0.2f);
                break;
            case PieceTint.Own:
                renderer.material.color = colour;
                break;
        }
    }

    /// <summary>Makes the connections of the plan through the connection maker, in their order.</summary>
    void JoinPieces(ModelAssembly plan, bool logJoins)
    {
        foreach (var join in plan.Joins)
        {
            var entry = plan.Lines[join.Source];
            if (logJoins)
            {
                Log.Trace(LogKind.Error, "name " + entry.name);
                Log.Trace(LogKind.Error, "length " + plan.Lines.Count);
                Log.Trace(LogKind.Error, "2222 " + join.Target);
            }
            if (!join.Joins || builderScript is null) continue;
            var source = entry.pieceGO!;
            var target = plan.Lines[join.Target].pieceGO!;
            var sourceBehaviour = source.GetComponent<instructPieces>()!;
            var targetBehaviour = target.GetComponent<instructPieces>()!;
            builderScript.sourcePiece = source;
            builderScript.targetPiece = target;
            builderScript.sourceConnector = sourceBehaviour.connectorsList[join.SourceConnector];
            builderScript.targetConnector = targetBehaviour.connectorsList[join.TargetConnector];
            builderScript.sourceConnSlot = sourceBehaviour.connectorsSlotsList[join.SourceConnector];
            builderScript.targetConnSlot = targetBehaviour.connectorsSlotsList[join.TargetConnector];
            builderScript.ConnectAfterLoad();
        }
    }
}
