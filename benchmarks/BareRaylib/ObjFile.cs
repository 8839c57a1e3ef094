/*
 * Read makes one pass over the OBJ text, collecting positions and normals into tables for the
 * whole file. Each face then copies its corners from those tables into the lists of the material
 * in force. The result is flat triangle data: three entries per face, with Positions and Normals
 * of equal length within a part.
 */
using System.Globalization;
using System.Numerics;

namespace Kolbex.BareRaylib;

/// <summary>The triangles of a mesh file, one list per material in order of appearance, vertices unshared as written.</summary>
internal sealed class ObjFile
{
    public List<(string Material, List<Vector3> Positions, List<Vector3> Normals)> Parts { get; } = new();

    public static ObjFile Read(string path)
    {
        var inv = CultureInfo.InvariantCulture;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var obj = new ObjFile();
        (string, List<Vector3>, List<Vector3>)? part = null;
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            switch (f[0])
            {
                case "v": v.Add(new Vector3(float.Parse(f[1], inv), float.Parse(f[2], inv), float.Parse(f[3], inv))); break;
                case "vn": n.Add(new Vector3(float.Parse(f[1], inv), float.Parse(f[2], inv), float.Parse(f[3], inv))); break;
                case "usemtl":
                    // The tuple is copied into Parts, but both copies refer to the same two lists,
                    // so corners added through part also appear there.
                    part = (f[1], new List<Vector3>(), new List<Vector3>());
                    obj.Parts.Add(part.Value);
                    break;
                case "f":
                    part ??= Add(obj, "default");
                    for (int k = 1; k <= 3; k++)
                    {
                        var idx = f[k].Split('/');
                        part.Value.Item2.Add(v[int.Parse(idx[0], inv) - 1]);
                        // OBJ indices count from 1, hence the - 1. The corner "7//3" takes v[6]
                        // and n[2], while "7" or "7/2" names no normal and gets UnitY.
                        part.Value.Item3.Add(idx.Length > 2 && idx[2].Length > 0 ? n[int.Parse(idx[2], inv) - 1] : Vector3.UnitY);
                    }
                    break;
            }
        }
        return obj;
    }

    static (string, List<Vector3>, List<Vector3>) Add(ObjFile obj, string material)
    {
        var p = (material, new List<Vector3>(), new List<Vector3>());
        obj.Parts.Add(p);
        return p;
    }
}
