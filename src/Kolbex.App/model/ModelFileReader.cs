/*
 * Turns the text of a model file into records that the assembly plan later matches against the
 * parts library. Read first finds the bounds of the sections, then has rubber bands, ropes and
 * pieces read in that order into one shared ModelFileContents. Sections and records travel as
 * offsets into the whole text, so a LineIndex built once can give the line number of each. A
 * malformed item is thrown as a private exception and caught in Read, which leaves the later
 * sections unread; callers therefore have to look at Error before using the lists.
 */
using System.Globalization;

namespace Kolbex.Model;

/// <summary>
/// Reads model files: the rubber-band section (up to "&lt;EndRubber&gt;\n"), the rope section (up to
/// "&lt;EndRope&gt;", or "&lt;EndRope&gt;\n" in user files) and the piece section. Pure: builds records only.
/// The first malformed item stops the reading and is reported with its 1-based line number. Every number must be
/// finite and inside the range of its role (<see cref="NumberRange"/>); connection indexes are read as integers.
/// </summary>
public static class ModelFileReader
{
    const string RubberMarker = "<EndRubber>\n";

    /// <summary>Where the five rotations of a rubber band's 44 numbers start (N4, N14, N24, N37, N41).</summary>
    static readonly int[] RubberBandRotations = [3, 13, 23, 36, 40];

    public static ModelFileContents ReadPackaged(string text) => Read(text, ModelFileKind.Packaged);

    public static ModelFileContents ReadUser(string text) => Read(text, ModelFileKind.User);

    public static ModelFileContents Read(string text, ModelFileKind kind)
    {
        var result = new ModelFileContents();
        var lines = new LineIndex(text);
        try
        {
            // Sections as (start offset, length) in the text.
            int rubberStart = -1, rubberLength = 0, restStart = 0, restEnd = text.Length;
            // Without this marker the rest is the whole text and there are no bands. With it, the
            // bands lie before it, and a second marker ends the rest, so text behind that is not
            // read.
            int first = text.IndexOf(RubberMarker, StringComparison.Ordinal);
            if (first >= 0)
            {
                rubberStart = 0;
                rubberLength = first;
                restStart = first + RubberMarker.Length;
                int second = text.IndexOf(RubberMarker, restStart, StringComparison.Ordinal);
                restEnd = second >= 0 ? second : text.Length;
            }
            // A newline after the packaged marker stays at the head of the piece section, where it
            // makes an empty first item that ReadPieces skips but still counts as a line. The user
            // marker includes its newline.
            string ropeMarker = kind == ModelFileKind.Packaged ? "<EndRope>" : "<EndRope>\n";
            int ropeStart = -1, ropeLength = 0, pieceStart = restStart, pieceEnd = restEnd;
            int r1 = text.IndexOf(ropeMarker, restStart, restEnd - restStart, StringComparison.Ordinal);
            if (r1 >= 0)
            {
                ropeStart = restStart;
                ropeLength = r1 - restStart;
                pieceStart = r1 + ropeMarker.Length;
                int r2 = text.IndexOf(ropeMarker, pieceStart, restEnd - pieceStart, StringComparison.Ordinal);
                pieceEnd = r2 >= 0 ? r2 : restEnd;
            }
            if (rubberStart >= 0) ReadRubberBands(text, rubberStart, rubberLength, lines, result);
            if (ropeStart >= 0) ReadRopes(text, ropeStart, ropeLength, kind, lines, result);
            ReadPieces(text, pieceStart, pieceEnd - pieceStart, kind, lines, result);
        }
        catch (ModelFileException e)
        {
            // Records finished before the fault stay in the result. Other exception types pass
            // through to the caller. ModelAssembly.Plan turns this text into its Fault and plans
            // nothing.
            result.Error = e.Message;
        }
        return result;
    }

