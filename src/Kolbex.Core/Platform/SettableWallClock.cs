namespace Kolbex.Core.Platform;

/// <summary>Test stand-in: a clock that shows the time it was set to, until it is set or advanced again.</summary>
public sealed class SettableWallClock : IWallClock
{
    public SettableWallClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}
