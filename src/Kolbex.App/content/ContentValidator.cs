/*
 * Runs a fixed series of checks over one content catalogue and gathers what they find in a single
 * list. Validate creates that list and passes it to the checks, which add to it and go on, so one
 * run reports many faults. Faults arrive by a second path too: the store's readers log warnings,
 * ContentStore keeps them as ReadFaults, and Validate merges them at the end. The template
 * dictionary built after the parts check is shared by the model, picture-list and category checks.
 * Apart from constant tables the class holds no state.
 */
using Kolbex.Builder;
using Kolbex.Catalogue;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Model;

namespace Kolbex.ContentTools;

/// <summary>
/// Checks a whole resource store: catalogue lines and model files parse, every connection names real
/// connectors that coincide (within <see cref="Tolerance"/> scene units) and are compatible, group numbers
/// have no gaps, the catalogue lists agree in length, list files and listed models exist, index lines point
/// at real packages and models, every picture-list entry is a piece, and every piece, set and model has its picture. Every file the program reads is read
/// with the program's own readers (meshes, pictures, materials, catalogue, lists, models, templates) and each
/// fault they meet is reported with its file and line; a model with no piece line, or none the catalogue has,
/// is a fault.
/// </summary>
public static class ContentValidator
{
    /// <summary>Largest distance between joined connectors, scene units.</summary>
    public const float Tolerance = 0.001f;

    /// <summary>Picture names of the piece-picture list that are not pieces.</summary>
    public static readonly IReadOnlySet<string> SpecialPictures =
        new HashSet<string>(["lastixo", "rubber_band(Clone)", "rope(Clone)", "KatoMiniBlue"], StringComparer.Ordinal);

    /// <summary>
    /// Opens a fresh store and catalogue, so the read faults merged later belong to this run.
    /// </summary>
    public static List<ContentFault> Validate(string root) => Validate(new ContentCatalogue(new ContentStore(root)));

    public static List<ContentFault> Validate(ContentCatalogue c)
    {
        var faults = new List<ContentFault>();
        CheckRequired(c, faults);
        // Takes no fault list, because its complaints travel through the store's log into
        // ReadFaults.
        CheckMeshesAndPictures(c);
        CheckParts(c, faults);
        CheckCatalogueLists(c, faults);
        // TryAdd keeps the first piece when two catalogue lines share a template name, where Add
        // would throw. Lookup is by exact letter case.
        var templates = new Dictionary<string, PieceDefinition>(StringComparer.Ordinal);
        foreach (var p in c.Parts.Pieces) templates.TryAdd(p.templateName, p);
        foreach (var m in c.Models) CheckModel(m, templates, faults);
        CheckIndexes(c, faults);
        CheckPictureList(c, templates, faults);
        CheckCategories(c, templates, faults);
        CheckPictures(c, faults);
        // This merge has to follow the checks above, since they cause the reads that fill
        // ReadFaults. Nothing inside the loop may read from the store: a new warning would change
        // the list while it is being enumerated. Contains drops a complaint equal to one already
        // listed.
        foreach (var f in c.Store.ReadFaults)
            if (!faults.Contains(f)) faults.Add(f);
        return faults;
    }

    /// <summary>Resources the program cannot do without: the catalogue files, the indexes, the templates' meshes.</summary>
    public static readonly IReadOnlyList<string> RequiredResources =
    [
        "Configs/allPieces", "Configs/materials", "Configs/packageNames", "Configs/packageUrls", "Configs/newPiecesList",
        "Configs/categories", "packages-info", "allmodels-info", "Instructor/allmodels",
        "MaterialsAndTextures/HighLightedPiece", "MaterialsAndTextures/SelectedPiece",
        "Templates/lineSegment", "Templates/ropeSegment", "Templates/rubberBand/strands", "Templates/rubberBand/endsmall",
        "Templates/rubberBand/endmedium", "Templates/rubberBand/endlarge", "Templates/rubberBand/clip",
    ];

