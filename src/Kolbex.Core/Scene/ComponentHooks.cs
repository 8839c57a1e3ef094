using System.Collections.Concurrent;
using System.Reflection;

namespace Kolbex.Core.Scene;

/// <summary>Which per-frame hooks a component type overrides, so the frame walks only those that have work.</summary>
internal sealed record ComponentHooks(bool Tick, bool LateTick, bool Gui)
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type t) => Cache.GetOrAdd(t, static type => new ComponentHooks(
        Overrides(type, "Tick"), Overrides(type, "LateTick"), Overrides(type, "Gui")));

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
