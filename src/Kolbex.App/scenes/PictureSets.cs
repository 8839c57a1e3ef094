using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;
using Kolbex.Core.Stores;
using Kolbex.Instructions;

namespace Kolbex.Scenes;

/// <summary>
/// The picture sets of the viewer (pieces, packages, models: several hundred pictures). Decoded pictures are
/// kept for the life of the process, by file and its time of change, so that building the viewer scene again
/// (a scene reload, another test) does not decode them again; the splash warms them while it waits.
/// </summary>
public static class PictureSets
{
    static readonly Dictionary<string, (DateTime Stamp, Texture? Picture)> decoded = new(StringComparer.Ordinal);

    /// <summary>The folders the viewer's sets come from, in the order the splash warms them.</summary>
    public static readonly string[] ViewerFolders = ["PieceImages/", "PackageImages/", "ModelsLibrary/"];

    /// <summary>
    /// Every picture of a resource folder, named by its file name, in folder order. Pictures on disk decode on a
    /// worker, several at once, while the scene is built and its first frames drawn; the set's first reader waits.
    /// A store without a folder on disk is read here and now.
    /// </summary>
    public static ImagesInventory Load(ResourceStore resources, string folder)
    {
        var paths = resources.ListFolder(folder).ToArray();
        var files = paths.Select(p => FileOf(resources, p)).ToArray();
        if (files.Any(f => f is null))
        {
            var set = new ImagesInventory();
            foreach (var path in paths)
                if (Picture(resources, path) is { } picture) set.Images.Add(picture);
            return set;
        }
        return ImagesInventory.Decoding(() =>
        {
            var pictures = new Texture?[files.Length];
            Parallel.For(0, files.Length, i => pictures[i] = Decoded(files[i]!));
            return pictures.Where(p => p is not null).ToList();
        });
    }

    /// <summary>Decodes up to <paramref name="budget"/> pictures of the folders not decoded yet; returns how many are left.</summary>
    public static int Warm(ResourceStore resources, IEnumerable<string> folders, int budget)
    {
        int left = 0;
        foreach (var folder in folders)
            foreach (var path in resources.ListFolder(folder))
            {
                if (FileOf(resources, path) is not { } file || IsFresh(file)) continue;
                if (budget-- > 0) Picture(resources, path);
                else left++;
            }
        return left;
    }

    static Texture? Picture(ResourceStore resources, string path) =>
        FileOf(resources, path) is { } file ? Decoded(file) : resources.LoadPicture(path);

    /// <summary>The decoded picture of a file, decoding it unless it is known and unchanged. Any thread.</summary>
    static Texture? Decoded(string file)
    {
        var stamp = File.GetLastWriteTimeUtc(file);
        lock (decoded)
            if (decoded.TryGetValue(file, out var known) && known.Stamp == stamp) return known.Picture;
        Texture? picture = null;
        try
        {
            ImageCodec.TryDecode(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file), out picture, out _);
        }
        catch (IOException) { }
        lock (decoded) decoded[file] = (stamp, picture);
        return picture;
    }

    static bool IsFresh(string file)
    {
        lock (decoded)
            return decoded.TryGetValue(file, out var known) && known.Stamp == File.GetLastWriteTimeUtc(file);
    }

    /// <summary>The picture file of a resource path on disk, or none (then the store itself is asked).</summary>
    static string? FileOf(ResourceStore resources, string path)
    {
        if (resources.Root is null) return null;
        foreach (var ext in ResourceStore.PictureExtensions)
        {
            var file = Path.Combine(resources.Root, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
