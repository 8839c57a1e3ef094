namespace Kolbex.Services;

/// <summary>The local date and time, for the settings that store one (the last report's time). Tests set their own.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

/// <summary>The machine's local date and time.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public static readonly SystemLocalClock Instance = new();

    public DateTime Now => DateTime.Now;
}
