/*
 * Drives the Escape key through a headless viewer and checks which panel gives way. Each tap is
 * followed by two frames before the state is read, and one tap takes away a single layer. The draw
 * order of the dialogs and the newsletter offer on the way back to the catalogue are checked on
 * the same viewer scene.
 */
using Kolbex.Viewer;
using static Kolbex.Tests.Instructions.StepScenes;
using static Kolbex.Tests.Model.TestModels;

namespace Kolbex.Tests.Viewer;

public class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_topmost_open_panel_and_asks_before_leaving_only_when_none_is_open()
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero)));
        var gui = v.Gui;
        var exit = gui.Owner.GetComponent<BackKey>()!.ExitPanel!;
        var dialog = v.Scene.CreateObject("SomeDialog", gui.Owner.Transform);
        // BackKey closes what its dialogs list holds, so the new object has to be registered there
        // as well as placed under the canvas.
        gui.Owner.GetComponent<BackKey>()!.dialogs.Add(dialog);
        gui.ShowPartsList(true);

        v.Host.TapKey(Kolbex.Core.Scene.KeyCode.Escape);
        v.Host.Run(2);
        Assert.False(dialog.ActiveSelf);
        Assert.True(gui.partsListPanel!.ActiveSelf);
        v.Host.TapKey(Kolbex.Core.Scene.KeyCode.Escape);
        v.Host.Run(2);
        Assert.False(gui.partsListPanel.ActiveSelf);
        Assert.False(exit.ActiveSelf);
        v.Host.TapKey(Kolbex.Core.Scene.KeyCode.Escape);
        v.Host.Run(2);
        // With nothing left to close, the third tap opens the exit panel instead; the fourth and
        // fifth then remove the rating prompt and the panel, and no quit is requested.
        Assert.True(exit.ActiveSelf);
        Assert.True(gui.RateUsPopup!.ActiveInHierarchy, "asking to leave brings the rating prompt over the exit panel");
        v.Host.TapKey(Kolbex.Core.Scene.KeyCode.Escape);
        v.Host.Run(2);
        Assert.False(gui.RateUsPopup.ActiveInHierarchy);
        Assert.True(exit.ActiveSelf, "the prompt on top goes first; the question to leave stays");
        v.Host.TapKey(Kolbex.Core.Scene.KeyCode.Escape);
        v.Host.Run(2);
        Assert.False(exit.ActiveSelf);
        Assert.False(v.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Every_dialog_draws_over_the_step_pictures_control_and_panel()
    {
        using var v = Loaded(Ordered(Piece("beam5", Vector3.Zero)));
        var canvas = v.Gui.Owner.Transform;
        // Later siblings are drawn over earlier ones, so a higher index means on top. A name that
        // is not directly found fails here with a null reference.
        int Index(string name) => canvas.Find(name)!.GetSiblingIndex();
        int last = Math.Max(Index("StepPicturesButton"), Index("AuthoringPanel"));
        foreach (var dialog in new[] { "RateUsPopup", "ResumePanel", "ReportScreen", "ExitPanel", "MessagePanel" })
            Assert.True(Index(dialog) > last, dialog + " is drawn over the step pictures control");
    }

    [Fact]
    public void Escape_on_the_newsletter_counts_as_not_now_and_it_does_not_come_straight_back()
    {
        var host = TestScenes.Viewer();
        var gui = host.Gui();
        var nav = gui.Owner.GetComponent<Kolbex.Scenes.CatalogueNavigation>()!;
        // The subscriber is searched for with inactive objects included; its first child is the
        // popup that is shown and hidden.
        var popup = gui.Owner.GetComponentsInChildren<Kolbex.Services.MailChimpSubscriber>(includeInactive: true).Single().Transform.GetChild(0).Owner;
        // Opening a line and coming back is what triggers the offer; each move gets a frame of its
        // own.
        void AwayAndBack()
        {
            nav.OpenCategory(0);
            host.Run(1);
            nav.BackFromPackages();
            host.Run(1);
        }

        AwayAndBack();
        Assert.True(popup.ActiveSelf, "a first-time user is offered the newsletter");
        host.TapKey(Kolbex.Core.Scene.KeyCode.Escape);
        host.Run(2);
        Assert.False(popup.ActiveSelf);
        AwayAndBack();
        Assert.False(popup.ActiveSelf, "the offer waits for a later start");
    }
}
