/*
 * Turns lines of text into builder actions and answers with JSON lines. Run cuts the text into
 * lines and words and hands each line to Do, which checks the arguments, drives the session and
 * reports through Write; a returned string is an error, null is success. Joins arrive by another
 * path: the Joined event fires inside the session's click or accept and leaves the joint in
 * lastJoin, which WriteJoin prints once control is back in Do. Actions done before a bad line stay
 * done, and their output stays written.
 */
using System.Globalization;
using System.Text.Json;
using Kolbex.Core.Physics;

namespace Kolbex.Builder;

/// <summary>
/// Runs a text script of builder actions in a <see cref="BuildSession"/>, one action per line ("#" starts a
/// comment): add TEMPLATE, click P I, accept, cancel, rotate ANGLE, select P, move DX DY DZ, turn AXIS ANGLE,
/// save FILE. Pieces are numbered from 1 in the order added. Each action writes one JSON line (a click that
/// completes a join writes a second one, "join"). A bad line stops the run with its line number.
/// </summary>
public sealed class BuildScript
{
    readonly BuildSession session;
    readonly TextWriter output;
    readonly string baseDirectory;
    /// <summary>
    /// Filled by the Joined event and emptied by WriteJoin; null means there is no join to report.
    /// </summary>
    SixAxisJoint? lastJoin;

    public BuildScript(BuildSession session, TextWriter output, string baseDirectory)
    {
        this.session = session;
        this.output = output;
        this.baseDirectory = baseDirectory;
        session.Builder.Joined += j => lastJoin = j;
    }

