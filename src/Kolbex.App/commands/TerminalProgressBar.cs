using System.Globalization;

namespace Kolbex.Commands;

/// <summary>
/// A progress bar on the terminal: "[#####-----] 12/30 steps, 0:41 left". On a terminal it redraws one line; when
/// the output is a file or a pipe it writes a line at each tenth. The elapsed time comes from the caller.
/// </summary>
public sealed class TerminalProgressBar
{
    const int Width = 30;
    readonly TextWriter output;
    readonly Func<double> elapsedSeconds;
    readonly bool redraw;
    readonly string unit;
    int lastTenth = -1;

    public TextWriter Output => output;

    public TerminalProgressBar(TextWriter output, Func<double> elapsedSeconds, bool redraw, string unit = "steps")
    {
        this.output = output;
        this.elapsedSeconds = elapsedSeconds;
        this.redraw = redraw;
        this.unit = unit;
    }

    /// <summary>The bar on the standard error stream, redrawn in place when it is a terminal.</summary>
    public static TerminalProgressBar OnStandardError(Func<double> elapsedSeconds, string unit = "steps") =>
        new(Console.Error, elapsedSeconds, !Console.IsErrorRedirected, unit);

    public void Report(int done, int total)
    {
        if (total <= 0) return;
        done = Math.Clamp(done, 0, total);
        int tenth = done * 10 / total;
        if (!redraw && tenth == lastTenth && done < total) return;
        lastTenth = tenth;
        string line = Line(done, total, elapsedSeconds());
        if (redraw) output.Write("\r" + line + "   ");
        else output.WriteLine(line);
        if (redraw && done == total) output.WriteLine();
        output.Flush();
    }

    /// <summary>The text of the bar; the time left is estimated from the time per step so far.</summary>
    public string Line(int done, int total, double elapsed)
    {
        int filled = total == 0 ? 0 : done * Width / total;
        string left = done == 0 ? "--:--" : Clock(elapsed / done * (total - done));
        return string.Create(CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('-', Width - filled)}] {done}/{total} {unit}, {left} left");
    }

    static string Clock(double seconds)
    {
        int s = (int)Math.Ceiling(Math.Max(seconds, 0));
        return s >= 3600 ? $"{s / 3600}:{s / 60 % 60:00}:{s % 60:00}" : $"{s / 60}:{s % 60:00}";
    }
}
