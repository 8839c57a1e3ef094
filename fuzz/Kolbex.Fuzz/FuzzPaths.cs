namespace Kolbex.Fuzz;

/// <summary>Where the committed content and the corpus are, found from the working folder or the program's folder.</summary>
public static class FuzzPaths
{
    /// <summary>The repository root: the first folder upwards holding both content/Configs and fuzz/corpus.</summary>
    public static string Repository()
    {
        string? env = Environment.GetEnvironmentVariable("KOLBEX_REPOSITORY");
        if (!string.IsNullOrEmpty(env)) return env;
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "content", "Configs")) && Directory.Exists(Path.Combine(dir.FullName, "fuzz", "corpus")))
                    return dir.FullName;
        throw new DirectoryNotFoundException("no repository (content/Configs and fuzz/corpus) above the working folder; set KOLBEX_REPOSITORY");
    }

    public static string Content() => Path.Combine(Repository(), "content");

    /// <summary>The committed inputs of a target: its seeds and the crashes it found (kept as regression cases).</summary>
    public static string Corpus(string target) => Path.Combine(Repository(), "fuzz", "corpus", target);
}
