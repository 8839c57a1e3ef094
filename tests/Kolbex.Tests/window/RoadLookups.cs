using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Viewer;

namespace Kolbex.Tests.Window;

/// <summary>What the roads look up on the viewer's screens, and the states they wait for.</summary>
internal static class RoadLookups
{
    /// <summary>Path from a catalogue screen to its scrolled content.</summary>
    public const string Grid = "Scroll View/Viewport/";

    public static SceneObject? Child(SceneObject? parent, string path) => parent?.Transform.Find(path)?.Owner;

    /// <summary>The k-th card of a list's content, or none.</summary>
    public static SceneObject? Card(SceneObject? content, int k) => content is { } c && k >= 0 && c.Transform.ChildCount > k ? c.Transform.GetChild(k).Owner : null;

    /// <summary>The first shown card of a list's content with a text that contains the words (ignoring case).</summary>
    public static SceneObject? CardNamed(SceneObject? content, string words) =>
        content?.Transform.Children.Select(t => t.Owner).FirstOrDefault(o => o.ActiveSelf && o.GetComponentsInChildren<UiText>().Any(t => t.text.Contains(words, StringComparison.OrdinalIgnoreCase)));

    public static bool On(SceneObject? screen) => screen is { ActiveInHierarchy: true };

    /// <summary>The model is loaded and shown with its top bar.</summary>
    public static bool ModelReady(NoloGUI gui) => gui.LoadingScreen is { ActiveSelf: false } && gui.allPieces is { Length: > 0 } && On(gui.topSecond);

    /// <summary>The step is shown, its pieces at rest and the controls free.</summary>
    public static bool StepReady(NoloGUI gui, int step) => gui.stepsCount == step && !gui.ControlsLocked && !gui.IsScheduled(nameof(NoloGUI.StepsAnimation))
        && gui.StepPieces.All(p => p.GetComponent<instructPieces>() is not { allowAnimation: true });
}
