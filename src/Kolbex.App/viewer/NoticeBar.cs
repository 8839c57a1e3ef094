using Kolbex.Core.Ui;
using Kolbex.Services;

namespace Kolbex.Viewer;

/// <summary>
/// A short message at the bottom of the window that something the user asked for could not be done (a page
/// that does not open, a content folder without a catalogue), shown for a few seconds. Frame tick of the bar.
/// </summary>
public sealed class NoticeBar : Component
{
    /// <summary>Seconds a notice stays.</summary>
    public const float ShowSeconds = 5f;

    public UiText? text;

    /// <summary>Scene seconds until the notice hides; 0 when none is shown.</summary>
    public float remaining;

    /// <summary>Shows the text of the key, with its placeholders filled, in the current language.</summary>
    public void Show(string key, params object?[] arguments)
    {
        text?.Localize(key, arguments);
        remaining = ShowSeconds;
        Owner.SetActive(true);
    }

    protected override void Tick()
    {
        remaining -= Time.DeltaTime;
        if (remaining <= 0f)
        {
            remaining = 0f;
            Owner.SetActive(false);
        }
    }
}
