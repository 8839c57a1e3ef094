namespace Kolbex.Services;

/// <summary>Where a house ad stands: checking the announcement, loading the picture, shown, or none (panel inactive).</summary>
public enum AdState
{
    Checking,
    Loading,
    Shown,
    None,
}
