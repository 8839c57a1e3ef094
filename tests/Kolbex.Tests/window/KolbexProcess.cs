using System.Diagnostics;
using Kolbex.Core.Platform;
using Kolbex.Core.Rendering;

namespace Kolbex.Tests.Window;

/// <summary>
/// Runs the built program (kolbex.dll beside the test assembly) with a screenshot request under the current
/// display, and decodes the picture it saved. Window tests need DISPLAY (the test script wraps them in xvfb-run).
/// </summary>
public static class KolbexProcess
{
    /// <summary>The repository root (the folder holding Kolbex.sln).</summary>
    public static string RepositoryRoot => TestContent.Repository;

    /// <summary>The result of one run: exit code, output and the decoded screenshot (null when none was written).</summary>
    public sealed record Result(int ExitCode, string Output, string Errors, Texture? Screenshot);

    /// <summary>
    /// Runs <c>dotnet kolbex.dll --content &lt;repo&gt;/content --data &lt;temp&gt; --scene NAME --screenshot FILE --frames N</c>
    /// plus extra arguments, waits at most <paramref name="timeoutSeconds"/>, and decodes the screenshot.
    /// </summary>
    public static Result Screenshot(string scene, int frames = 30, IEnumerable<string>? extraArguments = null, int timeoutSeconds = 90,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "window tests need a display: run the tests under xvfb-run (see the README's test command)");
        var work = Directory.CreateTempSubdirectory("kolbex-window");
        try
        {
            string shot = Path.Combine(work.FullName, "shots", scene + ".png");
            var args = new List<string>
            {
                Path.Combine(AppContext.BaseDirectory, "kolbex.dll"),
                "--content", Path.Combine(RepositoryRoot, "content"),
                "--data", Path.Combine(work.FullName, "data"),
                "--scene", scene, "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
            if (extraArguments is not null) args.AddRange(extraArguments);
            var (code, output, errors) = Run(args, timeoutSeconds, environment);
            var picture = File.Exists(shot) ? ImageCodec.Load(shot) : null;
            return new Result(code, output, errors, picture);
        }
        finally { work.Delete(true); }
    }

    /// <summary>Runs <c>dotnet</c> with the arguments (each passed as one argument) and any extra environment, killing it after the timeout.</summary>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, int timeoutSeconds,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"kolbex did not finish within {timeoutSeconds} s; output: {output.Result}\n{errors.Result}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