    /// <summary>Runs every line; null when all went well, else the message of the first bad line ("line N: …").</summary>
    public string? Run(string text)
    {
        var lines = text.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            // The cut is made at the first # anywhere, so a template or file name cannot contain
            // one.
            if (hash >= 0) line = line[..hash];
            // Runs of blanks give no empty words, and there is no quoting: "save my build" is
            // three words and fails the count check.
            var words = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (Do(words) is { } problem) return $"line {i + 1}: {problem}";
        }
        return null;
    }

    /// <summary>
    /// Each case checks its word count and numbers before it touches the session, so a malformed
    /// line changes nothing. Verbs are case-sensitive: "Add" is unknown.
    /// </summary>
    string? Do(string[] w)
    {
        string verb = w[0];
        switch (verb)
        {
            case "add":
                if (w.Length != 2) return "add needs one template name";
                if (session.Add(w[1]) is null) return $"no piece template \"{w[1]}\"";
                Write(new { action = "add", piece = session.Count, template = w[1] });
                return null;
            case "click":
                if (w.Length != 3 || !Int(w[1], out int p) || !Int(w[2], out int c)) return "click needs a piece number and a connector index";
                // Dropping any earlier joint makes WriteJoin report only a join that this click
                // makes.
                lastJoin = null;
                if (!session.Click(p, c, out var problem)) return problem;
                var conn = session.Placer.Piece(p)!.GetComponent<Pieces>()!.connectorsList[c];
                // state is the click counter after the frame: 1 when a source was chosen, 0 when a
                // join was completed, or refused because the target waits in the mini window.
                Write(new { action = "click", piece = p, connector = conn.Name, state = session.Builder.numPieces });
                WriteJoin();
                return null;
            case "accept":
                if (w.Length != 1) return "accept takes no argument";
                lastJoin = null;
                // Accept needs a pending suggestion, so one is looked for first; one already
                // pending is kept with its operands.
                if (!session.Builder.suggestionPending) session.Placer.SearchSuggestions();
                if (!session.Accept()) return "there is no suggested connection to accept";
                Write(new { action = "accept", state = session.Builder.numPieces });
                WriteJoin();
                return null;
            case "cancel":
                if (w.Length != 1) return "cancel takes no argument";
                session.Cancel();
                Write(new { action = "cancel", state = session.Builder.numPieces });
                return null;
            case "rotate":
                if (w.Length != 2 || !Num(w[1], out float angle)) return "rotate needs an angle in degrees";
                if (session.RotateJoint(angle) is null) return "there is no joint to rotate yet";
                // angle is this step and total the sum for the joint: rotate 30 and then rotate 15
                // writes angle 15, total 45.
                Write(new { action = "rotate", angle, total = session.Builder.jointRotationAngle });
                return null;
            case "select":
                if (w.Length != 2 || !Int(w[1], out int sp)) return "select needs a piece number";
                if (!session.Select(sp)) return $"piece {sp} cannot be selected (there is none, or it waits in the mini window)";
                // Select toggles, so the flag is read back from the piece instead of being taken
                // as true.
                Write(new { action = "select", piece = sp, selected = session.Placer.Piece(sp)!.GetComponent<Pieces>()!.isSelected });
                return null;
            case "move":
                if (w.Length != 4 || !Num(w[1], out float dx) || !Num(w[2], out float dy) || !Num(w[3], out float dz)) return "move needs three numbers";
                session.Move(new Vector3(dx, dy, dz));
                Write(new { action = "move", by = new[] { dx, dy, dz } });
                return null;
            case "turn":
                if (w.Length != 3 || !Num(w[2], out float deg)) return "turn needs an axis (x, y or z) and an angle";
                // null marks an unknown letter, refused below before the session is touched; upper
                // case is accepted.
                GizmoAxis? axis = w[1].ToLowerInvariant() switch { "x" => GizmoAxis.X, "y" => GizmoAxis.Y, "z" => GizmoAxis.Z, _ => null };
                if (axis is null) return $"unknown axis \"{w[1]}\" (x, y or z)";
                session.Turn(axis.Value, deg);
                Write(new { action = "turn", axis = w[1].ToLowerInvariant(), angle = deg });
                return null;
            case "save":
                if (w.Length != 2) return "save needs a file name";
                return Save(w[1]);
            default:
                return $"unknown action \"{verb}\"";
        }
    }

    /// <summary>Saves the build as a user model file (a relative name is taken from the script's folder).</summary>
    public string? Save(string file)
    {
        string path = Path.IsPathRooted(file) ? file : Path.Combine(baseDirectory, file);
        int n = session.Save(path, out var problem);
        // A negative count signals failure: no JSON line is written, and the reason becomes the
        // error of the script line.
        if (n < 0) return problem;
        Write(new { action = "save", file = path, pieces = n });
        return null;
    }

    void WriteJoin()
    {
        // The first click of a pair makes no joint, so it ends here.
        if (lastJoin is not { } j) return;
        // the connectors of the joint itself: a suggestion found after the join may have changed the operands
        var source = j.Owner.GetComponent<Pieces>()?.connectorsList.FirstOrDefault(c => c.GetComponent<connectors>()?.jointRef == j);
        // Link stores jointRef on the source connector alone, so the search above finds that end,
        // and its connectedToConnector gives the other.
        var target = source?.GetComponent<connectors>()?.connectedToConnector;
        string kind = source?.Name ?? "";
        Write(new
        {
            action = "join",
            source = source?.Name,
            target = target?.Name,
            linear = new[] { Word(j.xMotion), Word(j.yMotion), Word(j.zMotion) },
            angular = new[] { Word(j.angularXMotion), Word(j.angularYMotion), Word(j.angularZMotion) },
            angularLimits = new { lowX = j.lowAngularXLimit.limit, highX = j.highAngularXLimit.limit, y = j.angularYLimit.limit, z = j.angularZLimit.limit },
            springs = new { linearX = j.xDrive.positionSpring, angularX = j.angularXDrive.positionSpring, angularYZ = j.angularYZDrive.positionSpring },
            projection = BuilderJoints.SetsProjection(kind) ? new[] { j.projectionDistance, j.projectionAngle } : null,
        });
        lastJoin = null;
    }

    static string Word(AxisMotion m) => m switch { AxisMotion.Locked => "locked", AxisMotion.Limited => "limited", _ => "free" };

    /// <summary>
    /// The parameter is typed object, so the serializer goes by the runtime type and writes the
    /// anonymous type's properties.
    /// </summary>
    void Write(object o) => output.WriteLine(JsonSerializer.Serialize(o));

    static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// The finite check matters because "NaN" parses and 1e50 becomes infinity, and the serializer
    /// refuses both by default. The invariant culture wants a point: "1.5" passes, "1,5" does not.
    /// </summary>
    static bool Num(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
