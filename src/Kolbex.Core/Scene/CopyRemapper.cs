using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kolbex.Core.Scene;

/// <summary>
/// After a template copy: gives each copied component its own lists and arrays (a list marked
/// <see cref="SharedWhileEmptyAttribute"/> only when it holds something), and points every reference into the
/// template's hierarchy (objects, transforms, components) at the copy's counterpart.
/// </summary>
internal static class CopyRemapper
{
    enum Kind { Reference, List, SharedWhileEmpty, Array }

    sealed record Slot(FieldInfo Field, Kind Kind, Func<int, IList>? NewList)
    {
        // Compiled accessors: copying thousands of pieces reads and writes these fields many times.
        public readonly Func<object, object?> Get = FieldAccess.Getter(Field);
        public readonly Action<object, object?> Set = FieldAccess.Setter(Field);
    }

    static readonly ConcurrentDictionary<Type, Slot[]> Slots = new();

    public static void Remap(Component copy)
    {
        foreach (var slot in Slots.GetOrAdd(copy.GetType(), Build))
        {
            var value = slot.Get(copy);
            if (value is null) continue;
            switch (slot.Kind)
            {
                case Kind.Reference:
                    var mapped = Twin(value);
                    if (mapped is not null) slot.Set(copy, mapped);
                    break;
                case Kind.SharedWhileEmpty when AllNull((IList)value):
                    break; // the copy keeps the shared list
                case Kind.List or Kind.SharedWhileEmpty:
                    var list = (IList)value;
                    var newList = slot.NewList!(list.Count);
                    foreach (var item in list) newList.Add(Twin(item) ?? item);
                    slot.Set(copy, newList);
                    break;
                case Kind.Array:
                    var array = (Array)((Array)value).Clone();
                    if (!array.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < array.Length; i++)
                        {
                            var item = array.GetValue(i);
                            var twin = Twin(item);
                            if (twin is not null) array.SetValue(twin, i);
                        }
                    slot.Set(copy, array);
                    break;
            }
        }
    }

    static bool AllNull(IList list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] is not null) return false;
        return true;
    }

    /// <summary>The copy of a template-side object, transform or component; null when it lies outside the copy.</summary>
    static object? Twin(object? value) => value switch
    {
        SceneObject o => o.copyTwin,
        Transform t => t.Owner.copyTwin?.Transform,
        Component c => c.copyTwin,
        _ => null,
    };

    /// <summary>A compiled "new List&lt;T&gt;(capacity)" (emitted directly: the expression compiler would load and run a library of its own for it).</summary>
    static Func<int, IList> ListFactory(Type listType)
    {
        var ctor = listType.GetConstructor(new[] { typeof(int) })!;
        var m = new System.Reflection.Emit.DynamicMethod("new_" + listType.Name, typeof(IList), new[] { typeof(int) }, typeof(CopyRemapper).Module, true);
        var il = m.GetILGenerator();
        il.Emit(System.Reflection.Emit.OpCodes.Ldarg_0);
        il.Emit(System.Reflection.Emit.OpCodes.Newobj, ctor);
        il.Emit(System.Reflection.Emit.OpCodes.Ret);
        return (Func<int, IList>)m.CreateDelegate(typeof(Func<int, IList>));
    }

    static Slot[] Build(Type type)
    {
        var slots = new List<Slot>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft.IsArray && ft.GetArrayRank() == 1) slots.Add(new Slot(f, Kind.Array, null));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
                    slots.Add(new Slot(f, f.IsDefined(typeof(SharedWhileEmptyAttribute)) ? Kind.SharedWhileEmpty : Kind.List, ListFactory(ft)));
                else if (ft == typeof(SceneObject) || ft == typeof(Transform) || typeof(Component).IsAssignableFrom(ft) || ft == typeof(object))
                    slots.Add(new Slot(f, Kind.Reference, null));
            }
        }
        return slots.ToArray();
    }
}
