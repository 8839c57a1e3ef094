using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.ContentTools;

/// <summary>
/// Plays a model's instructions headless as the viewer does (ordering, countdown, then next to the last step,
/// each step run to rest) and checks every step: a piece joins a piece already shown, or starts its group (or the
/// model); a group is joined only once all its pieces are shown, and after its last piece; a rope or rubber band
/// comes once the pieces at its two ends have been built (shown at an earlier step); the last step shows every
/// piece that takes a step. Group0 is the base the others are joined to and is itself never joined. Faults are of
/// kind "unsound-step".
/// </summary>
public static class InstructionCheck
{
    /// <summary>Scene seconds per frame: the motions never overshoot, so coarse frames end where fine ones do.</summary>
    public const float FrameTime = 1f;

    public static List<ContentFault> Check(HeadlessViewer viewer, ContentModel model)
    {
        var faults = new List<ContentFault>();
        void Fault(string message) => faults.Add(new("unsound-step", model.Resource, message));
        float loadFrame = viewer.Host.FrameTime;
        var loadFaults = viewer.OpenModel(model.Resource);
        if (loadFaults.Count > 0) { Fault("cannot be played: " + loadFaults[0]); return faults; }
        viewer.Host.FrameTime = FrameTime;
        try { Play(viewer, Fault); }
        finally { viewer.Host.FrameTime = loadFrame; }
        return faults;
    }

    static void Play(HeadlessViewer viewer, Action<string> fault)
    {
        var Fault = fault;
        var gui = viewer.Gui;
        viewer.OrderAndCountDown();
        gui.ShowStep(0);

        var pieces = viewer.Scene.FindAllWithTag("Piece");
        var neighbours = pieces.ToDictionary(p => p, _ => new HashSet<SceneObject>());
        foreach (var p in pieces)
            foreach (var c in p.GetComponent<instructPieces>()?.connectorsList ?? [])
                if (c.Exists() && c.GetComponent<instructConnectors>()?.connectedToPiece is { } q && neighbours.TryGetValue(q, out var back))
                {
                    neighbours[p].Add(q);
                    back.Add(p);
                }
        var stepping = pieces.Where(p => p.Transform.LocalPosition.Length() < 30f).ToList();
        var groupOf = pieces.ToDictionary(p => p, p => p.GetComponent<instructPieces>()?.itsGroupName ?? "");
        var lastPieceStep = new Dictionary<string, int>(StringComparer.Ordinal);
        var joinSteps = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        var built = new HashSet<SceneObject>();
        int total = gui.steps.Count;
        for (int k = 1; k <= total; k++)
        {
            var o = gui.StepObject(k - 1);
            var shown = pieces.Where(IsShown).ToHashSet();
            built.UnionWith(shown);
            if (viewer.PlayNextStep() is not { } played) { Fault($"step {k}: could not be played"); break; }
            if (!played.AtRest) Fault($"step {k}: did not come to rest within {HeadlessViewer.MaxStepSeconds} s");
            if (o is null) continue;
            if (o.GetComponent<instructPieces>() is { } piece)
            {
                string g = piece.itsGroupName ?? "";
                bool joins = neighbours[o].Overlaps(shown);
                bool startsGroup = g.Length > 0 && !shown.Any(s => groupOf[s] == g);
                if (!joins && !startsGroup && shown.Count > 0)
                    Fault($"step {k}: {o.Name} joins no piece already shown");
                if (g.Length > 0) lastPieceStep[g] = k;
            }
            else if (o.CompareTag("rope") || o.CompareTag("rubber"))
            {
                foreach (var end in Ends(o))
                    if (Nearest(end, pieces) is { } holder && !built.Contains(holder))
                        Fault($"step {k}: the {(o.CompareTag("rope") ? "rope" : "rubber band")} {o.Name} hangs on {holder.Name}, not built yet");
            }
            else if (StepOrder.GroupNumber(o.Name) is not null)
            {
                if (!joinSteps.TryGetValue(o.Name, out var list)) joinSteps[o.Name] = list = new();
                list.Add(k);
                int missing = stepping.Count(p => groupOf[p] == o.Name && !shown.Contains(p));
                if (missing > 0) Fault($"step {k}: joins {o.Name} before it is finished ({missing} of its pieces come later)");
            }
        }
        foreach (var (g, last) in lastPieceStep.OrderBy(e => e.Value))
            if (g != "Group0" && !(joinSteps.TryGetValue(g, out var joins) && joins.Any(s => s > last)))
                Fault($"{g} is never joined after its last piece (step {last})");
        int missingAtEnd = stepping.Count(p => !IsShown(p));
        if (missingAtEnd > 0) Fault($"step {total}: the last step shows {stepping.Count - missingAtEnd} of {stepping.Count} pieces");
    }

    static bool IsShown(SceneObject piece) => piece.GetComponent<MeshRenderer>() is { Enabled: true };

    /// <summary>World positions of the first and the last part of a rope or rubber band.</summary>
    static IEnumerable<Vector3> Ends(SceneObject o)
    {
        var children = o.Transform.Children;
        if (children.Count == 0) yield break;
        yield return children[0].Position;
        if (children.Count > 1) yield return children[^1].Position;
    }

    /// <summary>The piece whose drawn box is nearest the point.</summary>
    static SceneObject? Nearest(Vector3 point, SceneObject[] pieces)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var p in pieces)
        {
            if (p.GetComponent<MeshRenderer>() is not { Mesh: not null } r) continue;
            var b = r.bounds;
            float d = Vector3.Distance(point, Vector3.Clamp(point, b.Min, b.Max));
            if (d < bestDistance) { bestDistance = d; best = p; }
        }
        return best;
    }
}
