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
        lastLoadWarnings.Clear();
        IndexTemplates();
        var contents = ModelFileReader.Read(text, kind);
        string? fault = contents.Error ?? CheckPiecesExist(contents.Pieces, kind);
        if (fault is not null)
        {
            FailLoad($"{source}: {fault}");
            return null;
        }
        // a record naming a connector its piece lacks ends the joining of that piece's later records; the model loads
        foreach (var warning in ConnectorIndexWarnings(contents.Pieces, kind))
        {
            lastLoadWarnings.Add($"{source}: {warning}");
            Log.Warning($"{source}: {warning}");
        }

        foreach (var band in contents.RubberBands) BuildRubberBand(band);
        foreach (var rope in contents.Ropes) BuildRope(rope);
        isOrdered = contents.IsOrdered;
        var loadList = contents.Pieces;
        if (loadList.Count > 0)
        {
            var placed = PlacePieces(loadList, kind);
            JoinPieces(placed, loadList.Count, logJoins: kind == ModelFileKind.Packaged);
            SettleConnectors(placed);
        }
        return loadList;
    }

    /// <summary>
    /// "…" when the file yields no piece that can be placed (no piece line at all, as in a file that is not a
    /// model, or only names the catalogue lacks); a warning names the pieces the catalogue lacks when others load.
    /// </summary>
    string? CheckPiecesExist(List<pieceLoadEntry> entries, ModelFileKind kind)
    {
        if (entries.Count == 0) return "the file holds no piece line; it is not a model file";
        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var e in entries)
            if (!templatesByName.ContainsKey(TemplateNameOf(e, kind))) unknown.Add(TemplateNameOf(e, kind));
        string names = string.Join(", ", unknown.Take(8)) + (unknown.Count > 8 ? $" and {unknown.Count - 8} more" : "");
        if (unknown.Count > 0 && unknown.Count == new HashSet<string>(entries.Select(e => TemplateNameOf(e, kind))).Count)
            return $"none of its {entries.Count} piece lines names a piece of the parts catalogue ({names})";
        if (unknown.Count > 0) Log.Warning($"pieces not in the parts catalogue are left out: {names}");
        return null;
    }

    /// <summary>The templates by name, in library order; built once per build so each piece line is one lookup.</summary>
    Dictionary<string, List<SceneObject>> templatesByName = new(StringComparer.Ordinal);

    void IndexTemplates()
    {
        templatesByName = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        if (startupScript is null) return;
        foreach (var t in startupScript.PiecesLibrary)
        {
            if (!templatesByName.TryGetValue(t.Name, out var list)) templatesByName[t.Name] = list = new List<SceneObject>(1);
            list.Add(t);
        }
    }

    /// <summary>Every template whose name equals the wanted name exactly, in library order.</summary>
    List<SceneObject> TemplatesNamed(string templateName) =>
        templatesByName.TryGetValue(templateName, out var list) ? list : NoTemplates;

    /// <summary>The answer for a name no template has; never filled.</summary>
    static readonly List<SceneObject> NoTemplates = new();

    static string TemplateNameOf(pieceLoadEntry entry, ModelFileKind kind) =>
        kind == ModelFileKind.User ? entry.name : entry.TemplateName;

    /// <summary>What went wrong with the last model that loaded: "file: line n: …" for each fault the load passed over.</summary>
    public readonly List<string> lastLoadWarnings = new();

    /// <summary>
    /// "line n: …" for each piece line with a connection record whose connector index lies outside its piece's
    /// connectors (the first such record of the line: the joining of that line stops there). Records towards
    /// piece lines without a template are skipped when joining and not checked.
    /// </summary>
    List<string> ConnectorIndexWarnings(List<pieceLoadEntry> entries, ModelFileKind kind)
    {
        var warnings = new List<string>();
        var counts = new int[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            counts[i] = -1;
            foreach (var t in TemplatesNamed(TemplateNameOf(entries[i], kind)))
                counts[i] = t.GetComponent<instructPieces>()?.connectorsList.Count ?? 0; // the last copy fills the slot
        }
        for (int i = 0; i < entries.Count; i++)
        {
            if (counts[i] < 0) continue;
            foreach (var j in entries[i].joints)
            {
                var (a, b, c) = j;
                if (b < 0 || b >= entries.Count || counts[b] < 0) continue;
                string? fault = a < 0 || a >= counts[i]
                    ? $"line {entries[i].lineNumber}: connector {a} of {TemplateNameOf(entries[i], kind)} does not exist (it has {counts[i]}); the rest of the line's joints are left out"
                    : c < 0 || c >= counts[b]
                        ? $"line {entries[i].lineNumber}: connector {c} of piece {b} ({TemplateNameOf(entries[b], kind)}) does not exist (it has {counts[b]}); the rest of the line's joints are left out"
                        : null;
                if (fault is null) continue;
                warnings.Add(fault);
                break;
            }
        }
        return warnings;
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

    /// <summary>Places a copy of every matching template per entry; slot i holds entry i once it is placed.</summary>
    pieceLoadEntry?[] PlacePieces(List<pieceLoadEntry> loadList, ModelFileKind kind)
    {
        groupsThisBuild.Clear();
        var placed = new pieceLoadEntry?[loadList.Count];
        for (int i = 0; i < loadList.Count; i++)
        {
            var entry = loadList[i];
            string templateName = TemplateNameOf(entry, kind);
            foreach (var template in TemplatesNamed(templateName))
            {
                var copy = Scene.Instantiate(template, entry.pos, entry.rot);
                copy.Name = templateName + "#" + aNumber;
                if (kind == ModelFileKind.User) UserModelColouring.Apply(copy, entry.color);
                else ColourPiece(copy, entry.color);
                aNumber++;
                entry.pieceGO = copy;
                placed[i] = entry;

                var behaviour = copy.GetComponent<instructPieces>();
                if (behaviour is not null)
                {
                    if (templateName is "rod_extMale" or "rod_extFemale")
                        behaviour.extendablePosition = behaviour.loadedExtendablePosition = TruncateToInt(entry.specialProperty);
                    CopyConnectors(copy, behaviour);
                }
                copy.SetActive(true);

                int groupMark = kind == ModelFileKind.Packaged ? entry.name.IndexOf('>') : -1;
                if (groupMark >= 0)
                {
                    string groupPart = entry.name[(groupMark + 1)..];
                    int amp = groupPart.IndexOf('&');
                    string groupName = groupPart[..amp], direction = groupPart[(amp + 1)..];
                    AssignGroup(groupName, direction, copy);
                    if (behaviour is not null) behaviour.itsGroupName = groupName;
                }
                else if (behaviour is not null)
                {
                    behaviour.itsGroupName = "";
                }
            }
        }
        groupsThisBuild.Clear();
        return placed;
    }

    static int TruncateToInt(float v) =>
        float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;

    /// <summary>
    /// After joining: the connectors that a connection uses go live; the others, which would only remove
    /// themselves when they start, are removed now without ever running.
    /// </summary>
    void SettleConnectors(pieceLoadEntry?[] placed)
    {
        foreach (var entry in placed)
        {
            if (entry?.pieceGO?.GetComponent<instructPieces>() is not { } behaviour) continue;
            foreach (var connector in behaviour.connectorsList)
            {
                if (!connector.Exists() || connector.ActiveSelf) continue;
                var c = connector.GetComponent<instructConnectors>();
                if (c is not null && (!c.connectorSlot.Exists() || !c.connectedToPiece.Exists())) Scene.DestroyImmediate(connector);
                else connector.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Makes each connector of a placed copy free-standing (still inactive: <see cref="SettleConnectors"/> decides
    /// which go live once the pieces are joined), at its world placement, knowing its piece and its slot. The copy's own connector children are already fresh copies of the template's, so
    /// they are lifted out of the piece rather than copied a second time; a connector that is not a child of
    /// the piece is copied.
    /// </summary>
    void CopyConnectors(SceneObject piece, instructPieces behaviour)
    {
        var list = behaviour.connectorsList;
        for (int d = 0; d < list.Count; d++)
        {
            var source = list[d];
            SceneObject connector;
            if (source.Transform.Parent == piece.Transform)
            {
                connector = source;
                connector.Transform.SetParent(null, true);
            }
            else
            {
                connector = Scene.Instantiate(source, source.Transform.Position, source.Transform.Rotation);
                connector.Name = source.Name;
            }
            if (connector.GetComponent<instructConnectors>() is { } c)
            {
                c.parentPiece = piece;
                c.connectorSlot = d < behaviour.connectorsSlotsList.Count ? behaviour.connectorsSlotsList[d] : null;
            }
            list[d] = connector;
        }
    }

    /// <summary>The colour rules of a placed piece, by its object name.</summary>
    static void ColourPiece(SceneObject copy, Color colour)
    {
        var renderer = copy.GetComponent<MeshRenderer>();
        if (renderer is null) return;
        string name = copy.Name;
        if (name.Contains("plug", StringComparison.Ordinal) || name.Contains("RJ", StringComparison.Ordinal))
        {
            var materials = renderer.materials;
            if (materials.Length < 2) return; // a plug mesh without its second slot has nothing to tint
            var m = materials[1];
            m.shader = ShaderKind.LegacyDiffuse;
            m.SetColor(Material.MainColorProperty, colour);
            m.color = colour;
            return;
        }
        string upper = name.ToUpperInvariant();
        if (upper.Contains("BOTTLE", StringComparison.Ordinal) || upper.Contains("LUMBRA", StringComparison.Ordinal)) return;
        if (name.Contains("GH", StringComparison.Ordinal))
            renderer.material.color = new Color(colour.r, colour.g, colour.b, 0.2f);
        else if (Check_Name(name))
            renderer.material.color = colour;
    }

    /// <summary>Joins every connection record of every placed entry through the connection maker.</summary>
    void JoinPieces(pieceLoadEntry?[] placed, int entryCount, bool logJoins)
    {
        for (int i = 0; i < placed.Length; i++)
        {
            var entry = placed[i];
            if (entry?.pieceGO is not { } source) continue;
            var sourceBehaviour = source.GetComponent<instructPieces>();
            foreach (var j in entry.joints)
            {
                var (a, b, c) = j;
                if (logJoins)
                {
                    Log.Error("name " + entry.name);
                    Log.Error("length " + entryCount);
                    Log.Error("2222 " + b);
                }
                if (b < 0 || b >= placed.Length || placed[b]?.pieceGO is not { } target) continue;
                var targetBehaviour = target.GetComponent<instructPieces>();
                if (sourceBehaviour is null || targetBehaviour is null
                    || a < 0 || a >= sourceBehaviour.connectorsList.Count || a >= sourceBehaviour.connectorsSlotsList.Count
                    || c < 0 || c >= targetBehaviour.connectorsList.Count || c >= targetBehaviour.connectorsSlotsList.Count)
                    break;
                if (builderScript is null) continue;
                builderScript.sourcePiece = source;
                builderScript.targetPiece = target;
                builderScript.sourceConnector = sourceBehaviour.connectorsList[a];
                builderScript.targetConnector = targetBehaviour.connectorsList[c];
                builderScript.sourceConnSlot = sourceBehaviour.connectorsSlotsList[a];
                builderScript.targetConnSlot = targetBehaviour.connectorsSlotsList[c];
                builderScript.ConnectAfterLoad();
            }
        }
    }
}
