using Kolbex.Commands;

namespace Kolbex.Benchmarks.Instructions;

/// <summary>The headless viewer with the largest committed model (about 2,000 pieces) loaded and measured.</summary>
internal static class BigModelViewer
{
    public const string Model = "Instructor/Megaworks/Resources/ModelsLibrary/Grand Harbour Kit Harbour Works";

    public static ModelReportCommand.Viewer Open()
    {
        string root = RepositoryPaths.Content;
        var viewer = ModelReportCommand.StartViewer(root);
        var errors = ModelReportCommand.LoadModel(viewer, Model);
        if (errors.Count > 0) throw new InvalidOperationException(string.Join("; ", errors));
        return viewer;
    }
}
