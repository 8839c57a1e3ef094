using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Fuzz;

/// <summary>
/// The viewer on top of the model reader: a headless viewer scene over the committed content, started once,
/// opens each input as a model file exactly as the `inspect` command does (read, place, join, measure) and writes
/// the report. A logged exception, a non-finite placement or field of view, or a report that throws is a fault.
/// </summary>
public sealed class BuildTarget
{
    static BuildTarget? shared;

    /// <summary>One target per process: starting the viewer scene reads the whole parts library.</summary>
    public static BuildTarget Shared => shared ??= new BuildTarget(FuzzPaths.Content());

    readonly HeadlessViewer viewer;
    readonly string file = Path.Combine(Path.GetTempPath(), $"kolbex-fuzz-{Environment.ProcessId}.txt");

    public BuildTarget(string contentRoot) => viewer = HeadlessViewer.Start(contentRoot);

    public void Run(string text)
    {
        File.WriteAllText(file, text);
        var errors = viewer.OpenModel(file);
        foreach (var e in viewer.Exceptions) throw new FuzzContractException("logged exception: " + e);
        _ = ModelReport.Of(file, viewer, errors).ToJson();
        if (errors.Count > 0) return;
        FuzzTargets.Finite(viewer.Gui.start_zoom, viewer.Gui.centroid.X, viewer.Gui.centroid.Y, viewer.Gui.centroid.Z);
        foreach (var o in viewer.Host.Scene.Objects)
        {
            if (o.GetComponent<instructPieces>() is null || !o.ActiveInHierarchy) continue;
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            FuzzTargets.Finite(p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W);
            if (o.GetComponent<MeshRenderer>() is { } r) { var b = r.bounds; FuzzTargets.Finite(b.Min.X, b.Max.X, b.Min.Y, b.Max.Y); }
        }
    }
}
