using System.Globalization;

namespace Kolbex.Instructions;

/// <summary>
/// The one plain sentence that says what a step does: "Step 7 of 42: attach the red beam, 5 holes, to the grey
/// rod.", "Step 12 of 42: join sub-assembly 2 to the model.", "Step 40 of 42: add the rope.".
/// </summary>
public static class StepSentence
{
    public static string For(StepFacts step, StepNaming naming)
    {
        string n = Number(step.Number), total = Number(step.Total);
        string text = step.Kind switch
        {
            StepKind.Join => step.TargetGroup.Length > 0
                ? naming.Text("stepText.join", n, total, GroupLabel(step.JoinedGroup), GroupLabel(step.TargetGroup))
                : naming.Text("stepText.joinModel", n, total, GroupLabel(step.JoinedGroup)),
            StepKind.Rope => naming.Text("stepText.rope", n, total),
            StepKind.RubberBand => naming.Text("stepText.band", n, total),
            _ when step.Pieces.Count == 0 => naming.Text("stepText.nothing", n, total),
            _ when step.Neighbour is { } next => naming.Text("stepText.piece", n, total, Phrase(step.Pieces[0], naming, more: true), Phrase(next, naming)),
            _ when step.Number == 1 => naming.Text("stepText.first", n, total, Phrase(step.Pieces[0], naming)),
            _ => naming.Text("stepText.add", n, total, Phrase(step.Pieces[0], naming)),
        };
        return string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>A piece in a sentence: its colour and display name as the language puts them together.</summary>
    static string Phrase(StepPieceFact piece, StepNaming naming, bool more = false)
    {
        string name = naming.Display(piece.Template);
        // English runs the display name into the sentence ("the red beam, 5 holes"); a name that starts with
        // two capitals (an abbreviation) keeps its case. Other languages quote the name as it stands.
        if (naming.Language == Services.Languages.English && name.Length > 1 && char.IsUpper(name[0]) && !char.IsUpper(name[1]))
            name = char.ToLowerInvariant(name[0]) + name[1..];
        // A name with a comma in it ("beam, 5 holes") is closed by one when the sentence goes on after it.
        if (more && naming.Language == Services.Languages.English && name.Contains(',')) name += ",";
        return naming.Text("stepText.pieceWithColour", naming.ColourBeforePiece(piece.Colour), name).Trim();
    }

    /// <summary>The number a reader sees for a group: "Group0" is the first sub-assembly; a group of another name is named as it is.</summary>
    static string GroupLabel(string group) =>
        StepOrder.GroupNumber(group) is { } g ? Number(g + 1) : group;

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
