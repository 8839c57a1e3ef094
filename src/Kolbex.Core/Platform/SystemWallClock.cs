namespace Kolbex.Core.Platform;

/// <summary>The machine's clock: the one place of the runtime and the product that reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the wall clock is read here and only here
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
