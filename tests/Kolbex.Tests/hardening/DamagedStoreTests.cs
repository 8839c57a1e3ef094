/*
 * Checks that content validation finds each kind of damage and names the file it is in.
 * DamagedStore copies the committed content, damages the copy, validates it once and keeps the
 * exit code and table; xUnit shares that one object between the tests, which only read it. Faults
 * pairs a resource with words expected on its table line. Further tests validate the undamaged
 * content and a folder with almost nothing in it.
 */
using System.Diagnostics;
using Kolbex.Commands;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Tests.Core.Stores;

namespace Kolbex.Tests.Hardening;

/// <summary>
/// One copy of the committed content damaged in every way the validation must see, validated once; each row
/// names a fault that must be in the table.
/// </summary>
public sealed class DamagedStore : IDisposable
{
    /// <summary>
    /// Ends in a slash so that file names can be appended directly, both for writing the damage and
    /// for the expected rows.
    /// </summary>
    public const string Model = "Instructor/Starter/Resources/ModelsLibrary/";

    readonly TempFolder folder = new();

    public DamagedStore()
    {
        // The copy must be complete before the damage starts, since the steps below delete and
        // replace files in it.
        Copy(TestContent.Root, folder.Path);
        string Res(string relative) => folder.File(relative);
        void Replace(string relative, string text)
        {
            File.Delete(Res(relative)); // the copy may be a link to the committed file: never write through it
            File.WriteAllText(Res(relative), text);
        }
        File.Delete(Res("allmodels-info.txt"));
        Replace("Connectors/conn04.obj", "garbage \u0001\u0002\nmore garbage\n");
        Replace("Connectors/conn09.obj", "");
        Replace("Templates/ropeSegment.obj", "");
        Replace("Pieces/beam3.obj", "v 0 0 0\nv 1 0 0\nv 0 1 0\nf 1 2 3\nf 1 2 9\nv NaN 0 0\n");
        // Ordering the names makes the choice repeatable; the expected row names only the folder.
        Replace("PieceImages/" + Path.GetFileName(Directory.GetFiles(Res("PieceImages"), "*.png").Order().First()), "not a picture");
        // The committed lines are kept and one bad line is added, so the fault must be found among
        // valid entries.
        Replace("Configs/materials.txt", File.ReadAllText(Path.Combine(TestContent.Root, "Configs/materials.txt")) + "broken;1,0,0;standard\n");
        Replace(Model + "Damaged Unknown.txt", "nosuchpiece;(0.4@0.4@0.4@1);(0@0@0);(0@0@0@1);0\n\n\n\n");
        // A readable text file that holds no piece line at all.
        Replace(Model + "Damaged Passwd.txt", File.ReadAllText("/etc/passwd"));
        // NaN can be parsed as a floating-point number, so it is caught only by a check for finite
        // values.
        Replace(Model + "Damaged Number.txt", "beam3;(0.4@0.4@0.4@1);(NaN@0@0);(0@0@0@1);0\n\n\n\n");
        // Control characters stand in the file name as well as in the content, since the table
        // prints names too.
        Replace(Model + "Damaged \u001b[2JEscape.txt", "beam3;(0.4\u0007@0.4@0.4@1);(0@0@0);(0@0@0@1);0\n\n\n\n");
        // Setting the length makes the file one byte too large without writing its content.
        using (var s = File.Create(Res(Model + "Damaged Huge.txt"))) s.SetLength(FileLimits.Text + 1);
        // The pipe must exist before validation starts, hence the wait. Opening it for reading
        // would block, as nothing writes to it.
        Process.Start("mkfifo", [Res(Model + "Damaged Pipe.txt")])!.WaitForExit();

        var output = new StringWriter();
        // Validation runs as a task so that a read stuck on the pipe ends in a time-out after 120
        // seconds instead of stopping the whole run.
        var run = Task.Run(() => ContentCommand.Validate(folder.Path, output, new StringWriter(), findings: false));
        if (!run.Wait(TimeSpan.FromSeconds(120))) throw new TimeoutException("content validate did not return");
        Code = run.Result;
        Table = output.ToString();
    }

    public int Code { get; }
    public string Table { get; }

    public void Dispose() => folder.Dispose();

    static void Copy(string from, string to)
    {
        // Folders are made first because File.Copy does not create missing ones.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}

public class DamagedStoreTests(DamagedStore store) : IClassFixture<DamagedStore>
{
    public static TheoryData<string, string> Faults => new()
    {
        // resource, words of its fault (each on one line of the table)
        { "allmodels-info", "allmodels-info is missing" },
        { "Connectors/conn04", "unknown statement" },
        { "Connectors/conn09", "no readable faces" },
        { "Templates/ropeSegment", "no readable faces" },
        { "Pieces/beam3", "line 5: bad face corner '9'" },
        { "Pieces/beam3", "line 6: unreadable vertex" },
        { "PieceImages/", "could not be decoded" },
        { "Configs/materials", "line " },
        { DamagedStore.Model + "Damaged Unknown", "none of its 1 piece lines names a piece of the catalogue" },
        { DamagedStore.Model + "Damaged Passwd", "holds no piece line; it is not a model" },
        { DamagedStore.Model + "Damaged Number", "line 1: position \"NaN\" is not a finite number" },
        { DamagedStore.Model + "Damaged Huge", "larger than the limit" },
        { DamagedStore.Model + "Damaged Pipe", "FIFO" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Validate_reports_each_damage_with_its_file_and_line(string resource, string words)
    {
        Assert.Equal(1, store.Code);
        // Both texts must stand on one line, or a fault reported for another resource could
        // satisfy the row.
        Assert.Contains(store.Table.Split('\n'), l => l.Contains(resource) && l.Contains(words));
    }

    [Fact]
    public void The_table_carries_no_control_character_of_the_files()
    {
        Assert.Contains("Damaged \\u001B[2JEscape", store.Table);
        // A carriage return is allowed because the writer ends its lines with the platform's
        // newline, which can contain one.
        Assert.DoesNotContain(store.Table, c => ControlText.IsUnsafe(c) && c != '\r');
    }

    [Fact]
    public void The_committed_content_has_no_fault()
    {
        var output = new StringWriter();
        // The counterpart to the damaged copy: exit code 0 shows that the faults come from the
        // damage and not from the content itself.
        Assert.Equal(0, ContentCommand.Validate(TestContent.Root, output, new StringWriter(), findings: false));
        Assert.EndsWith(": no fault", output.ToString().TrimEnd());
    }

    [Theory]
    [InlineData("", "the parts catalogue holds no piece")]
    [InlineData(null, "the parts catalogue is missing")]
    public void An_empty_or_missing_parts_catalogue_is_a_fault(string? catalogue, string fault)
    {
        using var folder = new TempFolder();
        folder.Write("Configs/packageNames.txt", "");
        // Null stands for a missing file, so nothing is written; an empty string gives a file that
        // exists but holds no piece.
        if (catalogue is not null) folder.Write("Configs/allPieces.txt", catalogue);
        var output = new StringWriter();
        Assert.Equal(1, ContentCommand.Validate(folder.Path, output, new StringWriter()));
        Assert.Contains(fault, output.ToString());
        // The materials were not written either, and must still be reported: one fault does not
        // end the validation.
        Assert.Contains("Configs/materials is missing", output.ToString());
    }
}
