using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Authoring;

/// <summary>What a printed booklet needs to know of a model and its steps, read from the viewer after ordering.</summary>
public sealed record ModelSnapshot(string Title, string Set, IReadOnlyList<SnapshotStep> Steps, IReadOnlyList<SnapshotPart> Parts)
{
    /// <summary>Reads the loaded, ordered model of the viewer.</summary>
    public static ModelSnapshot Of(NoloGUI gui, string model)
    {
        string title = gui.hierarchyTitle is { Length: > 0 } t ? t : Path.GetFileNameWithoutExtension(model.Replace('\\', '/').Split('/')[^1]);
        var steps = new List<SnapshotStep>();
        // the pieces each step adds, as the step card and `play` name them (the booklet is printed in English)
        var naming = gui.NamingIn(Services.Languages.English);
        for (int k = 0; k < gui.steps.Count; k++)
        {
            var item = gui.steps[k];
            var o = gui.Scene.Find(item.Name);
            string baseName = NoloGUI.BaseNameOf(item.Name);
            SnapshotStepKind kind = item.Name.Contains("Group", StringComparison.Ordinal) && o?.GetComponent<MeshRenderer>() is null ? SnapshotStepKind.Join
                : o?.CompareTag("rope") == true || item.Name == "RopeParent" ? SnapshotStepKind.Rope
                : o?.CompareTag("rubber") == true ? SnapshotStepKind.RubberBand
                : SnapshotStepKind.Piece;
            var colour = o?.GetComponent<MeshRenderer>()?.sharedMaterial?.color ?? Color.White;
            string group = o?.GetComponent<instructPieces>()?.itsGroupName ?? (kind == SnapshotStepKind.Join ? item.Name : "");
            var adds = gui.FactsOfStep(k + 1)?.Adds(naming) ?? [];
            steps.Add(new SnapshotStep(k + 1, kind, item.Name, baseName, colour, group, NoloGUI.Check_Name(baseName), adds));
        }
        var parts = new Dictionary<string, SnapshotPart>(StringComparer.Ordinal);
        foreach (var s in steps)
        {
            if (s.Kind == SnapshotStepKind.Join) continue;
            string key = s.Kind == SnapshotStepKind.Piece ? s.BaseName + "|" + ColourKey(s.Colour) : s.Kind.ToString();
            parts[key] = parts.TryGetValue(key, out var p) ? p with { Count = p.Count + 1 } : new SnapshotPart(s.Kind, PartName(s), s.Colour, s.Tinted, 1);
        }
        string set = gui.SetOfModel(title);
        return new ModelSnapshot(title, set, steps, parts.Values.ToList());
    }

    /// <summary>The picture name of a step's thing: the piece's base name, or the rope / rubber band picture.</summary>
    static string PartName(SnapshotStep s) => s.Kind switch
    {
        SnapshotStepKind.Rope => "rope(Clone)",
        SnapshotStepKind.RubberBand => "rubber_band(Clone)",
        _ => s.BaseName,
    };

    static string ColourKey(Color c) => FormattableString.Invariant($"{c.r:0.000},{c.g:0.000},{c.b:0.000},{c.a:0.000}");
}

/// <summary>The kinds of step.</summary>
public enum SnapshotStepKind { Piece, Join, Rope, RubberBand }

/// <summary>
/// One step: number (from 1), kind, object name, base name, colour, group name ("" for none), whether the piece's
/// picture takes its colour, and the pieces the step adds (for a join, those of the joining sub-assembly).
/// </summary>
public sealed record SnapshotStep(int Number, SnapshotStepKind Kind, string ObjectName, string BaseName, Color Colour, string Group, bool Tinted,
    IReadOnlyList<StepAddedPiece> Adds);

/// <summary>One kind of part of the model: picture name, colour, whether its picture takes the colour, and how many.</summary>
public sealed record SnapshotPart(SnapshotStepKind Kind, string PictureName, Color Colour, bool Tinted, int Count);