    static void ReadRubberBands(string text, int start, int length, LineIndex lines, ModelFileContents result)
    {
        var records = Cut(text, start, length, "rubber_band");
        // Item 0 is the text before the first "rubber_band", so r is also the band's 1-based
        // number in messages.
        for (int r = 1; r < records.Count; r++)
        {
            var (rs, rl) = records[r];
            int line = lines.LineOf(rs);
            var fields = Cut(text, rs, rl, "&");
            var stringList = new List<string>();
            for (int f = 1; f < fields.Count; f++)
                CollectGroups(text.Substring(fields[f].Start, fields[f].Length), stringList, line);
            if (stringList.Count < 44)
                throw new ModelFileException(line, $"rubber band {r} has {stringList.Count} numbers, needs 44");
            var numbers = new float[44];
            // The last 44 numbers count and surplus ones at the front are passed over: with 47
            // collected, numbers[0] comes from index 3 and numbers[43] from index 46.
            for (int k = 0; k < 44; k++) numbers[k] = Number(stringList[stringList.Count - 44 + k], RubberBandRole(k), line);
            foreach (int k in RubberBandRotations) CheckRotation(numbers, k, "rubber band rotation", line);
            string size1 = fields.Count > 8 ? text.Substring(fields[8].Start, fields[8].Length) : "";
            string size2 = fields.Count > 9 ? text.Substring(fields[9].Start, fields[9].Length) : "";
            result.RubberBands.Add(new RubberBandRecord(numbers, size1, size2));
        }
    }

    static void ReadRopes(string text, int start, int length, ModelFileKind kind, LineIndex lines, ModelFileContents result)
    {
        var blocks = Cut(text, start, length, "RopeParentStart");
        for (int b = 1; b < blocks.Count; b++)
        {
            var items = Cut(text, blocks[b].Start, blocks[b].Length, "\n");
            var segments = new List<RopeSegmentRecord>();
            // The first item is the remainder of the "RopeParentStart" line, and the last two
            // items are not read as segments: 6 items give segments 1 to 3. A block with fewer
            // than 4 items is still added, without segments.
            for (int i = 1; i <= items.Count - 3; i++)
            {
                int line = lines.LineOf(items[i].Start);
                var stringListRope = new List<string>();
                CollectGroups(text.Substring(items[i].Start, items[i].Length), stringListRope, line);
                if (stringListRope.Count < 10)
                    throw new ModelFileException(line, $"rope segment has {stringListRope.Count} numbers, needs 10");
                var numbers = new float[10];
                for (int k = 0; k < 10; k++)
                {
                    string t = stringListRope[k];
                    // CollectGroups has already cut two characters off the group, but in packaged
                    // files the tenth number carries one more closing character, so "1.5)" has to
                    // become "1.5" before it can parse.
                    if (k == 9 && kind == ModelFileKind.Packaged)
                    {
                        if (t.Length == 0) throw new ModelFileException(line, "rope segment number 10 is empty");
                        t = t[..^1];
                    }
                    numbers[k] = Number(t, k < 3 ? NumberRange.Position : k < 7 ? NumberRange.Rotation : NumberRange.Scale, line);
                }
                CheckRotation(numbers, 3, "rope segment rotation", line);
                segments.Add(new RopeSegmentRecord(numbers));
            }
            result.Ropes.Add(new RopeBlock(segments));
        }
    }