    static void CheckRequired(ContentCatalogue c, List<ContentFault> faults)
    {
        // Configs/allPieces is passed over here because CheckParts reports its absence with a
        // message of its own; without the exception it would be listed twice.
        foreach (string r in RequiredResources)
            if (r != "Configs/allPieces" && !c.Store.Exists(r)) faults.Add(new("missing-resource", r, $"{r} is missing"));
        var log = c.Store.Log;
        // Parsing is given the store's log, so bad material lines surface as read faults. The
        // count test below asks for the file to exist, as a missing one has just been reported.
        var library = MaterialLibrary.Parse(c.Store.ReadText(MaterialLibrary.ResourcePath) ?? "", log);
        if (c.Store.Exists(MaterialLibrary.ResourcePath) && library.Count == 0)
            faults.Add(new("materials", MaterialLibrary.ResourcePath, "the material library holds no material"));
        // The loaded material is thrown away; the call is made for what the reader logs about it.
        foreach (string single in new[] { "MaterialsAndTextures/HighLightedPiece", "MaterialsAndTextures/SelectedPiece" })
            if (c.Store.Exists(single)) MaterialLibrary.LoadSingle(c.Store.Resources, single, log);
    }

    /// <summary>Reads every mesh and picture of the store as the program does; the readers' complaints become faults.</summary>
    static void CheckMeshesAndPictures(ContentCatalogue c)
    {
        // Results are discarded here and for the pictures below: loading a file is what makes its
        // reader check it.
        foreach (string mesh in c.Store.ResourcesWith(ResourceStore.MeshExtensions))
            c.Store.Resources.LoadMesh(mesh);
        foreach (string picture in c.Store.ResourcesWith(ResourceStore.PictureExtensions))
            c.Store.Resources.LoadPicture(picture);
    }

    static void CheckParts(ContentCatalogue c, List<ContentFault> faults)
    {
        const string res = "Configs/allPieces";
        // Without the file there are no pieces to examine, so one fault is enough and the rest is
        // skipped.
        if (!c.Store.Exists(res)) { faults.Add(new("missing-resource", res, "the parts catalogue is missing")); return; }
        foreach (string e in c.Parts.Errors) faults.Add(new("catalogue-parse", res, e));
        if (c.Parts.Pieces.Count == 0) faults.Add(new("catalogue-empty", res, "the parts catalogue holds no piece"));
        // A material's name is the text before the first semicolon, so "red;1;2" gives "red". It
        // must match the name in the catalogue line exactly, including letter case.
        var materials = new HashSet<string>(ContentCatalogue.SplitLines(c.Store.ReadText("Configs/materials"))
            .Where(l => l.Length > 0).Select(l => l.Split(';')[0]), StringComparer.Ordinal);
        foreach (var p in c.Parts.Pieces)
        {
            // Tests just that a mesh file is found under the template's name; its content has been
            // read by CheckMeshesAndPictures.
            if (c.Store.Resources.FileOf("Pieces/" + p.templateName, ResourceStore.MeshExtensions) is null)
                faults.Add(new("missing-mesh", res, $"line {p.lineNumber}: no mesh Pieces/{p.templateName}"));
            foreach (string mat in p.materialNames)
                if (!materials.Contains(mat))
                    faults.Add(new("unknown-material", res, $"line {p.lineNumber}: {p.templateName} names material \"{mat}\", not in Configs/materials"));
        }
    }

