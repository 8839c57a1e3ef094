namespace Kolbex.Benchmarks;

/// <summary>The committed content, found by walking up from the benchmark assembly to the folder holding Kolbex.sln.</summary>
public static class RepositoryPaths
{
    public static string Root { get; } = Find();

    public static string Content => Path.Combine(Root, "content");

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kolbex.sln"))) return dir.FullName;
        throw new InvalidOperationException("Kolbex.sln not found above " + AppContext.BaseDirectory);
    }
}
