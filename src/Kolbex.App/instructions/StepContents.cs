using Kolbex.Core.Rendering;

namespace Kolbex.Instructions;

/// <summary>The kinds of step: a piece is added, a sub-assembly joins, a rope or a rubber band goes on.</summary>
public enum StepKind { Piece, Join, Rope, RubberBand }

/// <summary>A piece as a step names it: its template (the text before "#" of its name) and its colour.</summary>
public readonly record struct StepPieceFact(string Template, Color Colour);

/// <summary>
/// What a step is about, read from the ordered model: its number and the total, its kind, the pieces it adds
/// (for a join the pieces of the joined group), the earlier piece the step's piece joins (none for the first),
/// the joined group and the group it joins ("" for the model as a whole).
/// </summary>
public sealed record StepFacts(
    int Number,
    int Total,
    StepKind Kind,
    IReadOnlyList<StepPieceFact> Pieces,
    StepPieceFact? Neighbour = null,
    string JoinedGroup = "",
    string TargetGroup = "")
{
    /// <summary>The pieces the step adds, one line per template and colour in order of first appearance, with their names in the language.</summary>
    public IReadOnlyList<StepAddedPiece> Adds(StepNaming naming)
    {
        var lines = new List<StepAddedPiece>();
        var index = new Dictionary<(string, Color), int>();
        foreach (var p in Pieces)
        {
            if (index.TryGetValue((p.Template, p.Colour), out int k))
            {
                lines[k] = lines[k] with { Count = lines[k].Count + 1 };
                continue;
            }
            index[(p.Template, p.Colour)] = lines.Count;
            lines.Add(new StepAddedPiece(p.Template, naming.Display(p.Template), naming.Colour(p.Colour), 1, p.Colour));
        }
        return lines;
    }
}

/// <summary>One line of the pieces a step adds: template, display name and colour name in the reader's language, how many, the colour itself.</summary>
public sealed record StepAddedPiece(string Template, string Display, string Colour, int Count, Color Tint);