    static void CheckCatalogueLists(ContentCatalogue c, List<ContentFault> faults)
    {
        // The three tables are parallel: index i means the same package in each. A difference in
        // length is reported once, and the checks below still run over what is there.
        int names = c.PackageNames.Count, urls = c.PackageUrls.Count, lists = c.PackageLists.Count;
        if (names != urls || names != lists)
            faults.Add(new("catalogue-length", "Configs/packageNames",
                $"packageNames has {names} lines, packageUrls {urls}, the model list table {lists} entries"));
        // The address list may be shorter than the names, so the loop passes null past its end:
        // with 5 names and 3 addresses, packages 4 and 5 are tested with null.
        if (c.InstructionUrls is null)
            faults.Add(new("printed-instructions", InstructionAddresses.ResourcePath, "the printed-instructions addresses are missing"));
        else
            for (int i = 0; i < names; i++)
                if (!InstructionAddresses.IsAddress(i < c.InstructionUrls.Count ? c.InstructionUrls[i].Trim() : null))
                    faults.Add(new("printed-instructions", InstructionAddresses.ResourcePath,
                        $"line {i + 1}: package \"{c.PackageNames[i]}\" has no printed-instructions address"));
        for (int i = 0; i < c.PackageLists.Count; i++)
        {
            var (resource, models) = c.PackageLists[i];
            // A null list means that the file is missing, unlike an empty one, and leaves no lines
            // to check.
            if (models is null) { faults.Add(new("missing-list", resource, $"list file of package {i} is missing")); continue; }
            // Models are looked up beside their list file: the list "A/B/list" has the folder
            // "A/B/", slash included.
            string folder = resource[..(resource.LastIndexOf('/') + 1)];
            for (int k = 0; k < models.Count; k++)
            {
                // Blank lines are kept in the list, so k + 1 is the true line number, and a blank
                // counts as a fault instead of being skipped.
                if (models[k].Length == 0) { faults.Add(new("missing-model", resource, $"line {k + 1} is empty")); continue; }
                if (!c.Store.Exists(folder + models[k]))
                    faults.Add(new("missing-model", resource, $"line {k + 1}: model \"{models[k]}\" does not exist"));
            }
        }
    }

    /// <summary>Every piece, set and listed model has its picture: the screens would show an empty card otherwise.</summary>
    static void CheckPictures(ContentCatalogue c, List<ContentFault> faults)
    {
        foreach (var p in c.Parts.Pieces)
            if (!c.Store.Exists("PieceImages/" + p.templateName))
                faults.Add(new("missing-picture", "Configs/allPieces", $"line {p.lineNumber}: no picture PieceImages/{p.templateName}"));
        // Blank package names are passed over, and surrounding spaces are trimmed before the
        // picture is looked up.
        for (int i = 0; i < c.PackageNames.Count; i++)
            if (c.PackageNames[i].Trim() is { Length: > 0 } name && !c.Store.Exists("PackageImages/" + name))
                faults.Add(new("missing-picture", "Configs/packageNames", $"line {i + 1}: no picture PackageImages/{name}"));
        // Model pictures lie in one folder by bare name, so a model listed by several packages
        // needs one picture. The set makes a missing one appear once, against the first list that
        // names it.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (resource, models) in c.PackageLists)
            for (int k = 0; k < (models?.Count ?? 0); k++)
                if (models![k] is { Length: > 0 } model && seen.Add(model) && !c.Store.Exists("ModelsLibrary/" + model))
                    faults.Add(new("missing-picture", resource, $"line {k + 1}: no picture ModelsLibrary/{model}"));
    }

