/*
 * Plays a fade and a pop-up on a headless host and checks the animated values at chosen moments.
 * States are added to an animator by name, Play starts one, and running host time moves it on.
 */
using Kolbex.Core.Ui;

namespace Kolbex.Tests.Core.Ui;

public class UiAnimatorTests
{
    [Fact]
    public void A_fade_in_rises_over_its_duration_and_reaches_its_end_state()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var picture = UiFactory.Image(canvas, null);
        var anim = picture.AddComponent<UiAnimator>().Add(UiAnimState.FadeIn("FadeInPieceImage", 0.3f));
        host.Run(1);
        anim.Play("FadeInPieceImage");
        var group = picture.GetComponent<UiGroup>()!;
        // Play applies the start of the fade at once, before another frame runs.
        Assert.Equal(0f, group.alpha);
        host.RunSeconds(0.15f);
        // Half way through the 0.3 seconds; the range rules out both ends without fixing the
        // curve.
        Assert.InRange(group.alpha, 0.3f, 0.99f);
        Assert.False(anim.EndReached);
        // 0.15 and 0.2 seconds make 0.35, just past the duration.
        host.RunSeconds(0.2f);
        Assert.True(anim.EndReached);
        Assert.Equal((1f, 1f), (group.alpha, anim.NormalizedTime));
        Assert.Equal("FadeInPieceImage", anim.CurrentState);

        anim.Play("FadeInPieceImage"); // played again it starts over
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void A_pop_up_ends_at_full_scale_and_an_unknown_state_is_logged()
    {
        var (host, canvas) = UiTestScenes.Canvas();
        var panel = UiFactory.Panel(canvas);
        var anim = panel.AddComponent<UiAnimator>().Add(UiAnimState.PopUp("PopUp", 0.25f));
        var warnings = new List<string>();
        host.Runtime.Log.AddReceiver((m, _, kind) => { if (kind == Kolbex.Core.Logging.LogKind.Warning) warnings.Add(m); });
        anim.Play("PopUp");
        host.RunSeconds(0.3f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 4);
        anim.Play("Nope");
        // An unknown name leaves the current state in place.
        Assert.Equal("PopUp", anim.CurrentState);
        Assert.Contains(warnings, w => w.Contains("\"Nope\""));
    }
}
