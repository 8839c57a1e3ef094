/*
 * Checks the text that the free build shows to the user. The Builder helper loads the real scene
 * in a headless host with a chosen language and returns the controls and the status label. The
 * tests then act through the controls, run a frame so that the label picks up the change, and
 * compare it with the text tables.
 */
using Kolbex.Builder;
using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Core.Ui;
using Kolbex.Scenes;
using Kolbex.Services;

namespace Kolbex.Tests.Builder;

/// <summary>The free build's status line: in the user's language, readable on the light view.</summary>
public class BuilderStatusTests
{
    static (HeadlessHost Host, BuilderControls Controls, UiText Status) Builder(int language)
    {
        var log = TestScenes.Log();
        var runtime = new Runtime(new ResourceStore(TestContent.Root, log), SettingsStore.InMemory(log), log);
        // The language is set before the scene loads, so the first text is already in it.
        runtime.Settings.SetInt(Languages.SettingsKey, language);
        runtime.RegisterScene(BuilderScene.Name, s => BuilderScene.Build(s));
        runtime.LoadSceneNow(BuilderScene.Name);
        var host = new HeadlessHost(runtime);
        host.Run(2);
        var controls = runtime.ActiveScene.Find("GeneralScripts")!.GetComponent<BuilderControls>()!;
        // Single fails when the canvas holds no label named Status, or more than one.
        var status = runtime.ActiveScene.Find("BuilderCanvas")!.GetComponentsInChildren<UiText>(includeInactive: true).Single(t => t.Owner.Name == "Status");
        return (host, controls, status);
    }

    [Fact]
    public void The_status_line_speaks_the_chosen_language_and_follows_a_switch()
    {
        var (host, controls, status) = Builder(1);
        Assert.Equal(TextTables.Portuguese.Find("builder.status.start"), status.text);
        controls.SetMode(GizmoMode.Position);
        host.Run(1);
        Assert.Equal(TextTables.Portuguese.Find("builder.status.move"), status.text);
        // The controls keep the English text and translation happens on the way to the label, so a
        // language switch can translate it afresh.
        Assert.Equal(TextTables.English.Find("builder.status.move"), controls.status);
        Localization.Of(host.Runtime.ActiveScene)!.SetCurrentLanguage("Greek");
        // No frame runs in between: the switch itself must refresh the label.
        Assert.Equal(TextTables.Greek.Find("builder.status.move"), status.text);
        // No piece has been added, so there is nothing to delete and the line asks what to delete.
        controls.DeleteSelected();
        host.Run(1);
        Assert.Equal(TextTables.Greek.Find("builder.status.deleteWhat"), status.text);

        var view = host.Runtime.ActiveScene.FindWithTag(Kolbex.Core.Rendering.Camera.MainCameraTag)!.GetComponent<Kolbex.Core.Rendering.Camera>()!.clearColor;
        Assert.True(Readability.Contrast(status.color, view) >= 4.5f, "the line reads on the view");
    }

    [Theory]
    [InlineData(0, "Beam, 5 holes")]
    [InlineData(1, "Viga, 5 furos")]
    public void The_pieces_list_and_the_status_line_name_a_piece_as_a_person_reads_it(int language, string name)
    {
        var (host, controls, status) = Builder(language);
        // The row object is named after the catalogue entry, while its caption shows the readable
        // name.
        var row = host.Runtime.ActiveScene.Find("Piece_beam5")!;
        Assert.Equal(name, UiFactory.CaptionOf(row.GetComponent<Button>()!)!.text);
        controls.Add("beam5");
        host.Run(1);
        Assert.Contains(name, status.text);
        Assert.DoesNotContain("beam5", status.text);
    }
}
