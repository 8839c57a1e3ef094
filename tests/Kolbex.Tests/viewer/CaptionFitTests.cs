/*
 * Measures button captions against the width their layout gives them, in three languages. One
 * viewer is switched by hand from the first screen to the model toolbar and then to the community
 * screen, with a frame run after each switch before measuring. The cuts of all three are gathered,
 * so one failure lists them together.
 */
using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Tests.Viewer;

/// <summary>Button captions of the first screen, the model's toolbar and the community screen read whole in every language.</summary>
public class CaptionFitTests
{
    /// <summary>The captions on screen that are cut short: "button 'text'" each.</summary>
    static List<string> CutCaptions(HeadlessHost host, SceneObject root)
    {
        var measure = host.Runtime.Services.Text;
        var cut = new List<string>();
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            // Hidden buttons and captions that wrap are passed over, as a wrapping caption can go
            // on to another line.
            if (!button.Owner.ActiveInHierarchy || button.Owner.GetComponentInChildren<UiText>() is not { wrap: false } caption) continue;
            if (string.IsNullOrEmpty(caption.text) || caption.GetComponent<RectLayout>() is not { } layout) continue;
            // Turns screen pixels into layout units: 240 pixels at 2 per unit give 120. The lower
            // bound avoids a division by zero.
            float width = layout.ScreenRect.width / MathF.Max(layout.PixelsPerUnit.X, 1e-3f);
            // Measured at the size the caption shrinks to, with half a unit allowed for rounding:
            // at 120 wide, 120.5 still fits.
            if (measure.Width(caption.text, caption.FittedFontSize(width), caption.bold) > width + 0.5f)
                cut.Add($"{button.Owner.Name} '{caption.text}'");
        }
        return cut;
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Portuguese")]
    [InlineData("Greek")]
    public void No_caption_of_the_first_screen_the_model_toolbar_or_the_community_is_cut_short(string language)
    {
        var host = TestScenes.Viewer();
        Localization.Of(host.Scene)!.SetCurrentLanguage(language);
        host.Run(1);
        var gui = host.Gui();
        var first = CutCaptions(host, gui.Owner);
        gui.categoriesScreen!.SetActive(false);
        gui.ModelButtons!.SetActive(true);
        var opener = gui.Owner.Transform.Find("StepPicturesButton")!.Owner;
        opener.SetActive(true);
        host.Run(1);
        var toolbar = CutCaptions(host, gui.ModelButtons).Concat(CutCaptions(host, opener)).ToList();
        gui.ModelButtons.SetActive(false);
        gui.userModelsScreen!.SetActive(true);
        host.Run(1);
        var community = CutCaptions(host, gui.userModelsScreen);
        var cut = first.Concat(toolbar).Concat(community).ToList();
        Assert.True(cut.Count == 0, "cut short: " + string.Join("; ", cut));
    }
}
