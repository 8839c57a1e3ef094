using Kolbex.Core.Stores;
using Kolbex.Model;
using Kolbex.Services;

namespace Kolbex.Fuzz;

/// <summary>
/// The fuzzing targets, one per reader of outside input. Each takes the bytes of one input and throws only when
/// the code under test breaks its contract (an exception escapes, a logged exception, a non-finite number in what
/// it built); a malformed input must come back as a reported fault. The test run replays the committed corpus
/// through the same methods.
/// </summary>
public static class FuzzTargets
{
    /// <summary>Target names (the folder names under fuzz/corpus) and their methods.</summary>
    public static readonly IReadOnlyDictionary<string, Action<byte[]>> All = new Dictionary<string, Action<byte[]>>
    {
        ["model"] = ModelReader,
        ["build"] = bytes => BuildTarget.Shared.Run(BoundedFile.Decode(bytes)),
        ["catalogue"] = PartsCatalogue,
        ["obj"] = Obj,
        ["listing"] = Listing,
        ["announcement"] = Announcement,
    };

    /// <summary>Both model readers; every number of a well-read file is finite.</summary>
    public static void ModelReader(byte[] bytes)
    {
        string text = BoundedFile.Decode(bytes);
        foreach (var kind in new[] { ModelFileKind.Packaged, ModelFileKind.User })
        {
            var contents = ModelFileReader.Read(text, kind);
            if (contents.Error is not null) continue;
            foreach (var p in contents.Pieces)
            {
                Finite(p.pos.X, p.pos.Y, p.pos.Z, p.rot.X, p.rot.Y, p.rot.Z, p.rot.W, p.color.r, p.color.g, p.color.b, p.specialProperty);
                foreach (var j in p.joints)
                    if (j.Piece < 0 || j.Piece >= contents.Pieces.Count) throw new FuzzContractException($"connection to piece {j.Piece} passed the reader");
            }
            foreach (var r in contents.Ropes) foreach (var s in r.Segments) Finite([.. s.Numbers]);
            foreach (var b in contents.RubberBands) Finite([.. b.Numbers]);
        }
    }

    public static void PartsCatalogue(byte[] bytes)
    {
        var catalogue = PartsCatalogueReader.Read(BoundedFile.Decode(bytes));
        foreach (var piece in catalogue.Pieces)
            foreach (var c in piece.connectors)
                Finite(c.position.X, c.position.Y, c.position.Z, c.rotation.X, c.rotation.Y, c.rotation.Z, c.rotation.W);
    }

    /// <summary>The OBJ reader; a mesh it returns has finite data and indexes inside its vertices.</summary>
    public static void Obj(byte[] bytes)
    {
        var result = ObjReader.Read(BoundedFile.Decode(bytes), "fuzz");
        if (result.Mesh is not { } mesh) return;
        foreach (var v in mesh.Vertices) Finite(v.X, v.Y, v.Z);
        foreach (var n in mesh.Normals) Finite(n.X, n.Y, n.Z);
        foreach (var sub in mesh.SubMeshes)
            foreach (int i in sub.Triangles)
                if (i < 0 || i >= mesh.Vertices.Length) throw new FuzzContractException($"index {i} outside {mesh.Vertices.Length} vertices");
        _ = mesh.Bounds;
    }

    public static void Listing(byte[] bytes)
    {
        var result = UserModelListing.Read(BoundedFile.Decode(bytes));
        foreach (var e in result.Entries)
            if (!UserModelListing.IsPlainFileName(e.File) || !UserModelListing.IsPlainFileName(e.Picture))
                throw new FuzzContractException("a listed name is not a plain file name");
    }

    public static void Announcement(byte[] bytes)
    {
        var ad = AdAnnouncement.Read(BoundedFile.Decode(bytes));
        if (ad.Picture.Length > 0 && !UserModelListing.IsPlainFileName(ad.Picture)) throw new FuzzContractException("the ad picture is not a plain file name");
    }

    internal static void Finite(params float[] values)
    {
        foreach (var v in values)
            if (!float.IsFinite(v)) throw new FuzzContractException($"non-finite number {v} passed the reader");
    }
}
