using BenchmarkDotNet.Attributes;
using Kolbex.Core.Logging;
using Kolbex.Core.Scene;
using Kolbex.Core.Stores;
using Kolbex.Scenes;
using Kolbex.Viewer;

namespace Kolbex.Benchmarks.Catalogue;

/// <summary>
/// Both searches over the committed catalogue in the headless viewer scene, with its full button pools: the
/// info-file search filling the package pool and the model index search filling its own list.
/// </summary>
public class SearchBenchmark
{
    NoloGUI gui = null!;

    /// <summary>A narrow query (a few hits), a broad one (hundreds) and one that finds nothing.</summary>
    [Params("crane", "st", "zzzz")]
    public string Query = "";

    [GlobalSetup]
    public void Setup()
    {
        string content = RepositoryPaths.Content;
        var viewer = HeadlessViewer.Start(content);
        viewer.Host.Run(1);
        gui = viewer.Gui;
        gui.searchModelInput!.text = Query;
    }

    [Benchmark]
    public int OnSearchClick()
    {
        gui.OnSearchClick(Query);
        return gui.searchResults.Count;
    }

    [Benchmark]
    public int GoToSearchModelScreen()
    {
        gui.GoToSearchModelScreen();
        return gui.searchModelScrollContent!.Transform.ChildCount;
    }
}
