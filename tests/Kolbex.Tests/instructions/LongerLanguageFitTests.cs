using Kolbex.Core.Ui;
using Kolbex.Instructions;
using Kolbex.Services;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Instructions;

/// <summary>The short captions of the instructions screen stay inside their boxes in every language.</summary>
public class LongerLanguageFitTests
{
    /// <summary>The width the caption is drawn at, against the width of its box (canvas units).</summary>
    static (float Drawn, float Box) Widths(UiText label)
    {
        float box = label.Rect().ScreenRect.width / label.Rect().PixelsPerUnit.X;
        float size = label.FittedFontSize(box);
        return (label.Runtime.Services.Text.Width(label.text, size, label.bold), box);
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Portuguese)]
    [InlineData(Languages.Greek)]
    public void The_step_card_switches_and_the_step_counter_fit_their_boxes(string language)
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero), Piece("pin", new Vector3(0.5f, 0, 0), joints: (0, 0, 1)))).Started();
        Localization.Of(v.Scene)!.SetCurrentLanguage(language);
        v.Gui.NextStep();
        v.Host.Run(2);
        var panel = v.Gui.Owner.GetComponentsInChildren<StepPiecesPanel>(includeInactive: true).Single();
        var of = v.Scene.Find("StepsOf")!.GetComponent<UiText>()!;
        var labels = new[] { panel.holdCamera!, panel.speak! }.Select(t => t.Owner.GetComponentInChildren<UiText>()!).Append(of).ToList();
        foreach (var label in labels)
        {
            Assert.True(label.Owner.ActiveInHierarchy, label.text);
            var (drawn, box) = Widths(label);
            Assert.True(drawn <= box + 0.5f, $"'{label.text}' is {drawn:0} wide in a box of {box:0}");
        }
        // the counter's three parts do not touch: the word stands clear of both numbers
        var current = v.Gui.currStepTxt!.Rect().ScreenRect;
        var all = v.Gui.allStepsTxt!.Rect().ScreenRect;
        Assert.True(of.Rect().ScreenRect.x >= current.xMax && all.x >= of.Rect().ScreenRect.xMax);
    }
}
