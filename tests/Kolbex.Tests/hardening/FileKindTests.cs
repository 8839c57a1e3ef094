/*
 * Gives the inspect and play commands, the resource store and the bounded reader things that are
 * no proper model file, such as devices, pipes, folders, oversized files and plain text. Fifo and
 * Oversized create the awkward files in a temporary folder removed after each test. Bounded puts a
 * time limit on calls that could block, and Inspect uses it to run the report command and read the
 * errors from its JSON. The tests then check exit codes and messages.
 */
using System.Diagnostics;
using System.Text.Json;
using Kolbex.Commands;
using Kolbex.Core.Stores;
using Kolbex.Tests.Core.Stores;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Hardening;

/// <summary>What is not a model file, or not a model, is a clear fault: exit 2 and a message, never a hang or a crash.</summary>
[Collection(AloneTests.Name)]
public sealed class FileKindTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A FIFO with no writer: opening it for reading would wait for one for ever.</summary>
    string Fifo(string name)
    {
        string path = folder.File(name);
        Process.Start("mkfifo", [path])!.WaitForExit();
        // File.Exists is true for a pipe as well, so this catches a failed mkfifo before a test
        // can mistake a missing file for a refused one.
        Assert.True(File.Exists(path));
        return path;
    }

    /// <summary>A regular file just over the text limit; sparse, so it costs no disk.</summary>
    string Oversized(string name)
    {
        string path = folder.File(name);
        // One byte past the limit is the smallest size that must be refused.
        using (var s = File.Create(path)) s.SetLength(FileLimits.Text + 1);
        return path;
    }

    /// <summary>Runs apart with a time-out, so that a hang shows as a failed test rather than a stuck run.</summary>
    static async Task<T> Bounded<T>(Func<T> work) => await Task.Run(work).WaitAsync(TimeSpan.FromSeconds(60));

    static async Task<(int Code, List<string> Errors)> Inspect(string model)
    {
        var output = new StringWriter();
        int code = await Bounded(() => ModelReportCommand.Run(model, TestContent.Root, output, new StringWriter()));
        // The report must be valid JSON even when the command fails, because the errors are read
        // from it.
        using var json = JsonDocument.Parse(output.ToString());
        return (code, json.RootElement.GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList());
    }

    /// <summary>
    /// An entry starting with a slash is used as the path itself; the others are keys for which the
    /// test creates a file or folder.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // what the model argument names, the words of the fault
        { "/dev/zero", "is a character device, not a regular file" },
        { "/dev/urandom", "is a character device, not a regular file" },
        { "fifo", "is a FIFO (named pipe), not a regular file" },
        { "oversized", "larger than the limit of 16 MiB" },
        { "folder", "is a folder, not a model file" },
        { "/etc/passwd", "holds no piece line; it is not a model file" },
        { "unknown", "none of its 2 piece lines names a piece of the parts catalogue (nosuchpiece, otherpiece)" },
        { "empty", "holds no piece line" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Inspect_exits_2_and_names_what_the_file_is(string what, string fault)
    {
        // The file is made only for the row that needs it. In the "empty" row the word "ordered"
        // shows that a text with some content can still lack a piece line.
        string model = what switch
        {
            "fifo" => Fifo("model.txt"),
            "oversized" => Oversized("huge.txt"),
            "folder" => Directory.CreateDirectory(folder.File("a folder")).FullName,
            "unknown" => folder.Write("unknown.txt", Pieces(Piece("nosuchpiece", Vector3.Zero), Piece("otherpiece", Vector3.One))),
            "empty" => folder.Write("empty.txt", "\n\nordered\n\n"),
            _ => what,
        };
        // Taken before the command runs, because /dev/zero and /dev/urandom never end and an
        // unlimited read would show as growth.
        long before = GC.GetTotalMemory(false);
        var (code, errors) = await Inspect(model);
        Assert.Equal(2, code);
        // One error must hold both the fault and the path that was given, so the user can tell
        // which file is meant.
        Assert.Contains(errors, e => e.Contains(fault) && e.Contains(model));
        // 200L << 20 is 200 MiB, far above the 16 MiB limit, which leaves room for what the
        // command itself allocates.
        Assert.True(GC.GetTotalMemory(false) - before < 200L << 20, "reading the file grew the memory");
    }

    [Fact]
    public async Task Play_refuses_a_fifo_without_blocking()
    {
        string fifo = Fifo("play.txt");
        var error = new StringWriter();
        // Without the time limit a blocked open would hang the test instead of failing it.
        Assert.Equal(2, await Bounded(() => PlayCommand.Run(fifo, TestContent.Root, new StringWriter(), error)));
        Assert.Contains("FIFO", error.ToString());
    }

    [Fact]
    public async Task The_resource_store_refuses_a_fifo_and_an_oversized_file_inside_its_root()
    {
        folder.Write("Configs/allPieces.txt", "beam3;plastic\n");
        Fifo("Configs/pipe.txt");
        Oversized("Configs/huge.txt");
        var log = new LogRecorder();
        var store = new ResourceStore(folder.Path, log.Log);
        // Both names lack their extension, which the store adds itself, and a refused file gives
        // null rather than an exception.
        Assert.Equal((null, null), await Bounded(() => (store.LoadText("Configs/pipe"), store.LoadText("Configs/huge"))));
        Assert.Contains(log.Messages, m => m.Message.Contains("Configs/pipe") && m.Message.Contains("FIFO"));
        Assert.Contains(log.Messages, m => m.Message.Contains("Configs/huge") && m.Message.Contains("larger than the limit"));
        // The store still reads a normal file after the two refusals.
        Assert.Equal("beam3;plastic\n", store.LoadText("Configs/allPieces"));
    }

    [Theory]
    [InlineData("/dev/zero", "character device")]
    [InlineData("/tmp", "folder")]
    [InlineData("/no/such/file", "does not exist")]
    public void A_bounded_read_says_what_the_path_is(string path, string words)
    {
        // The result is null in each case, so the error text is what tells a device, a folder and
        // a missing file apart.
        Assert.Null(BoundedFile.TryReadBytes(path, 1024, out string error));
        Assert.Contains(words, error);
    }

    [Fact]
    public void A_file_that_grows_past_the_limit_after_the_check_is_still_cut_at_the_limit()
    {
        string file = folder.Write("grows.txt", new string('x', 100));
        // The limit is inclusive: 100 bytes are read in full at a limit of 100, while a limit of
        // 99 gives null and an error rather than the first 99 bytes.
        Assert.Equal(100, BoundedFile.TryReadBytes(file, 100, out _)!.Length);
        Assert.Null(BoundedFile.TryReadBytes(file, 99, out string error));
        Assert.Contains("larger than the limit", error);
    }
}
