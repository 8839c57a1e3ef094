using System.Globalization;
using Kolbex.Core.Rendering;

namespace Kolbex.Core.Stores;

/// <summary>
/// Reads Wavefront OBJ text into a <see cref="Mesh"/>. Understands v, vt, vn and f (polygons fan-triangulated;
/// corners as v, v/vt, v//vn or v/vt/vn; negative indices count back from the latest element), usemtl groups as
/// sub-meshes in order of first use, o/g names and comments. Other known statements are ignored; unreadable lines
/// and faces are skipped and counted; a number must be finite and within ±<see cref="MaxCoordinate"/>. Coordinates are taken as they stand (the content is written in scene space).
/// </summary>
public static class ObjReader
{
    /// <summary>Name of the sub-mesh holding faces that come before any usemtl.</summary>
    public const string DefaultMaterialName = "default";

    /// <summary>
    /// Where a file gives no normals, a corner takes the mean of the faces round its position that bend less than
    /// this from its own face (degrees): curved surfaces come out smooth, box edges stay sharp.
    /// </summary>
    public const float CreaseAngle = 60f;

    const int MaxFaultSamples = 5;

    static readonly HashSet<string> IgnoredStatements = new(StringComparer.Ordinal)
    {
        "mtllib", "s", "l", "p", "vp", "cstype", "deg", "bmat", "step", "curv", "curv2", "surf", "parm", "trim",
        "hole", "scrv", "sp", "end", "con", "mg", "lod", "usemap", "maplib", "shadow_obj", "trace_obj", "ctech",
        "stech", "bevel", "c_interp", "d_interp",
    };

    readonly record struct Corner(int V, int T, int N);

    readonly record struct VertexKey(int V, int T, int N, Vector3 Computed);

    public static ObjReadResult Read(string text, string name)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var corners = new List<Corner>();          // three per triangle
        var triangleGroup = new List<int>();       // sub-mesh index per triangle
        var groupNames = new List<string>();
        var groupIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        int currentGroup = -1;
        string? objectName = null;
        int faults = 0;
        var samples = new List<string>();
        var face = new List<Corner>();

        void Fault(int line, string reason)
        {
            faults++;
            if (samples.Count < MaxFaultSamples) samples.Add($"line {line}: {reason}");
        }

        foreach (var (statement, lineNumber) in Statements(text))
        {
            var parts = statement.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            switch (parts[0])
            {
                case "v":
                    if (TryVector3(parts, out var p)) positions.Add(p);
                    else
                    {
                        positions.Add(Vector3.Zero); // keep the numbering of later vertices
                        Fault(lineNumber, "unreadable vertex");
                    }
                    break;
                case "vn":
                    if (TryVector3(parts, out var n)) normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
                    else
                    {
                        normals.Add(Vector3.UnitY);
                        Fault(lineNumber, "unreadable normal");
                    }
                    break;
                case "vt":
                    if (parts.Length >= 2 && TryFloat(parts[1], out float u))
                    {
                        float v = 0;
                        if (parts.Length >= 3 && !TryFloat(parts[2], out v))
                        {
                            Fault(lineNumber, "unreadable texture coordinate");
                            v = 0;
                        }
                        uvs.Add(new Vector2(u, v));
                    }
                    else
                    {
                        uvs.Add(Vector2.Zero);
                        Fault(lineNumber, "unreadable texture coordinate");
                    }
                    break;
                case "f":
                    face.Clear();
                    string? error = null;
                    for (int i = 1; i < parts.Length && error is null; i++)
                    {
                        if (TryCorner(parts[i], positions.Count, uvs.Count, normals.Count, out var c)) face.Add(c);
                        else error = $"bad face corner '{Clip(parts[i])}'";
                    }
                    if (error is null && face.Count < 3) error = "face with fewer than three corners";
                    if (error is not null)
                    {
                        Fault(lineNumber, error);
                        break;
                    }
                    if (currentGroup < 0) currentGroup = Group(DefaultMaterialName, groupNames, groupIndex);
                    for (int i = 1; i + 1 < face.Count; i++)
                    {
                        corners.Add(face[0]);
                        corners.Add(face[i]);
                        corners.Add(face[i + 1]);
                        triangleGroup.Add(currentGroup);
                    }
                    break;
                case "usemtl":
                    currentGroup = Group(parts.Length >= 2 ? string.Join(' ', parts, 1, parts.Length - 1) : DefaultMaterialName, groupNames, groupIndex);
                    break;
                case "o":
                    if (parts.Length >= 2) objectName = string.Join(' ', parts, 1, parts.Length - 1);
                    break;
                case "g":
                    if (parts.Length >= 2) objectName ??= string.Join(' ', parts, 1, parts.Length - 1);
                    break;
                default:
                    if (!IgnoredStatements.Contains(parts[0])) Fault(lineNumber, $"unknown statement '{Clip(parts[0])}'");
                    break;
            }
        }

