/*
 * Checks how step sentences reach an external speech program, using a small shell script that
 * carries the program's name and records its arguments. StandInProgram writes the script into a
 * temporary folder, SpeechCommand is given that folder as its search path, and WaitForSaid waits
 * for the recorded lines. The second test goes through the viewer's switch and a real step change,
 * then repeats the step without any program.
 */
using Kolbex.Instructions;
using Kolbex.Services;
using Kolbex.Tests.Model;
using Kolbex.Viewer;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Services;

public class SpeechTests
{
    /// <summary>A folder with a stand-in speech program that writes each argument it gets on a line of "said.txt".</summary>
    static string StandInProgram(string name)
    {
        var dir = Directory.CreateTempSubdirectory("kolbex-speech-").FullName;
        string program = Path.Combine(dir, name);
        // The script writes to said.tmp and then renames it, so said.txt appears only when
        // complete and a waiting test cannot read half of it.
        File.WriteAllText(program, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$(dirname \"$0\")/said.tmp\" && mv \"$(dirname \"$0\")/said.tmp\" \"$(dirname \"$0\")/said.txt\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return dir;
    }

    static string[] WaitForSaid(string dir)
    {
        string file = Path.Combine(dir, "said.txt");
        // Speech runs in a separate process, so the file is polled for up to 200 × 25 ms = 5 s. If
        // it never appears, ReadAllLines throws and the test fails.
        for (int i = 0; i < 200 && !File.Exists(file); i++) Thread.Sleep(25);
        return File.ReadAllLines(file);
    }

    [Theory]
    [InlineData("espeak-ng", "Greek", new[] { "-v", "el", "--" })]
    [InlineData("spd-say", "Portuguese", new[] { "-l", "pt", "--" })]
    public void The_text_goes_to_the_program_as_one_argument_never_through_a_shell(string program, string language, string[] options)
    {
        var dir = StandInProgram(program);
        try
        {
            // The first folder does not exist, so the lookup has to pass over it and go on to the
            // next entry.
            using var speech = new SpeechCommand("/nonexistent" + Path.PathSeparator + dir, TestScenes.Log());
            Assert.Equal(Path.Combine(dir, program), speech.Program);
            // The text starts like an option, which is why "--" has to come before it, and holds
            // substitutions and quotes that a shell would act on.
            const string text = "-v step 1; $(touch pwned) `touch pwned` \"a\" 'b'";
            Assert.True(speech.Say(text, language));
            // The script prints one argument per line, so finding the text whole on the last line
            // proves it travelled as a single argument.
            Assert.Equal([.. options, text], WaitForSaid(dir));
            // A file made by an executed substitution could land in the program's folder or in the
            // test's working directory, so both are checked.
            Assert.False(File.Exists(Path.Combine(dir, "pwned")));
            Assert.False(File.Exists("pwned"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void With_speech_on_each_step_is_read_aloud_and_without_a_program_the_steps_run_and_the_switch_says_what_it_needs()
    {
        var dir = StandInProgram("espeak");
        try
        {
            using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero), Piece("pin", new Vector3(0.5f, 0, 0), joints: (0, 0, 1)))).Started();
            var gui = v.Gui;
            gui.Speech = new SpeechCommand(dir, TestScenes.Log());
            // The program is assigned first, because the switch does not turn on without one.
            gui.SpeakSteps = true;
            Assert.Equal(1, v.Host.Runtime.Settings.GetInt(NoloGUI.SpeakStepsKey));
            gui.NextStep();
            v.Host.Run(2);
            var panel = gui.GetComponent<StepPiecesPanel>()!;
            Assert.Equal(["-v", "en", "--", panel.Sentence], WaitForSaid(dir));
            Assert.StartsWith("Step 2 of 2", panel.Sentence);
        }
        finally { Directory.Delete(dir, true); }

        // a machine without a speech program: off by default, the switch cannot be turned on, nothing else changes
        using var bare = Loaded(Ordered(Piece("beam5", Vector3.Zero), Piece("pin", new Vector3(0.5f, 0, 0), joints: (0, 0, 1))));
        bare.Gui.Speech = new SpeechCommand("", TestScenes.Log());
        Assert.False(bare.Gui.SpeakSteps);
        // Even a stored 1, as left by a machine that had a program, does not turn speech on here.
        bare.Host.Runtime.Settings.SetInt(NoloGUI.SpeakStepsKey, 1);
        Assert.False(bare.Gui.SpeakSteps);
        bare.Started();
        bare.Gui.NextStep();
        bare.Host.Run(2);
        Assert.Equal(2, bare.Gui.stepsCount);
        Assert.StartsWith("Step 2 of 2", bare.Gui.GetComponent<StepPiecesPanel>()!.Sentence);
    }
}
