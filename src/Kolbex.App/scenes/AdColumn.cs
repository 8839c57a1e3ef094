using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Scenes;

/// <summary>Gives the ad panel its column at the right of the product-line grid while an ad is checked or shown; the grid takes the room back when there is none.</summary>
public sealed class AdColumn : Component
{
    public Kolbex_Ad? ad;
    public RectLayout? grid;
    public SceneObject? copyLink;

    /// <summary>The grid's right inset with and without the ad, canvas units.</summary>
    public float withAd = AdPanel.Width + 44f, withoutAd = 24f;

    protected override void Tick()
    {
        if (grid is null) return;
        bool shown = ad is { IsDestroyed: false, State: AdState.Shown } && ad.Owner.ActiveSelf;
        float right = shown ? withAd : withoutAd;
        if (MathF.Abs(-grid.offsetMax.X - right) > 0.01f) grid.offsetMax = new Vector2(-right, grid.offsetMax.Y);
        copyLink?.SetActive(ad is not null && ad.url_click_link != "null");
    }
}
