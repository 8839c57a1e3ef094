using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Pieces;

/// <summary>
/// Every piece type of the construction system. Hole pitch is 1 scene unit; beams are 0.9 thick so
/// neighbours on the lattice leave a small gap. Male connectors (pins, rods, plugs, hooks) point their x
/// axis out of the piece; female ones (holes, bores, sockets) point it the way the partner travels in, so
/// joined connectors share position and x axis.
/// </summary>
internal static partial class PieceLibrary
{
    public static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;

    public static IReadOnlyList<PieceDesign> All { get; } = Build();

    static readonly Dictionary<string, PieceDesign> ByName = All.ToDictionary(p => p.Name, StringComparer.Ordinal);

    /// <summary>
    /// The pieces the content is written with: every piece type, and of the coloured templates those that
    /// <paramref name="usedTemplates"/> name (so each template of the catalogue is used by some model).
    /// </summary>
    public static IReadOnlyList<PieceDesign> Written(IReadOnlySet<string> usedTemplates) =>
        All.Where(p => PieceColours.BaseOf(p.Name) is null || usedTemplates.Contains(p.Name)).ToList();

    public static PieceDesign Get(string name) =>
        ByName.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"no piece {name}");

    static List<PieceDesign> Build()
    {
        var list = new List<PieceDesign>();
        AddStructure(list);
        AddMotion(list);
        AddElectronics(list);
        AddSpecial(list);
        list = PieceColours.WithColours(list);
        foreach (var p in list)
            if (p.Mesh.TriangleCount > 2100)
                throw new InvalidOperationException($"{p.Name}: {p.Mesh.TriangleCount} triangles");
        return list;
    }

    /// <summary>A dark disc marking a hole on a face, facing <paramref name="normal"/>.</summary>
    static void HoleMark(MeshBuilder m, int slot, Vector3 center, Vector3 normal, float r = 0.24f, int seg = 10)
    {
        var profile = new List<Vector2> { new(r, 0), new(0, 0) };
        Shapes.Lathe(m, slot, Shapes.Along(center, normal), profile, seg, hard: true);
    }

    /// <summary>Both hole connectors (one per direction) of a hole through <paramref name="pos"/> along <paramref name="axis"/>.</summary>
    static void Hole(PieceDesign p, Vector3 pos, Vector3 axis, string kind = "conn02")
    {
        p.Add(kind, pos, axis);
        p.Add(kind, pos, -axis);
    }

    static void Marks(PieceDesign p, Vector3 pos, Vector3 axis, float halfDepth)
    {
        HoleMark(p.Mesh, 1, pos + axis * (halfDepth + 0.003f), axis);
        HoleMark(p.Mesh, 1, pos - axis * (halfDepth + 0.003f), -axis);
    }
}