    static void CheckModel(ContentModel m, Dictionary<string, PieceDefinition> templates, List<ContentFault> faults)
    {
        var contents = m.Contents;
        // A file that failed to parse, or has no pieces, gets this one fault and no further
        // checks.
        if (contents.Error is not null) { faults.Add(new("model-parse", m.Resource, contents.Error)); return; }
        var pieces = contents.Pieces;
        if (pieces.Count == 0) { faults.Add(new("model-empty", m.Resource, "the file holds no piece line; it is not a model")); return; }
        // Runs parallel to pieces, with null where the template is unknown. Joints refer to pieces
        // by index, so unknown ones must keep their place.
        var defs = new PieceDefinition?[pieces.Count];
        for (int i = 0; i < pieces.Count; i++)
        {
            if (!templates.TryGetValue(pieces[i].TemplateName, out var def))
                faults.Add(new("unknown-piece", m.Resource, $"line {pieces[i].lineNumber}: no piece \"{pieces[i].TemplateName}\" in the catalogue"));
            defs[i] = def;
        }
        if (defs.All(d => d is null))
            faults.Add(new("model-empty", m.Resource, $"none of its {pieces.Count} piece lines names a piece of the catalogue"));
        for (int i = 0; i < pieces.Count; i++)
        {
            var e = pieces[i];
            // Unknown pieces were reported above and have no connectors to compare; the same holds
            // for an unknown partner below.
            if (defs[i] is not { } def) continue;
            foreach (var j in e.joints)
            {
                // a is a connector index on this piece, b the index of the other piece in the
                // file, and cc a connector index on that piece.
                var (a, b, cc) = j;
                if (defs[b] is not { } other) continue;
                // Valid indexes run from 0 to the connector count minus 1. The continue below is
                // needed because the lookups after it would throw on others.
                if (a < 0 || a >= def.connectors.Count || cc < 0 || cc >= other.connectors.Count)
                {
                    faults.Add(new("connector-index", m.Resource,
                        $"line {e.lineNumber}: connection ({a}, {b}, {cc}) names a connector out of range ({def.connectors.Count} on {def.templateName}, {other.connectors.Count} on {other.templateName})"));
                    continue;
                }
                var ca = def.connectors[a];
                var cb = other.connectors[cc];
                // An incompatible pair is still measured below, so one connection can yield two
                // faults.
                if (!ConnectorCompatibility.AreCompatible(ca.name, cb.name))
                    faults.Add(new("incompatible", m.Resource, $"line {e.lineNumber}: {ca.name} of {def.templateName} cannot join {cb.name} of {other.templateName}"));
                // A connector's position is local to its piece: it is rotated first, then moved by
                // the piece's position. Unrotated at (1, 0, 0), a connector at (0.5, 0, 0) lands
                // at (1.5, 0, 0). If its partner lands at (1.502, 0, 0), the distance of 0.002
                // exceeds the tolerance of 0.001 and is reported.
                var wa = e.pos + Vector3.Transform(ca.position, e.rot);
                var wb = pieces[b].pos + Vector3.Transform(cb.position, pieces[b].rot);
                float d = Vector3.Distance(wa, wb);
                if (d > Tolerance)
                    faults.Add(new("not-coincident", m.Resource, $"line {e.lineNumber}: connection ({a}, {b}, {cc}) joins connectors {d:0.####} apart"));
            }
        }
        // Holds each group number once and in ascending order, which the gap search below depends
        // on.
        var numbers = new SortedSet<int>();
        foreach (var p in pieces)
        {
            string? g = ContentModel.GroupOf(p.name);
            if (g is null) continue;
            // The prefix test must come first, as it ensures that five characters exist before
            // AsSpan(5) cuts them off. "Group12" gives 12, while "Group" has no number and
            // "Group-1" is negative, so both are faults.
            if (!g.StartsWith("Group", StringComparison.Ordinal) || !int.TryParse(g.AsSpan(5), out int n) || n < 0)
                faults.Add(new("bad-group", m.Resource, $"line {p.lineNumber}: group \"{g}\" is not \"Group\" and a number"));
            else numbers.Add(n);
        }
        if (numbers.Count > 0)
        {
            int first = numbers.Min;
            int expected = first;
            foreach (int n in numbers)
            {
                // For groups 1, 2 and 5, expected has reached 3 when 5 arrives, which reports a
                // jump from Group2 to Group5. The break leaves later gaps unreported until this
                // one is closed.
                if (n != expected)
                {
                    faults.Add(new("group-gap", m.Resource, $"groups jump from Group{expected - 1} to Group{n}"));
                    break;
                }
                expected++;
            }
            // Numbering may begin at 0 or 1. This is tested apart from the gaps, so a model can
            // get both faults.
            if (first > 1) faults.Add(new("group-gap", m.Resource, $"groups start at Group{first}"));
        }
    }

