/*
 * Gives a test a content folder it may damage without touching the committed one. Make copies the
 * content to a temporary folder, then walks the fixture's files and deletes, appends or replaces
 * according to each file's name; the caller reads Root and disposes the store to remove the
 * folder.
 */
namespace Kolbex.Tests.Content;

/// <summary>
/// A temporary copy of the committed content with one fixture folder applied: "X.txt" replaces a
/// resource, "X.append.txt" is appended to it, "_delete.txt" lists resources (without extension) to remove.
/// </summary>
internal sealed class BrokenStore : IDisposable
{
    BrokenStore(string root) => Root = root;

    public string Root { get; }

    public static BrokenStore Make(string kind)
    {
        // The GUID keeps stores of the same kind apart when tests run side by side.
        string root = Path.Combine(Path.GetTempPath(), "kolbex-content-" + kind + "-" + Guid.NewGuid().ToString("N"));
        Copy(TestContent.Root, root);
        string fixture = Path.Combine(TestContent.Fixtures, kind);
        foreach (string f in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(fixture, f);
            // Only a list at the top of the fixture is taken as one; a file of that name in a
            // subfolder would be copied like any other.
            if (rel == "_delete.txt")
            {
                // Each line is a path relative to the root, and the ".*" pattern removes the
                // resource under whatever extension it has.
                foreach (string line in File.ReadAllLines(f).Where(l => l.Length > 0))
                    foreach (string hit in Directory.GetFiles(Path.Combine(root, Path.GetDirectoryName(line)!), Path.GetFileName(line) + ".*"))
                        File.Delete(hit);
            }
            else if (rel.EndsWith(".append.txt", StringComparison.Ordinal))
                File.AppendAllText(Path.Combine(root, rel[..^".append.txt".Length] + ".txt"), File.ReadAllText(f));
            else
            {
                string target = Path.Combine(root, rel);
                // A fixture may bring a folder the content lacks, and File.Copy would fail without
                // it.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(f, target, overwrite: true);
            }
        }
        return new BrokenStore(root);
    }

    static void Copy(string from, string to)
    {
        // Setting the skipped attributes replaces the default of hidden and system, so such files
        // are copied, while links are not followed.
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        // Folders are made first, since the file copies below need their targets to exist.
        foreach (string dir in Directory.GetDirectories(from, "*", options))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (string f in Directory.GetFiles(from, "*", options))
        {
            string ext = Path.GetExtension(f);
            if (ext is ".png" or ".jpg") continue; // pictures play no part in the checks
            File.Copy(f, Path.Combine(to, Path.GetRelativePath(from, f)));
        }
    }

    public void Dispose()
    {
        // A file still held open must not fail a test that has already passed, so the folder is
        // then left behind.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
