using System.Text.Json;
using System.Text.Json.Serialization;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>What one played step showed, as `kolbex play` prints it; taken when the step was shown and when it came to rest.</summary>
public sealed partial class PlayedStep
{
    public int Step;
    public string ObjectName = "";
    public List<string> Visible = new(), StepPieces = new(), OpenedGroups = new(), ClosedGroups = new();
    public Vector3? FlyFrom;
    public string? Ghost, Next, Previous;

    /// <summary>The step's pieces at rest: name, world position and assembled position.</summary>
    public List<(string Name, Vector3 Position, Vector3 Assembled, bool Shown)> Resting = new();

    /// <summary>Whether the step's motion ended in time.</summary>
    public bool AtRest;

    /// <summary>The pieces the step adds and its sentence, once <see cref="Describe"/> has named them.</summary>
    public IReadOnlyList<StepAddedPiece> Adds = [];
    public string Text = "";

    /// <summary>Names what the step adds and says it in a sentence, in the language of the naming.</summary>
    public PlayedStep Describe(StepFacts? facts, StepNaming naming)
    {
        if (facts is null) return this;
        Adds = facts.Adds(naming);
        Text = StepSentence.For(facts, naming);
        return this;
    }

    /// <summary>What is known as soon as the step is shown (the fly-in offset, the pictures, the ghost).</summary>
    public static PlayedStep Begin(NoloGUI gui)
    {
        var s = new PlayedStep
        {
            Step = gui.stepsCount,
            ObjectName = gui.stepsCount >= 1 && gui.stepsCount <= gui.steps.Count ? gui.steps[gui.stepsCount - 1].Name : "",
            FlyFrom = gui.lastFlyOffset,
            Ghost = gui.GhostedPieceName,
            Next = PictureName(gui, gui.NextPieceImage),
            Previous = PictureName(gui, gui.PreviousPieceImage),
        };
        foreach (var o in gui.StepPieces) s.StepPieces.Add(o.Name);
        return s;
    }

    /// <summary>Completes the record once the motion has ended.</summary>
    public PlayedStep End(HeadlessHost host, NoloGUI gui, bool atRest)
    {
        AtRest = atRest;
        foreach (var p in host.Scene.FindAllWithTag("Piece"))
            if (p.GetComponent<MeshRenderer>() is { Enabled: true }) Visible.Add(p.Name);
        foreach (var o in gui.StepPieces)
        {
            var piece = o.GetComponent<instructPieces>();
            Resting.Add((o.Name, o.Transform.Position, piece?.originalPosition ?? o.Transform.Position,
                o.GetComponent<MeshRenderer>() is { Enabled: true } || piece is null));
        }
        OpenedGroups.AddRange(gui.openedGroups);
        ClosedGroups.AddRange(gui.closedGroups);
        return this;
    }

    static string? PictureName(NoloGUI gui, Core.Ui.UiImage? image) =>
        image?.texture is { } t && !ReferenceEquals(t, gui.Maska) ? t.Name : null;

    /// <summary>The JSON writer of a step line, made when the program is built (no reflection when `play` prints).</summary>
    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(Line))]
    sealed partial class LineJson : JsonSerializerContext;

    /// <summary>The JSON line of the step.</summary>
    public string ToJson() => JsonSerializer.Serialize(new Line(
        Step, ObjectName, Visible, StepPieces,
        FlyFrom is { } f ? [Round(f.X), Round(f.Y), Round(f.Z)] : null,
        OpenedGroups, ClosedGroups, Ghost, Next, Previous,
        Adds.Select(a => new AddedLine(a.Template, a.Display, a.Colour, a.Count)).ToList(), Text), LineJson.Default.Line);

    static double Round(float v) => Math.Round((double)v, 6) + 0d; // no "-0"

    /// <summary>The printed form of a step, field by field in the order `kolbex play` writes them.</summary>
    sealed record Line(
        int Step,
        [property: JsonPropertyName("object")] string ObjectName,
        List<string> Visible,
        List<string> StepPieces,
        double[]? FlyFrom,
        List<string> OpenedGroups,
        List<string> ClosedGroups,
        string? Ghost,
        string? Next,
        string? Previous,
        List<AddedLine> Adds,
        string Text);

    /// <summary>One piece line of a step's "adds".</summary>
    sealed record AddedLine(string Template, string Display, string Colour, int Count);
}
