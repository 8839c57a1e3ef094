using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Instructions;

/// <summary>The headless viewer with the largest committed model (about 2,000 pieces) loaded and measured.</summary>
internal static class BigModelViewer
{
    public const string Model = "Instructor/Megaworks/Resources/ModelsLibrary/Grand Harbour Kit Harbour Works";

    public static HeadlessViewer Open()
    {
        string root = RepositoryPaths.Content;
        var viewer = HeadlessViewer.Start(root);
        var errors = viewer.OpenModel(Model);
        if (errors.Count > 0) throw new InvalidOperationException(string.Join("; ", errors));
        return viewer;
    }
}
