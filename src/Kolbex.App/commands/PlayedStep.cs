using System.Text;
using System.Text.Json;
using Kolbex.Core.Rendering;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Commands;

/// <summary>What one played step showed, as `kolbex play` prints it; taken when the step was shown and when it came to rest.</summary>
public sealed class PlayedStep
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

    /// <summary>The JSON line of the step.</summary>
    public string ToJson()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("step", Step);
            w.WriteString("object", ObjectName);
            Strings(w, "visible", Visible);
            Strings(w, "stepPieces", StepPieces);
            if (FlyFrom is { } f)
            {
                w.WriteStartArray("flyFrom");
                foreach (var v in new[] { f.X, f.Y, f.Z }) w.WriteNumberValue(Math.Round((double)v, 6) + 0d); // no "-0"
                w.WriteEndArray();
            }
            else w.WriteNull("flyFrom");
            Strings(w, "openedGroups", OpenedGroups);
            Strings(w, "closedGroups", ClosedGroups);
            NullableString(w, "ghost", Ghost);
            NullableString(w, "next", Next);
            NullableString(w, "previous", Previous);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Strings(Utf8JsonWriter w, string name, List<string> values)
    {
        w.WriteStartArray(name);
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }

    static void NullableString(Utf8JsonWriter w, string name, string? value)
    {
        if (value is null) w.WriteNull(name);
        else w.WriteString(name, value);
    }
}
