using Kolbex.Core.Gui;
using Kolbex.Core.Logging;
using Kolbex.Core.Ui;
using Kolbex.Desktop.Ui;
using Kolbex.Scenes;
using Kolbex.Services;
using Kolbex.Viewer;
using static Kolbex.Tests.Window.RoadLookups;

namespace Kolbex.Tests.Window;

/// <summary>
/// The viewer in Greek in the real window, driven by clicks: the catalogue, the instructions, the parts list, the
/// report panel and the log console (opened with ten presses of the back-quote key). On every screen no text of the
/// tables is left in English and the loaded font has a glyph of its own for every letter shown. The screenshots go
/// to the tests' output folder "greek-shots".
/// </summary>
[Collection(WindowTests.Name)]
public class GreekWindowTests
{
    /// <summary>Presses a key for one frame, a given number of times, with a frame between presses.</summary>
    sealed class KeyTapper : Component
    {
        public int left;
        bool down;

        protected override void Start() => Scene.BeforeTicks += () =>
        {
            if (left == 0 && !down) return;
            down = !down && left > 0;
            if (down) left--;
            Input.SetKey(KeyCode.BackQuote, down);
        };
    }

    [Fact]
    public void The_catalogue_instructions_parts_list_report_panel_and_console_read_in_greek_with_every_glyph()
    {
        KeyTapper? keys = null;
        var faults = new List<string>();
        var run = RoadRun.Walk(ViewerScene.Name, gui => Road(gui, () => keys!), "greek-shots", new RoadSetup
        {
            Log = new Log { MirrorToStandardError = false },
            Settings = settings => settings.SetInt(Languages.SettingsKey, 2),
            Furnish = scene => keys = scene.CreateObject("Keys").AddComponent<KeyTapper>(),
            Photographed = (name, gui, painter) => faults.AddRange(ReadsGreek(gui, painter.Fonts, name)),
        });

        Assert.Empty(run.Faults);
        Assert.Equal(["1-catalogue", "2-packages", "3-models", "4-model", "5-instructions", "6-parts-list", "7-report", "8-report-panel", "9-console"], run.Shots.Keys);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(run.Exceptions);
    }

    /// <summary>What is wrong with the texts on screen: English texts of the tables, letters the font lacks.</summary>
    static IEnumerable<string> ReadsGreek(NoloGUI gui, FontBook? fonts, string shot)
    {
        var englishOnly = TextTables.English.Texts.Where(kv => TextTables.Greek.Find(kv.Key) != kv.Value).Select(kv => kv.Value).ToHashSet();
        foreach (var text in gui.Owner.GetComponentsInChildren<UiText>())
        {
            if (text.text.Length == 0 || text.DrawColor.a <= 0.01f) continue;
            if (englishOnly.Contains(text.text)) yield return $"{shot}: '{text.Name}' is in English: {text.text}";
            if (fonts is not null && !fonts.HasGlyphs(text.text)) yield return $"{shot}: '{text.Name}' has letters without a glyph: {text.text}";
        }
        foreach (var c in Gui.For(gui.Runtime).Commands)
        {
            if (englishOnly.Contains(c.Text)) yield return $"{shot}: the console shows '{c.Text}' in English";
            if (fonts is not null && !fonts.HasGlyphs(c.Text)) yield return $"{shot}: the console has letters without a glyph: {c.Text}";
        }
    }

    static List<RoadStep> Road(NoloGUI gui, Func<KeyTapper> keys)
    {
        var report = () => Inpsector_Constants.instance;
        var console = () => gui.Owner.GetComponent<ConsoleLog>()!;
        return
        [
            new("1-catalogue", () => null, () => On(gui.categoriesScreen)),
            new("2-packages", () => Card(Child(gui.categoriesScreen, Grid + "categoryButtons"), 0), () => On(gui.packagesScreen)),
            new("3-models", () => Card(gui.packageScrollContent, 0), () => On(gui.packageModelsScreen)),
            new("4-model", () => Card(gui.packageModelScrollContent, 0), () => gui.LoadingScreen is { ActiveSelf: false } && gui.allPieces is { Length: > 0 }),
            new("5-instructions", () => Child(gui.ModelButtons, "StartInstructionsButton"), () =>
                gui.steps.Count > 0 && !gui.IsScheduled("StepsAnimation") && Child(gui.ModelButtons, "StepButtons/NextButton") is { ActiveInHierarchy: true }),
            new("6-parts-list", () => Child(gui.ModelButtons, "ModelTools/PartsListButton"), () => On(gui.partsListPanel)),
            new("7-report", () => Child(gui.ModelButtons, "ReportProblemButton"), () => On(report()?.Report_Instruction_Panel_Warning) && On(report()?.Report_Instruction_Panel_Tutorial)),
            new("8-report-panel", () => Child(report()?.Report_Instruction_Panel_Tutorial, "Card/Buttons/Understood"),
                () => !On(report()?.Report_Instruction_Panel_Tutorial) && On(report()?.Report_Instruction_Panel_Warning)),
            new("9-console", () => null, () =>
            {
                if (!console().show && keys().left == 0 && console().clickCounter == 0) keys().left = ConsoleLog.PressesToOpen;
                return console().show;
            }),
        ];
    }
}
