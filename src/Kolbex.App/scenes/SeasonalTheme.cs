using Kolbex.Services;

namespace Kolbex.Scenes;

/// <summary>Connects the remote flag to the overlay: while it is on the overlay shows and the snow falls and the figure peeks; while off the overlay is transparent and they rest.</summary>
public sealed class SeasonalTheme : Component
{
    public RemoteTuningVariables? tuning;
    public Christmas_Mode_Script? overlay;
    public SceneObject? snow, figure;

    protected override void Tick()
    {
        if (tuning is null || overlay is null) return;
        bool on = tuning.IsChristmasMode;
        if (overlay.IsChristmas != on) overlay.IsChristmas = on;
        if (snow is not null && snow.ActiveSelf != on) snow.SetActive(on);
        if (figure is not null && figure.ActiveSelf != on) figure.SetActive(on);
    }
}
