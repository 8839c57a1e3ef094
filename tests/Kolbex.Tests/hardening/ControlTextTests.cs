/*
 * Checks that control characters are turned into visible escapes, first in ControlText itself,
 * then in the log, and then along the path of a faulty model through the viewer and the play
 * command. IsUnsafe serves as the test for a character that should have been escaped.
 */
using Kolbex.Core.Logging;
using Kolbex.Tests.Core.Stores;
using Kolbex.Tests.Model;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Hardening;

/// <summary>Control characters from files never reach a terminal or a log as themselves.</summary>
public class ControlTextTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("bell\u0007", "bell\\u0007")]
    [InlineData("\u001b[2J\u001b]0;title\u0007", "\\u001B[2J\\u001B]0;title\\u0007")]
    [InlineData("carriage\rreturn", "carriage\\u000Dreturn")]
    [InlineData("del\u007f c1\u009b", "del\\u007F c1\\u009B")]
    [InlineData("bidi \u202eevil", "bidi \\u202Eevil")]
    [InlineData("two\nlines\tand tab", "two\nlines\tand tab")]
    [InlineData("grün ✓", "grün ✓")]
    public void Escape(string raw, string shown) => Assert.Equal(shown, ControlText.Escape(raw));

    [Fact]
    public void The_log_escapes_what_it_passes_on()
    {
        var log = new LogRecorder();
        log.Log.Error("model '\u001b[31mred\u0007'");
        Assert.Equal("model '\\u001B[31mred\\u0007'", log.Messages.Single().Message);
    }

    /// <summary>
    /// The escape sequence and bell sit inside the first number of the second field, so the number
    /// cannot be read and the fault message has to quote them.
    /// </summary>
    static readonly string Hostile = Pieces("pin;(0.4\u001b[2J\u0007@0.4@0.4@1);(0@0@0);(0@0@0@1);0");

    [Fact]
    public void A_model_fault_quoting_escape_sequences_is_escaped_in_the_window_the_log_and_play()
    {
        LogNet.Expect("Model could not be loaded: ");
        using var v = new ViewerFixture();
        var logged = new List<string>();
        v.Host.Runtime.Log.AddReceiver((m, _, _) => logged.Add(m));
        v.Load(Hostile, "hostile.txt");
        Assert.NotNull(v.Gui.lastLoadError);
        Assert.DoesNotContain(v.Gui.lastLoadError!, ControlText.IsUnsafe);
        Assert.DoesNotContain(v.Gui.messageText!.text, ControlText.IsUnsafe);
        Assert.All(logged, m => Assert.DoesNotContain(m, ControlText.IsUnsafe));

        // The same text now goes from disk through the play command, which reports to an error
        // writer instead of the window.
        using var folder = new TempFolder();
        string file = folder.Write("hostile.txt", Hostile);
        var error = new StringWriter();
        Assert.Equal(2, Kolbex.Commands.PlayCommand.Run(file, TestContent.Root, new StringWriter(), error));
        // The escaped form must be present, which shows that the text was quoted and not just
        // dropped.
        Assert.Contains("\\u001B[2J", error.ToString());
        Assert.DoesNotContain(error.ToString(), ControlText.IsUnsafe);
    }
}
