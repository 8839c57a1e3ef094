using Kolbex.Core.Ui;

namespace Kolbex.Services;

/// <summary>The seasonal overlay's switch: showing it sets the overlay's group opacity to 1, hiding it to 0 (it stays active).</summary>
public sealed class Christmas_Mode_Script : Component
{
    bool _is_Christmas;

    public bool IsChristmas
    {
        get => _is_Christmas;
        set
        {
            _is_Christmas = value;
            var group = GetComponent<UiGroup>() ?? AddComponent<UiGroup>();
            group.alpha = value ? 1f : 0f;
        }
    }
}
