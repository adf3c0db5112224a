/*
 * Handles the types whose bytes stand directly in a record, without an id or a reference.
 * TryCreate picks the shape by type code: Plain copies the value's memory as it is, while Date has
 * WriteDate pack the kind with the ticks. FieldWriter calls their DirectWriter on a field to avoid
 * boxing, and array elements go through Write.
 */
using System.Reflection;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>A number, a truth value or a time, written as its bare bytes.</summary>
abstract class PrimitiveShape(Type type, PrimitiveType code) : Shape(type)
{
    public override BinaryType BinaryType => BinaryType.Primitive;

    /// <summary>
    /// An enumeration has the type code of its underlying number, so it is turned away first, and
    /// Shape.Create gives it a FieldsShape.
    /// </summary>
    public static PrimitiveShape? TryCreate(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => new Plain<bool>(PrimitiveType.Boolean),
        TypeCode.Byte => new Plain<byte>(PrimitiveType.Byte),
        TypeCode.Int16 => new Plain<short>(PrimitiveType.Int16),
        TypeCode.Int32 => new Plain<int>(PrimitiveType.Int32),
        TypeCode.Int64 => new Plain<long>(PrimitiveType.Int64),
        TypeCode.Single => new Plain<float>(PrimitiveType.Single),
        TypeCode.Double => new Plain<double>(PrimitiveType.Double),
        TypeCode.DateTime => new Date(),
        _ when type == typeof(TimeSpan) => new Plain<TimeSpan>(PrimitiveType.TimeSpan),
        _ => null,
    };

    public override void Declare(BinaryWriter output) => output.Write((byte)code);

    /// <summary>
    /// Nothing is converted: an int in the file is a Mismatch for a long.
    /// </summary>
    public override object Read(GraphReader reader, object stored) => stored.GetType() == Type ? stored : Mismatch;

    sealed class Plain<T>(PrimitiveType code) : PrimitiveShape(typeof(T), code) where T : unmanaged
    {
        public override MethodInfo DirectWriter => WriterMethod(nameof(GraphWriter.WriteBytesOf)).MakeGenericMethod(Type);

        public override void Write(GraphWriter writer, object? value) => writer.WriteBytesOf((T)value!);
    }

    sealed class Date() : PrimitiveShape(typeof(DateTime), PrimitiveType.DateTime)
    {
        public override MethodInfo DirectWriter => WriterMethod(nameof(GraphWriter.WriteDate));

        public override void Write(GraphWriter writer, object? value) => writer.WriteDate((DateTime)value!);
    }
}
