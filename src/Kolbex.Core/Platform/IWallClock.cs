namespace Kolbex.Core.Platform;

/// <summary>
/// The date and time of day of the user's machine, for the few settings that store a date. Frame timing never
/// reads it: that comes from the runtime's <see cref="Scene.Clock"/>.
/// </summary>
public interface IWallClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }
}
