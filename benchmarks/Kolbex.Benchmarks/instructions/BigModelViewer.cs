using Kolbex.Commands;

namespace Kolbex.Benchmarks.Instructions;

/// <summary>The headless viewer with the largest committed model (about 2,000 pieces) loaded and measured.</summary>
internal static class BigModelViewer
{
    public const string Model = "Instructor/Megaworks/Resources/ModelsLibrary/Grand Harbour Kit Harbour Works";

    public static ModelReportCommand.Viewer Open()
    {
        string root = FindContent();
        var viewer = ModelReportCommand.StartViewer(root);
        var errors = ModelReportCommand.LoadModel(viewer, Model);
        if (errors.Count > 0) throw new InvalidOperationException(string.Join("; ", errors));
        return viewer;
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Kolbex.sln"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }
}
