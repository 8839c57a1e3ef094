/*
 * Finds the repository by climbing from the test binaries' folder to the first one holding
 * Kolbex.sln, and derives the content and fixture paths from it.
 */
namespace Kolbex.Tests;

/// <summary>Where the committed content and the test fixtures are.</summary>
internal static class TestContent
{
    /// <summary>
    /// Searched once, when the class is initialised; a failure surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Repository { get; } = FindRepository();

    public static string Root => Path.Combine(Repository, "content");

    public static string Fixtures => Path.Combine(Repository, "tests", "Kolbex.Tests", "content", "fixtures");

    static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kolbex.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository not found");
    }
}
