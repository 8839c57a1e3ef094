using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Model;

namespace Kolbex.Viewer;

/// <summary>What each ordered step is about (<see cref="StepFacts"/>), for the pieces panel, the step text, `play` and the booklet.</summary>
public partial class NoloGUI
{
    PieceDisplayNames? displayNames;
    ColourNames? colourNames;

    /// <summary>The piece and colour names of the content in the language (the tables are read once).</summary>
    public StepNaming NamingIn(string language)
    {
        displayNames ??= PieceDisplayNames.Load(Runtime.Resources);
        colourNames ??= ColourNames.Load(Runtime.Resources);
        return new StepNaming(displayNames, colourNames, language);
    }

    /// <summary>The facts of step n (from 1) of the ordered model; null outside 1 … the number of steps.</summary>
    public StepFacts? FactsOfStep(int n)
    {
        if (n < 1 || n > steps.Count) return null;
        var o = StepObject(n - 1);
        string name = steps[n - 1].Name;
        if (o is null) return new StepFacts(n, steps.Count, StepKind.Piece, []);
        if (o.Name.Contains("Group", StringComparison.Ordinal) && o.GetComponent<MeshRenderer>() is null)
        {
            var pieces = new List<StepPieceFact>();
            foreach (var child in o.Transform.Children)
                if (child.Owner.GetComponent<instructPieces>() is not null) pieces.Add(FactOf(child.Owner));
            return new StepFacts(n, steps.Count, StepKind.Join, pieces, JoinedGroup: o.Name, TargetGroup: JoinTarget(n, o.Name));
        }
        if (o.CompareTag("rope") || name == "RopeParent")
            return new StepFacts(n, steps.Count, StepKind.Rope, [new StepPieceFact("rope", ChildColour(o))]);
        if (o.CompareTag("rubber"))
            return new StepFacts(n, steps.Count, StepKind.RubberBand, [new StepPieceFact("rubber_band", ChildColour(o))]);
        return new StepFacts(n, steps.Count, StepKind.Piece, [FactOf(o)], EarlierNeighbour(n, o) is { } nb ? FactOf(nb) : null);
    }

    static StepPieceFact FactOf(SceneObject piece) =>
        new(BaseNameOf(piece.Name), piece.GetComponent<MeshRenderer>()?.sharedMaterial?.color ?? Color.White);

    /// <summary>The colour of a rope or band: that of its first drawn part.</summary>
    static Color ChildColour(SceneObject o)
    {
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.sharedMaterial is { } m) return m.color;
        return Color.White;
    }

    /// <summary>The first piece the step's piece is joined to that an earlier step added, in the order of its connectors.</summary>
    SceneObject? EarlierNeighbour(int n, SceneObject o)
    {
        if (o.GetComponent<instructPieces>() is not { } p) return null;
        var earlier = new HashSet<SceneObject>();
        for (int k = 0; k < n - 1; k++)
            if (StepObject(k) is { } e) earlier.Add(e);
        foreach (var c in p.connectorsList)
            if (c.Exists() && c.GetComponent<instructConnectors>()?.connectedToPiece is { } other && other.Exists() && earlier.Contains(other))
                return other;
        return null;
    }

    /// <summary>The one other group built before a join, or "" when it joins more than one (the rest of the model).</summary>
    string JoinTarget(int n, string joined)
    {
        var groups = new HashSet<string>(StringComparer.Ordinal);
        for (int k = 0; k < n - 1; k++)
            if (StepObject(k)?.GetComponent<instructPieces>() is { itsGroupName: { Length: > 0 } g } && g != joined) groups.Add(g);
        return groups.Count == 1 ? groups.First() : "";
    }
}
