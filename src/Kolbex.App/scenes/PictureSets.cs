using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Instructions;

namespace Kolbex.Scenes;

/// <summary>
/// The picture sets of the viewer (pieces, packages, models: several hundred pictures). A picture on disk is
/// decoded the first time it is shown (or warmed), not when the set is made: the first frames need none of them,
/// and a road that never opens the catalogue never holds its pictures. Pictures are kept for the life of the
/// process, by file and its time of change, so that building the viewer scene again (a scene reload, another
/// test) shares them; the splash warms them while it waits.
/// </summary>
public static class PictureSets
{
    static readonly Dictionary<string, (DateTime Stamp, Texture Picture)> known = new(StringComparer.Ordinal);

    /// <summary>The folders the viewer's sets come from, in the order the splash warms them.</summary>
    public static readonly string[] ViewerFolders = ["PieceImages/", "PackageImages/", "ModelsLibrary/"];

    /// <summary>Every picture of a resource folder, named by its file name, in folder order.</summary>
    public static ImagesInventory Load(ResourceStore resources, string folder)
    {
        var set = new ImagesInventory();
        foreach (var path in resources.ListFolder(folder))
        {
            var picture = FileOf(resources, path) is { } file ? Picture(file) : resources.LoadPicture(path);
            if (picture is not null) set.Images.Add(picture);
        }
        return set;
    }

    /// <summary>Decodes up to <paramref name="budget"/> pictures of the folders not decoded yet; returns how many are left.</summary>
    public static int Warm(ResourceStore resources, IEnumerable<string> folders, int budget)
    {
        int left = 0;
        foreach (var folder in folders)
            foreach (var path in resources.ListFolder(folder))
            {
                if (FileOf(resources, path) is not { } file) continue;
                var picture = Picture(file);
                if (!picture.IsDeferred) continue;
                if (budget-- > 0) picture.Decode();
                else left++;
            }
        return left;
    }

    /// <summary>The picture of a file, made (still undecoded) unless it is known and unchanged.</summary>
    static Texture Picture(string file)
    {
        var stamp = File.GetLastWriteTimeUtc(file);
        lock (known)
        {
            if (known.TryGetValue(file, out var k) && k.Stamp == stamp) return k.Picture;
            var picture = Texture.Deferred(Path.GetFileNameWithoutExtension(file), () => Decode(file));
            known[file] = (stamp, picture);
            return picture;
        }
    }

    /// <summary>A regular picture file within the size limit, decoded; none otherwise.</summary>
    static Texture? Decode(string file) =>
        BoundedFile.TryReadBytes(file, FileLimits.Picture, out _) is { } bytes
        && ImageCodec.TryDecode(bytes, Path.GetFileNameWithoutExtension(file), out var picture, out _) ? picture : null;

    /// <summary>The picture file of a resource path on disk (from the store's list, not a look on disk per extension), or none (then the store itself is asked).</summary>
    static string? FileOf(ResourceStore resources, string path) => resources.Root is null ? null : resources.PictureFile(path);
}
