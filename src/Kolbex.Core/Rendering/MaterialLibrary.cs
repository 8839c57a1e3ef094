using System.Globalization;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.Core.Rendering;

/// <summary>
/// The named materials of the text resource "Configs/materials": one material per line, <c>name;r,g,b,a;kind</c>,
/// channels 0 to 1, kind one of standard, diffuse, vertexlit, transparent (standard when left out). Blank lines and
/// lines starting with '#' are skipped; a malformed line is logged and skipped. Names are matched ignoring case.
/// The library's materials are shared: renderers that colour a slot take their own copy first.
/// </summary>
public sealed class MaterialLibrary
{
    /// <summary>The resource path of the library.</summary>
    public const string ResourcePath = "Configs/materials";

    readonly Dictionary<string, Material> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly List<Material> ordered = new();

    /// <summary>Materials in file order (a name given twice keeps its last line, at its first place).</summary>
    public IReadOnlyList<Material> Materials => ordered;

    public int Count => ordered.Count;

    /// <summary>Reads "Configs/materials" from the store; a missing resource gives an empty library and a warning.</summary>
    public static MaterialLibrary Load(ResourceStore resources, Log log)
    {
        var text = resources.LoadText(ResourcePath);
        if (text is null)
        {
            log.Warning($"material library '{ResourcePath}' not found; every slot draws plain white");
            return new MaterialLibrary();
        }
        return Parse(text, log, ResourcePath);
    }

    /// <summary>Parses library text; <paramref name="source"/> names it in the messages about bad lines.</summary>
    public static MaterialLibrary Parse(string text, Log? log = null, string source = ResourcePath)
    {
        var library = new MaterialLibrary();
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (!TryParseLine(line, out var material, out var error))
            {
                log?.Warning($"{source} line {lineNumber}: {error}; line skipped");
                continue;
            }
            library.Add(material);
        }
        return library;
    }

    /// <summary>
    /// Reads a one-line material file such as "MaterialsAndTextures/HighLightedPiece" (the first valid line counts).
    /// A missing or malformed file gives a plain white standard material named after the path, with a warning.
    /// </summary>
    public static Material LoadSingle(ResourceStore resources, string path, Log log)
    {
        var text = resources.LoadText(path);
        if (text is not null)
        {
            var library = Parse(text, log, path);
            if (library.Count > 0) return library.ordered[0];
            log.Warning($"material file '{path}' holds no valid material line; using plain white");
        }
        else log.Warning($"material file '{path}' not found; using plain white");
        return Material.CreateDefault(path[(path.LastIndexOf('/') + 1)..]);
    }

    /// <summary>Parses one <c>name;r,g,b,a;kind</c> line.</summary>
    public static bool TryParseLine(string line, out Material material, out string error)
    {
        material = null!;
        var fields = line.Split(';');
        if (fields.Length is < 2 or > 3)
        {
            error = $"expected 'name;r,g,b,a;kind' but found {fields.Length} field(s)";
            return false;
        }
        string name = fields[0].Trim();
        if (name.Length == 0)
        {
            error = "the material has no name";
            return false;
        }
        var channels = fields[1].Split(',');
        if (channels.Length != 4)
        {
            error = $"material '{name}' has {channels.Length} colour channel(s), not 4";
            return false;
        }
        var c = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(channels[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out c[i])
                || !(c[i] >= 0f && c[i] <= 1f))
            {
                error = $"material '{name}' channel {i + 1} '{channels[i].Trim()}' is not a number from 0 to 1";
                return false;
            }
        }
        var kind = ShaderKind.Standard;
        if (fields.Length == 3 && !TryParseKind(fields[2].Trim(), out kind))
        {
            error = $"material '{name}' has unknown kind '{fields[2].Trim()}' (standard, diffuse, vertexlit or transparent)";
            return false;
        }
        material = new Material(name, new Color(c[0], c[1], c[2], c[3]), kind);
        error = "";
        return true;
    }

    /// <summary>The text form of the kinds: standard, diffuse, vertexlit, transparent (case ignored).</summary>
    public static bool TryParseKind(string text, out ShaderKind kind)
    {
        switch (text.ToLowerInvariant())
        {
            case "standard": kind = ShaderKind.Standard; return true;
            case "diffuse": kind = ShaderKind.LegacyDiffuse; return true;
            case "vertexlit": kind = ShaderKind.VertexLit; return true;
            case "transparent": kind = ShaderKind.Transparent; return true;
            default: kind = ShaderKind.Standard; return false;
        }
    }

    public void Add(Material material)
    {
        if (byName.TryGetValue(material.Name, out var old)) ordered[ordered.IndexOf(old)] = material;
        else ordered.Add(material);
        byName[material.Name] = material;
    }

    public bool TryGet(string name, out Material material) => byName.TryGetValue(name, out material!);

    /// <summary>The shared library material of that name, or null.</summary>
    public Material? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The materials for a mesh's slots by their sub-mesh names; a name the library lacks gets plain white.</summary>
    public Material[] ForMesh(Mesh mesh)
    {
        var result = new Material[mesh.SubMeshes.Count];
        for (int i = 0; i < result.Length; i++)
            result[i] = Find(mesh.SubMeshes[i].MaterialName) ?? Material.CreateDefault(mesh.SubMeshes[i].MaterialName);
        return result;
    }
}
