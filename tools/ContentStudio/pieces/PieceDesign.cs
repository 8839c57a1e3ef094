using Kolbex.ContentStudio.Geometry;
using Kolbex.ContentStudio.Output;

namespace Kolbex.ContentStudio.Pieces;

/// <summary>A piece type: template name, materials in slot order, connectors in record order, mesh.</summary>
internal sealed class PieceDesign
{
    public PieceDesign(string name, string category, params string[] materials)
    {
        Name = name;
        Category = category;
        Materials = materials;
    }

    public string Name { get; }

    /// <summary>Builder category the piece is listed under.</summary>
    public string Category { get; }

    public IReadOnlyList<string> Materials { get; }

    public List<ConnectorDesign> Connectors { get; } = new();

    public MeshBuilder Mesh { get; private init; } = new();

    /// <summary>
    /// The plain shape the collider is made from when the drawn mesh has detail (holes, rounded ends) that the
    /// convex parts would only split up; null when the drawn mesh serves.
    /// </summary>
    public MeshBuilder? Hull { get; set; }

    /// <summary>The same piece (mesh, connectors, collider shape) under another name with other materials.</summary>
    public PieceDesign Recoloured(string name, string[] materials)
    {
        var copy = new PieceDesign(name, Category, materials) { Mesh = Mesh, Hull = Hull };
        copy.Connectors.AddRange(Connectors);
        return copy;
    }

    /// <summary>Adds a connector at <paramref name="pos"/> (scene units) whose x axis is <paramref name="xDir"/>.</summary>
    public int Add(string kind, Vector3 pos, Vector3 xDir, Vector3? yHint = null)
    {
        var rot = Frames.FromAxes(xDir, yHint ?? Frames.DefaultUp(xDir));
        var cat = new Vector3(Round(pos.X / 10f), Round(pos.Y / 10f), Round(pos.Z / 10f));
        Connectors.Add(new ConnectorDesign(kind, cat, rot));
        return Connectors.Count - 1;
    }

    static float Round(float v) => (float)Math.Round(v, 6);

    /// <summary>Index of the connector of that kind at that position with that x axis (piece space).</summary>
    public int Find(string kind, Vector3 pos, Vector3 xDir)
    {
        for (int i = 0; i < Connectors.Count; i++)
        {
            var c = Connectors[i];
            if (c.Kind == kind && Vector3.Distance(c.LocalPosition, pos) < 1e-3f && Vector3.Dot(c.XAxis, Vector3.Normalize(xDir)) > 0.999f)
                return i;
        }
        throw new InvalidOperationException($"{Name}: no {kind} at {pos} along {xDir}");
    }

    /// <summary>The catalogue line: name;materials;one connector record per connector.</summary>
    public string CatalogueLine()
    {
        var parts = new List<string> { Name, string.Join(",", Materials) };
        foreach (var c in Connectors)
        {
            var q = c.Rotation;
            parts.Add(string.Join(",", c.Kind, Fmt.F(c.CataloguePosition.X), Fmt.F(c.CataloguePosition.Y), Fmt.F(c.CataloguePosition.Z),
                Fmt.F(q.X), Fmt.F(q.Y), Fmt.F(q.Z), Fmt.F(q.W)));
        }
        return string.Join(";", parts);
    }
}
