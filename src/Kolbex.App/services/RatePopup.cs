using Kolbex.Core.Ui;
using Kolbex.Viewer;

namespace Kolbex.Services;

/// <summary>
/// The rating pop-up <c>RateUsPopup</c> with its <see cref="RateApp"/>: child 0 the backdrop, child 1 the card, which
/// pops in with its "Panel" state; "Rate now", "Maybe later" and "No, thanks" along the bottom.
/// </summary>
public static class RatePopup
{
    public static RateApp Build(Canvas canvas, NoloGUI gui)
    {
        if (gui.RateUsPopup is { } old) canvas.Scene.DestroyImmediate(old);
        var popup = ServiceDialog.Create(canvas, "RateUsPopup", "rate.title", "rate.body", new Vector2(560, 230), out var card, out _);
        var rate = popup.AddComponent<RateApp>();
        var animator = card.AddComponent<UiAnimator>();
        animator.Add(UiAnimState.PopUp(RateApp.PanelState, 0.25f));
        var row = ServiceDialog.Buttons(card, 512);
        ServiceDialog.Button(row, "rate.noThanks", rate.NoThanks, ButtonStyle.Ghost, "NoThanks", 140);
        ServiceDialog.Button(row, "rate.later", rate.MaybeLater, ButtonStyle.Secondary, "MaybeLater", 150);
        ServiceDialog.Button(row, "rate.now", rate.Rate, ButtonStyle.Primary, "Rate", 150);
        gui.RateUsPopup = popup;
        return rate;
    }
}
