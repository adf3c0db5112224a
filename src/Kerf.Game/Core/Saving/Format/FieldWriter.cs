using System.Reflection;
using System.Reflection.Emit;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>Compiles the method that writes a type's fields. Reading them by reflection took most of the time of a large save.</summary>
static class FieldWriter
{
    /// <summary>For each field: <c>writer.Direct(target.field)</c>, or else <c>shapes[i].Write(writer, target.field)</c>.</summary>
    public static Action<GraphWriter, object> Compile(Type type, FieldInfo[] fields, Shape[] shapes)
    {
        var method = new DynamicMethod(
            $"Write {type.Name}", null, [typeof(Shape[]), typeof(GraphWriter), typeof(object)], typeof(FieldWriter), skipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var (index, each) in fields.Index())
        {
            var direct = shapes[index].DirectWriter;
            if (direct is null)
            {
                code.Emit(OpCodes.Ldarg_0);
                code.Emit(OpCodes.Ldc_I4, index);
                code.Emit(OpCodes.Ldelem_Ref);
            }

            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Ldarg_2);
            code.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldfld, each);
            if (direct is null && each.FieldType.IsValueType)
                code.Emit(OpCodes.Box, each.FieldType);

            code.Emit(OpCodes.Callvirt, direct ?? typeof(Shape).GetMethod(nameof(Shape.Write))!);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<GraphWriter, object>>(shapes);
    }
}
