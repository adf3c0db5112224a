namespace Kerf.Game.Core.Saving.Format;

/// <summary>A number, a truth value or a time, written as its bare bytes.</summary>
sealed class PrimitiveShape(Type type, PrimitiveType code, Action<BinaryWriter, object> write) : Shape(type)
{
    const int DateKindShift = 62;

    public override BinaryType BinaryType => BinaryType.Primitive;

    public static PrimitiveShape? TryCreate(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => new(type, PrimitiveType.Boolean, static (output, value) => output.Write((bool)value)),
        TypeCode.Byte => new(type, PrimitiveType.Byte, static (output, value) => output.Write((byte)value)),
        TypeCode.Int16 => new(type, PrimitiveType.Int16, static (output, value) => output.Write((short)value)),
        TypeCode.Int32 => new(type, PrimitiveType.Int32, static (output, value) => output.Write((int)value)),
        TypeCode.Int64 => new(type, PrimitiveType.Int64, static (output, value) => output.Write((long)value)),
        TypeCode.Single => new(type, PrimitiveType.Single, static (output, value) => output.Write((float)value)),
        TypeCode.Double => new(type, PrimitiveType.Double, static (output, value) => output.Write((double)value)),
        TypeCode.DateTime => new(type, PrimitiveType.DateTime, static (output, value) => output.Write(Packed((DateTime)value))),
        _ when type == typeof(TimeSpan) => new(type, PrimitiveType.TimeSpan, static (output, value) => output.Write(((TimeSpan)value).Ticks)),
        _ => null,
    };

    public override void Declare(BinaryWriter output) => output.Write((byte)code);

    public override void Write(GraphWriter writer, object? value) => write(writer.Output, value!);

    public override object Read(GraphReader reader, object stored) => stored.GetType() == Type ? stored : Mismatch;

    static long Packed(DateTime date) => date.Ticks | (long)date.Kind << DateKindShift;
}
