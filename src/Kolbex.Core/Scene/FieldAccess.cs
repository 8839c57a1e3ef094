/*
 * Emits a small IL method per field; CopyRemapper keeps the delegates in its cached slots, so
 * copies read and write fields without reflection calls.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Kolbex.Core.Scene;

/// <summary>Compiled field readers and writers (read-only fields included) for the template copier.</summary>
internal static class FieldAccess
{
    public static Func<object, object?> Getter(FieldInfo field)
    {
        // The final true skips visibility checks, so private fields can be read.
        var m = new DynamicMethod("get_" + field.Name, typeof(object), new[] { typeof(object) }, field.DeclaringType!.Module, true);
        var il = m.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        // The delegate returns object, so an int field, say, must be boxed first.
        if (field.FieldType.IsValueType) il.Emit(OpCodes.Box, field.FieldType);
        il.Emit(OpCodes.Ret);
        return (Func<object, object?>)m.CreateDelegate(typeof(Func<object, object?>));
    }

    public static Action<object, object?> Setter(FieldInfo field)
    {
        var m = new DynamicMethod("set_" + field.Name, null, new[] { typeof(object), typeof(object) }, field.DeclaringType!.Module, true);
        var il = m.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        // Unboxing null for a value-type field throws; for a reference field the cast passes null
        // and rejects a wrong type before the store.
        il.Emit(field.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, field.FieldType);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return (Action<object, object?>)m.CreateDelegate(typeof(Action<object, object?>));
    }
}
