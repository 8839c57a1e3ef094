namespace Kolbex.Core.Scene;

/// <summary>What kind of device the program believes it runs on; touch paths run on <see cref="Mobile"/>.</summary>
public enum PlatformKind
{
    Desktop,
    Mobile,
}
