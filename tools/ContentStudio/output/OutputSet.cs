using System.Text;

namespace Kolbex.ContentStudio.Output;

/// <summary>
/// The files one run of the studio writes, keyed by path relative to the content root ("/" separated).
/// Writing replaces the generated files and removes stale ones in the folders the studio owns; picture
/// folders are never touched.
/// </summary>
internal sealed class OutputSet
{
    readonly SortedDictionary<string, string> files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Files => files;

    public void Add(string relativePath, string text)
    {
        if (text.Contains('\r')) throw new InvalidOperationException($"{relativePath}: carriage return in generated text");
        if (!files.TryAdd(relativePath, text))
            throw new InvalidOperationException($"{relativePath} is generated twice");
    }

    /// <summary>Top-level entries of the content root that the studio owns and may prune.</summary>
    public static readonly string[] OwnedRoots =
        ["Configs", "Instructor", "Pieces", "Colliders", "Connectors", "Templates", "MaterialsAndTextures", "packages-info.txt", "allmodels-info.txt"];

    public void WriteTo(string root)
    {
        Directory.CreateDirectory(root);
        var wanted = new HashSet<string>(files.Keys.Select(k => Path.GetFullPath(Path.Combine(root, k))), StringComparer.Ordinal);
        foreach (string owned in OwnedRoots)
        {
            string full = Path.Combine(root, owned);
            if (!Directory.Exists(full)) continue;
            foreach (string f in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories))
            {
                string ext = Path.GetExtension(f).ToLowerInvariant();
                if ((ext == ".txt" || ext == ".obj" || ext == ".md") && !wanted.Contains(Path.GetFullPath(f)))
                    File.Delete(f);
            }
        }
        var utf8 = new UTF8Encoding(false);
        foreach (var (rel, text) in files)
        {
            string path = Path.Combine(root, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            byte[] bytes = utf8.GetBytes(text);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            File.WriteAllBytes(path, bytes);
        }
    }
}
