using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>Keeps at most one of its toggles on; without <see cref="allowSwitchOff"/> the one on stays on when clicked.</summary>
public sealed class ToggleGroup : Component
{
    public bool allowSwitchOff;
    internal readonly List<Toggle> toggles = new();

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.Exists() && t.isOn);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.Exists() && t.isOn) t.isOn = false;
    }
}