    static void ReadPieces(string text, int start, int length, ModelFileKind kind, LineIndex lines, ModelFileContents result)
    {
        var items = Cut(text, start, length, "\n");
        if (items.Count < 4)
            throw new ModelFileException(lines.LineOf(start), $"piece section has {items.Count} lines, needs at least 4 to test the ordered marker");
        // The check above guarantees that items[^4] exists. The flag is set before any piece is
        // parsed, so it survives a fault in a later line.
        for (int k = 1; k <= 4; k++)
            if (Slice(text, items[^k]).Contains("ordered", StringComparison.Ordinal)) result.IsOrdered = true;
        foreach (var item in items)
        {
            string lineText = Slice(text, item);
            string[] fields = lineText.Split(';');
            // Fewer than three fields means the line is no piece, for example a blank one, while
            // three or four fields count as a damaged piece line and stop the reading. Skipped
            // lines get no index, so connection records number piece lines, not text lines.
            if (fields.Length < 3) continue;
            int line = lines.LineOf(item.Start);
            if (fields.Length < 5)
                throw new ModelFileException(line, $"piece line has {fields.Length} fields, needs at least 5");
            var entry = new pieceLoadEntry { name = fields[0], lineNumber = line };
            if (kind == ModelFileKind.Packaged)
            {
                string[] groupParts = fields[0].Split('>');
                // ModelAssembly slices the text after ">" at its "&" without testing for one, so a
                // missing "&" must stop here. "rod>g&x0" passes and later gives group "g" and
                // direction "x0".
                if (groupParts.Length > 1 && !groupParts[1].Contains('&'))
                    throw new ModelFileException(line, $"group suffix \"{groupParts[1]}\" has no \"&\" before a direction code");
            }
            float[] c = Wrapped(fields[1], 3, kind == ModelFileKind.User ? NumberRange.UserColour : NumberRange.Colour, line);
            entry.color = kind == ModelFileKind.Packaged
                ? PackagedColor(c[0], c[1], c[2], fields[0])
                : UserColor(c[0], c[1], c[2]);
            float[] p = Wrapped(fields[2], 3, NumberRange.Position, line);
            entry.pos = new Vector3(p[0], p[1], p[2]);
            float[] q = Wrapped(fields[3], 4, NumberRange.Rotation, line);
            CheckRotation(q, 0, "rotation", line);
            entry.rot = new Quaternion(q[0], q[1], q[2], q[3]);
            // Trim drops a carriage return left by the "\n" cut when this is the line's last
            // field. The connection records are trimmed too, or record[1..^1] would remove the
            // carriage return instead of the closing character.
            entry.specialProperty = Number(fields[4].Trim(), NumberRange.Special, line);
            var joints = new ConnectionRecord[fields.Length - 5];
            for (int f = 5; f < fields.Length; f++)
            {
                string record = fields[f].Trim();
                if (record.Length < 2) throw new ModelFileException(line, $"connection record {f - 4} \"{record}\" is too short");
                // "(3@12@0)" loses its outer characters and gives connector 3 of this piece, piece
                // 12 and connector 0 of that piece. Numbers after the third are ignored.
                string[] ints = record[1..^1].Split('@');
                if (ints.Length < 3) throw new ModelFileException(line, $"connection record {f - 4} \"{record}\" has {ints.Length} numbers, needs 3");
                var v = new int[3];
                for (int k = 0; k < 3; k++)
                {
                    if (!int.TryParse(ints[k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v[k]))
                        throw new ModelFileException(line, $"connection record {f - 4} has an integer that does not parse: \"{ints[k]}\"");
                    // The middle number is a piece index that may point to a later line, so its
                    // range is checked only after the loop.
                    if (k != 1 && (v[k] < 0 || v[k] > NumberRange.MaxConnectorIndex))
                        throw new ModelFileException(line, $"connection record {f - 4} names connector {v[k]}, outside 0 to {NumberRange.MaxConnectorIndex}");
                }
                joints[f - 5] = new ConnectionRecord(v[0], v[1], v[2]);
            }
            entry.joints = joints;
            result.Pieces.Add(entry);
        }
        // Runs once the number of pieces is known. A fault here leaves all the pieces in the
        // result, with Error set.
        foreach (var e in result.Pieces)
            foreach (var j in e.joints)
                if (j.Piece < 0 || j.Piece >= result.Pieces.Count)
                    throw new ModelFileException(e.lineNumber, $"connection names piece {j.Piece}, the file has {result.Pieces.Count} piece lines");
    }

    /// <summary>Colour rules of packaged files (on r, g, b as read; alpha 1).</summary>
    public static Color PackagedColor(float r, float g, float b, string nameField)
    {
        Color c;
        const float darkGrey = 0.1568628f;
        // The exact dark grey has to be tested first, since 0.1568628 is also below 0.16 and would
        // become 0.215 instead of 0.205. The next test compares as double, so a channel read as
        // 0.16 (about 0.159999996 as a float) still counts as dark.
        if (r == darkGrey && g == darkGrey && b == darkGrey) c = new Color(0.205f, 0.205f, 0.205f, 1);
        else if ((double)r < 0.16 && (double)g < 0.16 && (double)b < 0.16) c = new Color(0.215f, 0.215f, 0.215f, 1);
        else c = new Color(r, g, b, 1);
        if (nameField == "rod_mm") c = new Color(0.35f, 0.35f, 0.35f, 1);
        // Tests red alone, after the dark greys were replaced: red 0.4 gives grey 0.6 whatever
        // green and blue are.
        if (nameField == "rod_medium" && c.r > 0.3f && c.r < 0.5f) c = new Color(0.6f, 0.6f, 0.6f, 1);
        return c;
    }

    /// <summary>Colour rules of user files.</summary>
    public static Color UserColor(float r, float g, float b)
    {
        const float darkGrey = 0.1568628f;
        if (r == 0 && g == 0 && b == 0) return new Color(0.136f, 0.136f, 0.136f, 1);
        if (r == darkGrey && g == darkGrey && b == darkGrey) return new Color(0.205f, 0.205f, 0.205f, 1);
        // Each channel is scaled down, so 0.55 becomes 0.5; the two greys above are returned
        // without this division.
        return new Color(r / 1.1f, g / 1.1f, b / 1.1f, 1);
    }

    /// <summary>The first <paramref name="count"/> numbers of a field wrapped in one leading and one trailing character.</summary>
    static float[] Wrapped(string field, int count, NumberRange range, int line)
    {
        string what = range.Role.Split(' ')[0];
        if (field.Length < 2) throw new ModelFileException(line, $"{what} field \"{Clip(field)}\" is too short");
        string[] parts = field[1..^1].Split('@');
        if (parts.Length < count) throw new ModelFileException(line, $"{what} field \"{Clip(field)}\" has {parts.Length} numbers, needs {count}");
        var v = new float[count];
        for (int i = 0; i < count; i++) v[i] = Number(parts[i], range, line);
        return v;
    }

    /// <summary>The role of number k (0-based) of a rubber-band record's 44.</summary>
    static NumberRange RubberBandRole(int k) =>
        k >= 36 ? NumberRange.Rotation
        : k >= 30 ? NumberRange.Scale
        : (k % 10) switch { < 3 => NumberRange.Position, < 7 => NumberRange.Rotation, _ => NumberRange.Scale };

    /// <summary>
    /// Takes four numbers from index first as x, y, z, w. Number has checked each one by itself,
    /// but the length depends on all four together.
    /// </summary>
    static void CheckRotation(float[] numbers, int first, string what, int line)
    {
        var q = new Quaternion(numbers[first], numbers[first + 1], numbers[first + 2], numbers[first + 3]);
        if (!NumberRange.IsRotation(q))
            throw new ModelFileException(line, $"{what} ({q.X}, {q.Y}, {q.Z}, {q.W}) has length {q.Length():0.###}, needs {NumberRange.MinRotationLength} to {NumberRange.MaxRotationLength}");
    }

    /// <summary>A field quoted in a message, cut short: a damaged file can hold a line of megabytes.</summary>
    static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";

    /// <summary>Number groups: "[" x "@" y "@" z (optionally "@" w) and two closing characters.</summary>
    static void CollectGroups(string text, List<string> into, int line)
    {
        // Text before the first "[" is dropped. A group runs to the next "[" or the end, so two
        // characters must follow its last number: "1@2@3])" leaves "1@2@3".
        string[] groups = text.Split('[');
        for (int g = 1; g < groups.Length; g++)
        {
            string group = groups[g];
            if (group.Length < 2) throw new ModelFileException(line, $"number group \"[{group}\" is too short");
            string[] parts = group[..^2].Split('@');
            if (parts.Length < 3) throw new ModelFileException(line, $"number group \"[{group}\" has {parts.Length} parts, needs 3");
            // A fourth number is taken only from a group of exactly four; five parts give the
            // first three.
            int take = parts.Length == 4 ? 4 : 3;
            for (int i = 0; i < take; i++) into.Add(parts[i]);
        }
    }

    static float Number(string s, NumberRange range, int line) =>
        range.Parse(s) ?? throw new ModelFileException(line, range.Fault(s));

    static string Slice(string text, (int Start, int Length) s) => text.Substring(s.Start, s.Length);

    /// <summary>Cuts text[start, start+length) at every separator, keeping the offsets of the pieces.</summary>
    static List<(int Start, int Length)> Cut(string text, int start, int length, string separator)
    {
        // Each separator adds an item, empty ones included, so the list is never empty: "a\nb\n"
        // cut at "\n" gives (0,1), (2,1), (4,0). The count given to IndexOf keeps matches inside
        // the section.
        var list = new List<(int, int)>();
        int end = start + length, pos = start;
        while (true)
        {
            int i = text.IndexOf(separator, pos, end - pos, StringComparison.Ordinal);
            if (i < 0) { list.Add((pos, end - pos)); break; }
            list.Add((pos, i - pos));
            pos = i + separator.Length;
        }
        return list;
    }

    sealed class LineIndex
    {
        readonly List<int> starts = new() { 0 };

        public LineIndex(string text)
        {
            for (int i = 0; i < text.Length; i++) if (text[i] == '\n') starts.Add(i + 1);
        }

        public int LineOf(int offset)
        {
            int i = starts.BinarySearch(offset);
            return (i >= 0 ? i : ~i - 1) + 1;
        }
    }

    sealed class ModelFileException(int line, string what) : Exception($"line {line}: {what}");
}
