using System.Text;
using Kolbex.Core.Logging;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;

namespace Kolbex.Core.Stores;

/// <summary>
/// The packaged resources under one root folder, addressed by path without extension ("Configs/allPieces" is
/// Root/Configs/allPieces.txt), letter case ignored, "/" separators. The tree is indexed once, at the first lookup.
/// Names are resolved only inside the root: a name with a ".." segment is refused, a leading "/" is only a
/// separator, and linked files and folders are not indexed, so a name taken from content cannot reach a file
/// outside the store (a model the user names on the command line is read by its caller, not through here).
/// Only regular files within <see cref="FileLimits"/> are read. Missing resources give null; damaged or refused
/// files give null and a warning naming the file.
/// Meshes and pictures are cached: repeated loads return the same instance. Safe to share between runtimes on
/// several threads (the caches and the index are built under a lock).
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Extensions read as text, in order of preference when several files share a resource path.</summary>
    public static readonly IReadOnlyList<string> TextExtensions = new[] { ".txt", ".kol", ".json", ".csv", ".xml", ".html", ".htm", ".yaml", ".yml", ".md", "" };

    public static readonly IReadOnlyList<string> MeshExtensions = new[] { ".obj" };

    public static readonly IReadOnlyList<string> PictureExtensions = new[] { ".png", ".jpg", ".jpeg" };

    readonly Log log;
    readonly Dictionary<string, Mesh?> meshes = new(StringComparer.Ordinal);       // by full file path
    readonly Dictionary<string, Texture?> pictures = new(StringComparer.Ordinal);  // by full file path
    ResourceIndex? index;
    readonly object gate = new();

    /// <param name="rootDirectory">The content folder; null (or a folder that does not exist) gives an empty store.</param>
    public ResourceStore(string? rootDirectory, Log log)
    {
        this.log = log;
        if (string.IsNullOrWhiteSpace(rootDirectory)) return;
        try { Root = Path.GetFullPath(rootDirectory); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            log.Error($"resource folder '{rootDirectory}' is not a usable path: {e.Message}");
        }
    }

    /// <summary>The root folder as a full path, or null for an empty store.</summary>
    public string? Root { get; }

    /// <summary>
    /// Starts listing the content folder on a worker, so that the first read (the window's scene build) finds the
    /// list made while the program was still setting up. A walk that fails here is made again, and reported, by
    /// the first read.
    /// </summary>
    public void ListAhead()
    {
        if (Root is not null) Threading.WorkAhead.Start(() => _ = Index);
    }

    ResourceIndex Index
    {
        get
        {
            lock (gate) return index ??= ResourceIndex.Build(Root);
        }
    }

    /// <summary>
    /// The text of a resource (UTF-8, byte order mark dropped, line ends as in the file), or null. Without an
    /// extension the path finds text files only (see <see cref="TextExtensions"/>); with one, it reads that very file.
    /// </summary>
    public string? LoadText(string path)
    {
        var file = Resolve(path, TextExtensions, anyExactFile: true);
        return file is null ? null : ReadText(path, file, FileLimits.Text);
    }

    /// <summary>The raw bytes of a resource (the exact file when the path has its extension, else the first match), or null.</summary>
    public byte[]? LoadBytes(string path)
    {
        var file = Resolve(path, null);
        return file is null ? null : ReadBytes(path, file, Math.Max(FileLimits.Mesh, FileLimits.Picture));
    }

    /// <summary>The mesh of an OBJ resource, shared by every caller; null when missing or unreadable.</summary>
    public Mesh? LoadMesh(string path)
    {
        var file = Resolve(path, MeshExtensions);
        if (file is null) return null;
        lock (gate) return LoadMeshFile(path, file);
    }

    Mesh? LoadMeshFile(string path, string file)
    {
        if (meshes.TryGetValue(file, out var cached)) return cached;
        Mesh? mesh = null;
        var text = ReadText(path, file, FileLimits.Mesh);
        if (text is not null)
        {
            var result = ObjReader.Read(text, Path.GetFileNameWithoutExtension(file));
            mesh = result.Mesh;
            if (mesh is null)
                log.Warning($"mesh '{path}' ({file}) could not be read: no readable faces" +
                    (result.Faults > 0 ? $" ({result.Faults} faults, {string.Join("; ", result.FaultSamples)})" : ""));
            else if (result.Faults > 0)
                log.Warning($"mesh '{path}' ({file}): skipped {result.Faults} unreadable lines ({string.Join("; ", result.FaultSamples)})");
        }
        meshes[file] = mesh; // a damaged file is reported once, not on every load
        return mesh;
    }

    /// <summary>
    /// <see cref="LoadMesh"/> for many paths at once: the files not cached yet are read and parsed on worker threads
    /// (reading and parsing touch nothing shared), then cached and reported here, in order. Same results.
    /// </summary>
    public List<Mesh?> LoadMeshes(IReadOnlyList<string> paths)
    {
        var files = paths.Select(p => Resolve(p, MeshExtensions)).ToArray();
        var parsed = new ObjReadResult?[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            if (files[i] is not { } file || meshes.ContainsKey(file)) return;
            var bytes = BoundedFile.TryReadBytes(file, FileLimits.Mesh, out _);
            if (bytes is not null) parsed[i] = ObjReader.Read(BoundedFile.Decode(bytes), Path.GetFileNameWithoutExtension(file));
        });
        var result = new List<Mesh?>(files.Length);
        for (int i = 0; i < files.Length; i++)
        {
            if (files[i] is not { } file) { result.Add(null); continue; }
            if (!meshes.ContainsKey(file) && parsed[i] is { Mesh: not null, Faults: 0 } clean) meshes[file] = clean.Mesh;
            result.Add(LoadMesh(paths[i])); // cached now, or read again here so that faults are reported as usual
        }
        return result;
    }

    /// <summary>The picture file on disk of a resource path (as <see cref="LoadPicture"/> would read it), or null.</summary>
    public string? PictureFile(string path) => Resolve(path, PictureExtensions);

    /// <summary>The picture of a PNG or JPEG resource, shared by every caller; null when missing or not decodable.</summary>
    public Texture? LoadPicture(string path)
    {
        var file = Resolve(path, PictureExtensions);
        if (file is null) return null;
        lock (gate) return LoadPictureFile(path, file);
    }

    Texture? LoadPictureFile(string path, string file)
    {
        if (pictures.TryGetValue(file, out var cached)) return cached;
        Texture? picture = null;
        var bytes = ReadBytes(path, file, FileLimits.Picture);
        if (bytes is not null)
        {
            if (!ImageCodec.TryDecode(bytes, Path.GetFileNameWithoutExtension(file), out picture, out var error))
                log.Warning($"picture '{path}' ({file}) could not be decoded: {error}");
        }
        pictures[file] = picture;
        return picture;
    }

    /// <summary>Whether any resource (of any kind) has this path.</summary>
    public bool Exists(string path) => ResourcePath.StaysInside(path) && Index.Exists(ResourcePath.Normalize(path));

    /// <summary>The file behind a resource path (of any kind), or none; for readers that report by file name.</summary>
    public string? FileOf(string path, IReadOnlyList<string>? extensions = null) => Resolve(path, extensions, anyExactFile: extensions is not null);

    /// <summary>Paths (without extension, in the case found on disk) of the resources directly in a folder, sorted ignoring case.</summary>
    public IReadOnlyList<string> ListFolder(string folder) => Index.Resources(ResourcePath.Normalize(folder));

    /// <summary>Like <see cref="ListFolder"/>, including everything in sub-folders at any depth.</summary>
    public IReadOnlyList<string> ListFolderRecursive(string folder) => Index.ResourcesBelow(ResourcePath.Normalize(folder));

    /// <summary>Paths of the sub-folders directly in a folder that hold resources, sorted ignoring case.</summary>
    public IReadOnlyList<string> ListSubfolders(string folder) => Index.Folders(ResourcePath.Normalize(folder));

    /// <summary>Makes a file written under the root after the first lookup findable (and forgets a cached load of it).</summary>
    public void AddFile(string file)
    {
        if (Root is null) return;
        string full = Path.GetFullPath(file);
        lock (gate)
        {
            meshes.Remove(full);
            pictures.Remove(full);
            index?.Add(Root, full);
        }
    }

    /// <summary>Forgets the index and every cached mesh and picture; the tree is read again at the next lookup.</summary>
    public void Refresh()
    {
        lock (gate)
        {
            index = null;
            meshes.Clear();
            pictures.Clear();
        }
    }

    string? Resolve(string path, IReadOnlyList<string>? extensions, bool anyExactFile = false)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        if (!ResourcePath.StaysInside(path))
        {
            log.Warning($"resource name '{path}' leaves the content folder; it is not read");
            return null;
        }
        return Index.Find(ResourcePath.Normalize(path), extensions, anyExactFile)?.FullPath;
    }

    string? ReadText(string path, string file, long limit)
    {
        var bytes = ReadBytes(path, file, limit);
        return bytes is null ? null : BoundedFile.Decode(bytes);
    }

    byte[]? ReadBytes(string path, string file, long limit)
    {
        var bytes = BoundedFile.TryReadBytes(file, limit, out var error);
        if (bytes is null) log.Warning($"could not read resource '{path}' ({file}): it {error}");
        return bytes;
    }
}