    static void CheckIndexes(ContentCatalogue c, List<ContentFault> faults)
    {
        var packages = new HashSet<string>(c.PackageNames, StringComparer.Ordinal);
        var pi = ContentCatalogue.SplitLines(c.Store.ReadText("packages-info"));
        for (int i = 0; i < pi.Count; i++)
        {
            if (pi[i].Length == 0) continue;
            var f = pi[i].Split(',');
            // The second of at least three fields must equal a package name exactly; unlike in
            // allmodels-info below, spaces around it are not trimmed.
            if (f.Length < 3 || !packages.Contains(f[1]))
                faults.Add(new("bad-index", "packages-info", $"line {i + 1}: \"{pi[i]}\" names no package"));
        }
        var ai = ContentCatalogue.SplitLines(c.Store.ReadText("allmodels-info"));
        for (int i = 0; i < ai.Count; i++)
        {
            if (ai[i].Length == 0) continue;
            var f = ai[i].Split(',').Select(s => s.Trim()).ToArray();
            // The model's path is built from field 3, the folder part, and field 0, the model
            // name, hence the need for four fields. The upper-case test on field 1 runs only for
            // lines whose model was found.
            if (f.Length < 4 || !c.Store.Exists(CatalogueTables.ResourcesDirectory + f[3] + CatalogueTables.ModelsLibrarySuffix + f[0]))
                faults.Add(new("bad-index", "allmodels-info", $"line {i + 1}: \"{ai[i]}\" names no model"));
            else if (!string.Equals(f[1], f[1].ToUpperInvariant(), StringComparison.Ordinal))
                faults.Add(new("bad-index", "allmodels-info", $"line {i + 1}: search name \"{f[1]}\" is not in upper case"));
        }
        var am = ContentCatalogue.SplitLines(c.Store.ReadText("Instructor/allmodels"));
        for (int i = 0; i < am.Count; i++)
        {
            string line = am[i].TrimEnd();
            // The path a line contains decides how it is checked; a line with neither path is
            // passed over.
            if (line.Contains("Resources/ModelsLibrary/", StringComparison.Ordinal))
            {
                if (!c.Store.Exists(CatalogueTables.ResourcesDirectory + line))
                    faults.Add(new("bad-index", "Instructor/allmodels", $"line {i + 1}: model \"{line}\" does not exist"));
            }
            else if (line.Contains("PackageImages/", StringComparison.Ordinal))
            {
                // The package name stands between "PackageImages/" and the next "@":
                // "PackageImages/Crane@1" gives "Crane". A line without "@" is a fault.
                string rest = line[(line.IndexOf("PackageImages/", StringComparison.Ordinal) + "PackageImages/".Length)..];
                int at = rest.IndexOf('@');
                if (at < 0 || !packages.Contains(rest[..at]))
                    faults.Add(new("bad-index", "Instructor/allmodels", $"line {i + 1}: \"{line}\" names no package"));
            }
        }
    }

    static void CheckPictureList(ContentCatalogue c, Dictionary<string, PieceDefinition> templates, List<ContentFault> faults)
    {
        var lines = ContentCatalogue.SplitLines(c.Store.ReadText("Configs/newPiecesList"));
        for (int i = 0; i < lines.Count; i++)
        {
            // The name ends at the first semicolon. It must be a template name or one of
            // SpecialPictures.
            string name = lines[i].Split(';')[0].TrimEnd();
            if (name.Length == 0) continue;
            if (!templates.ContainsKey(name) && !SpecialPictures.Contains(name))
                faults.Add(new("unknown-picture", "Configs/newPiecesList", $"line {i + 1}: \"{name}\" is not a piece of the catalogue"));
        }
    }

    static void CheckCategories(ContentCatalogue c, Dictionary<string, PieceDefinition> templates, List<ContentFault> faults)
    {
        var lines = ContentCatalogue.SplitLines(c.Store.ReadText("Configs/categories"));
        var listed = new HashSet<string>(StringComparer.Ordinal);
        bool inCategory = false;
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            // Lines of at most one character are skipped, so a lone "#" does not open a category.
            if (line.Length <= 1) continue;
            if (line[0] == '#') { inCategory = true; continue; }
            string name = line.TrimEnd();
            // Two cases share this fault: a name that is no template, and a name placed before the
            // first "#" line.
            if (!inCategory || !templates.ContainsKey(name))
                faults.Add(new("category", "Configs/categories", $"line {i + 1}: \"{name}\" is not a piece of the catalogue or has no category"));
            // Recorded even after a fault, so a piece listed ahead of the first category is not
            // reported again by the loop below.
            listed.Add(name);
        }
        // The reverse check: each template must appear somewhere in the file, and appearing more
        // than once is accepted.
        foreach (string t in templates.Keys)
            if (!listed.Contains(t))
                faults.Add(new("category", "Configs/categories", $"piece \"{t}\" is in no category"));
    }
}