        if (corners.Count == 0) return new ObjReadResult(null, objectName, faults, samples);
        return new ObjReadResult(Assemble(name, positions, normals, uvs, corners, triangleGroup, groupNames), objectName, faults, samples);
    }

    static Mesh Assemble(string name, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs,
        List<Corner> corners, List<int> triangleGroup, List<string> groupNames)
    {
        var computed = ComputeMissingNormals(positions, corners);
        bool anyUv = false;
        foreach (var c in corners) anyUv |= c.T >= 0;

        var outPositions = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var outUvs = new List<Vector2>();
        var index = new Dictionary<VertexKey, int>();
        var groups = new List<int>[groupNames.Count];
        for (int g = 0; g < groups.Length; g++) groups[g] = new List<int>();

        for (int i = 0; i < corners.Count; i++)
        {
            var c = corners[i];
            var key = new VertexKey(c.V, anyUv ? c.T : -1, c.N, c.N >= 0 ? default : computed[i]);
            if (!index.TryGetValue(key, out int vi))
            {
                vi = outPositions.Count;
                index.Add(key, vi);
                outPositions.Add(positions[c.V]);
                outNormals.Add(c.N >= 0 ? normals[c.N] : computed[i]);
                if (anyUv) outUvs.Add(c.T >= 0 ? uvs[c.T] : Vector2.Zero);
            }
            groups[triangleGroup[i / 3]].Add(vi);
        }

        var subMeshes = new List<SubMesh>();
        for (int g = 0; g < groups.Length; g++)
            if (groups[g].Count > 0) subMeshes.Add(new SubMesh(groups[g].ToArray(), groupNames[g]));
        return new Mesh(name, outPositions.ToArray(), outNormals.ToArray(), outUvs.ToArray(), subMeshes);
    }

    /// <summary>
    /// Normals for the corners the file gave none, per corner (zero where the file gave one). The faces round
    /// each position are gathered into clusters as they come: a face joins the first cluster whose first face
    /// bends less than <see cref="CreaseAngle"/> from it, else it starts one, and each corner takes the
    /// area-weighted mean of its face's cluster. Directions more than the crease angle apart are few, so a
    /// position has a handful of clusters however many faces meet there: the cost is linear in the corners.
    /// </summary>
    static Vector3[] ComputeMissingNormals(List<Vector3> positions, List<Corner> corners)
    {
        var result = new Vector3[corners.Count];
        int triangles = corners.Count / 3;
        var cross = new Vector3[triangles];
        var unit = new Vector3[triangles];
        var clusterOf = new int[corners.Count];           // cluster of each corner that needs a normal
        var firstCluster = new Dictionary<int, int>();     // position → its first cluster
        var clusterNext = new List<int>();                 // next cluster of the same position, −1 at the end
        var clusterAxis = new List<Vector3>();             // unit normal of the cluster's first face
        var clusterSum = new List<Vector3>();              // area-weighted sum of its faces' normals
        var clusterLastFace = new List<int>();             // a face meeting a position twice counts once
        float minDot = MathF.Cos(CreaseAngle * MathF.PI / 180f);
        for (int t = 0; t < triangles; t++)
        {
            int k = t * 3;
            if (corners[k].N >= 0 && corners[k + 1].N >= 0 && corners[k + 2].N >= 0) continue;
            var a = positions[corners[k].V];
            cross[t] = Vector3.Cross(positions[corners[k + 1].V] - a, positions[corners[k + 2].V] - a);
            float len = cross[t].Length();
            unit[t] = len > 1e-20f && float.IsFinite(len) ? cross[t] / len : Vector3.Zero;
            if (!float.IsFinite(len)) cross[t] = Vector3.Zero;
            for (int j = 0; j < 3; j++)
            {
                if (corners[k + j].N >= 0) continue;
                int v = corners[k + j].V;
                int found = -1, last = -1;
                for (int c = firstCluster.TryGetValue(v, out int head) ? head : -1; c >= 0; c = clusterNext[c])
                {
                    last = c;
                    if (Vector3.Dot(unit[t], clusterAxis[c]) >= minDot) { found = c; break; }
                }
                if (found < 0)
                {
                    found = clusterAxis.Count;
                    clusterAxis.Add(unit[t]);
                    clusterSum.Add(Vector3.Zero);
                    clusterNext.Add(-1);
                    clusterLastFace.Add(-1);
                    if (last >= 0) clusterNext[last] = found;
                    else firstCluster[v] = found;
                }
                if (clusterLastFace[found] != t)
                {
                    clusterSum[found] += cross[t];
                    clusterLastFace[found] = t;
                }
                clusterOf[k + j] = found;
            }
        }
        for (int i = 0; i < corners.Count; i++)
        {
            if (corners[i].N >= 0) continue;
            int t = i / 3;
            var sum = clusterSum[clusterOf[i]];
            float len = sum.Length();
            result[i] = len > 1e-20f && float.IsFinite(len) ? sum / len : unit[t] != Vector3.Zero ? unit[t] : Vector3.UnitY;
        }
        return result;
    }

    static int Group(string material, List<string> names, Dictionary<string, int> index)
    {
        if (!index.TryGetValue(material, out int g))
        {
            g = names.Count;
            names.Add(material);
            index.Add(material, g);
        }
        return g;
    }

    /// <summary>The statements of the text with their first line numbers: comments cut, "\" continuations joined.</summary>
    static IEnumerable<(string Statement, int Line)> Statements(string text)
    {
        var lines = text.Split('\n');
        var pending = new System.Text.StringBuilder(); // joined "\" lines: a builder keeps a long run linear
        int start = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.TrimEnd('\r', ' ', '\t', '\0');
            if (pending.Length == 0) start = i + 1;
            if (line.EndsWith('\\'))
            {
                pending.Append(line, 0, line.Length - 1).Append(' ');
                continue;
            }
            if (pending.Length == 0) yield return (line, start);
            else
            {
                yield return (pending.Append(line).ToString(), start);
                pending.Clear();
            }
        }
        if (pending.Length > 0) yield return (pending.ToString(), start);
    }

    static bool TryCorner(string token, int vCount, int tCount, int nCount, out Corner corner)
    {
        corner = default;
        var fields = token.Split('/');
        if (fields.Length > 3) return false;
        if (!TryIndex(fields[0], vCount, out int v)) return false;
        int t = -1, n = -1;
        if (fields.Length >= 2 && fields[1].Length > 0 && !TryIndex(fields[1], tCount, out t)) return false;
        if (fields.Length == 3 && fields[2].Length > 0 && !TryIndex(fields[2], nCount, out n)) return false;
        corner = new Corner(v, t, n);
        return true;
    }

    /// <summary>A 1-based or negative (relative) OBJ index to a 0-based one within the count read so far.</summary>
    static bool TryIndex(string field, int count, out int index)
    {
        index = -1;
        if (!int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int raw) || raw == 0) return false;
        index = raw > 0 ? raw - 1 : count + raw;
        return index >= 0 && index < count;
    }

    static bool TryVector3(string[] parts, out Vector3 v)
    {
        v = default;
        if (parts.Length < 4 || !TryFloat(parts[1], out float x) || !TryFloat(parts[2], out float y) || !TryFloat(parts[3], out float z))
            return false;
        v = new Vector3(x, y, z);
        return true;
    }

    /// <summary>Largest magnitude of a coordinate, normal or texture coordinate read from a file.</summary>
    public const float MaxCoordinate = 1e6f;

    static bool TryFloat(string s, out float f) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f) && MathF.Abs(f) <= MaxCoordinate;

    static string Clip(string s) => s.Length <= 24 ? s : s[..24] + "…";
}
