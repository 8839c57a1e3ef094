using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kolbex.Core.Scene;

/// <summary>
/// After a template copy: gives each copied component its own lists and arrays, and points every reference
/// into the template's hierarchy (objects, transforms, components) at the copy's counterpart.
/// </summary>
internal static class CopyRemapper
{
    enum Kind { Reference, List, Array }

    sealed record Slot(FieldInfo Field, Kind Kind);

    static readonly ConcurrentDictionary<Type, Slot[]> Slots = new();

    public static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var slot in Slots.GetOrAdd(copy.GetType(), Build))
        {
            var value = slot.Field.GetValue(copy);
            if (value is null) continue;
            switch (slot.Kind)
            {
                case Kind.Reference:
                    if (map.TryGetValue(value, out var mapped)) slot.Field.SetValue(copy, mapped);
                    break;
                case Kind.List:
                    var list = (IList)value;
                    var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) newList.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    slot.Field.SetValue(copy, newList);
                    break;
                case Kind.Array:
                    var array = (Array)((Array)value).Clone();
                    if (!array.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < array.Length; i++)
                        {
                            var item = array.GetValue(i);
                            if (item is not null && map.TryGetValue(item, out var m)) array.SetValue(m, i);
                        }
                    slot.Field.SetValue(copy, array);
                    break;
            }
        }
    }

    static Slot[] Build(Type type)
    {
        var slots = new List<Slot>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft.IsArray && ft.GetArrayRank() == 1) slots.Add(new Slot(f, Kind.Array));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) slots.Add(new Slot(f, Kind.List));
                else if (ft == typeof(SceneObject) || ft == typeof(Transform) || typeof(Component).IsAssignableFrom(ft) || ft == typeof(object))
                    slots.Add(new Slot(f, Kind.Reference));
            }
        }
        return slots.ToArray();
    }
}
