using Kolbex.Core.Logging;
using Kolbex.Core.Stores;

namespace Kolbex.ContentTools;

/// <summary>
/// Read access to a resource store folder for the content tools, through the program's own
/// <see cref="ResourceStore"/>: the same lookups (path without extension, letter case ignored, ".txt" first for
/// text), the same limits on file kinds and sizes, the same mesh and picture readers. Everything those readers
/// warn about while the tools read is kept as a fault (<see cref="ReadFaults"/>).
/// </summary>
public sealed class ContentStore
{
    readonly List<ContentFault> readFaults = new();

    public ContentStore(string root)
    {
        Root = Path.GetFullPath(root);
        Log = new Log { MirrorToStandardError = false };
        Log.AddReceiver((text, _, kind) =>
        {
            if (kind is LogKind.Warning or LogKind.Error or LogKind.Exception) readFaults.Add(new ContentFault("unreadable", QuotedResource(text), text));
        });
        Resources = new ResourceStore(Root, Log);
    }

    public string Root { get; }

    /// <summary>The program's resource store over the folder.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The log the readers report to; its warnings and errors become <see cref="ReadFaults"/>.</summary>
    public Log Log { get; }

    /// <summary>What the readers reported so far: files refused (kind, size), meshes and pictures that could not be read.</summary>
    public IReadOnlyList<ContentFault> ReadFaults => readFaults;

    public bool Exists(string resource) => Resources.Exists(resource);

    /// <summary>The text of the resource, or null when the store has none of that name or it cannot be read.</summary>
    public string? ReadText(string resource) => Resources.LoadText(resource);

    /// <summary>Text resources (paths without extension, ".txt" files) under a folder such as "Instructor/Cranes/".</summary>
    public IEnumerable<string> TextUnder(string prefix) =>
        Resources.ListFolderRecursive(prefix.TrimEnd('/'))
            .Where(r => Resources.FileOf(r, [".txt"]) is { } f && f.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    /// <summary>Every resource path of the store whose file has one of the extensions.</summary>
    public IEnumerable<string> ResourcesWith(IReadOnlyList<string> extensions) =>
        Resources.ListFolderRecursive("").Where(r => Resources.FileOf(r, extensions) is { } f
            && extensions.Contains(Path.GetExtension(f).ToLowerInvariant()));

    /// <summary>The first '…'-quoted name of a reader's message: the resource it is about.</summary>
    static string QuotedResource(string message)
    {
        int a = message.IndexOf('\'');
        int b = a < 0 ? -1 : message.IndexOf('\'', a + 1);
        return b > a ? message[(a + 1)..b] : "";
    }
}
