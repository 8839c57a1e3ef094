/*
 * Starts the program as a separate process on a model, with and without --verbose, and counts the
 * same kind of diagnostic line in its standard error and in its log file. The temporary folder
 * holds the data and the screenshot, and is deleted at the end.
 */
namespace Kolbex.Tests.Window;

/// <summary>What a run of the window writes to the terminal and to the log file of its data folder.</summary>
[Collection(WindowTests.Name)]
public class TerminalLogWindowTests
{
    const string Model = "Instructor/Starter/Resources/ModelsLibrary/ST100 Coupe";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Join_diagnostics_reach_the_terminal_only_with_verbose_and_the_log_file_always(bool verbose)
    {
        var work = Directory.CreateTempSubdirectory("kolbex-terminal");
        try
        {
            string data = Path.Combine(work.FullName, "data");
            var args = new List<string>
            {
                Path.Combine(AppContext.BaseDirectory, "kolbex.dll"), "--content", Path.Combine(KolbexProcess.RepositoryRoot, "content"),
                "--data", data, "--model", Model, "--screenshot", Path.Combine(work.FullName, "shot.png"), "--frames", "40",
            };
            if (verbose) args.Add("--verbose");
            var (code, _, errors) = KolbexProcess.Run(args, 120);
            Assert.Equal(0, code);
            // The prefix is matched at the start of a line, exactly as in the log file below, so
            // both counts speak of the same lines.
            int joinLines = errors.Split('\n').Count(l => l.StartsWith("[Error] 2222 ", StringComparison.Ordinal));
            if (verbose) Assert.True(joinLines > 10, $"--verbose shows the join lines ({joinLines})");
            else Assert.Equal(0, joinLines);
            // Has to be read before the finally block removes the folder. This check does not
            // depend on the verbose flag.
            var file = File.ReadAllLines(Path.Combine(data, Kolbex.Core.Logging.LogFile.Name));
            Assert.True(file.Count(l => l.StartsWith("[Error] 2222 ", StringComparison.Ordinal)) > 10, "the log file holds every line");
        }
        finally { work.Delete(true); }
    }
}
