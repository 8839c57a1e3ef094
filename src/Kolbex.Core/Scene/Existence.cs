using System.Diagnostics.CodeAnalysis;

namespace Kolbex.Core.Scene;

/// <summary>"Still exists" tests: a reference that is null or points at something destroyed reads as gone.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? o) => o is not null && !o.IsDestroyed;
    public static bool Exists([NotNullWhen(true)] this Component? c) => c is not null && !c.IsDestroyed;
    public static bool Exists([NotNullWhen(true)] this Transform? t) => t is not null && !t.Owner.IsDestroyed;
}
