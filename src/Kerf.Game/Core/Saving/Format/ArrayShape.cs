/*
 * Writes and reads arrays of one dimension, where the element's shape decides the kind of record.
 * Primitives and strings get a compact record, while arrays of anything else get a general one
 * that also states the rank and the element's binary type. WriteRecord passes the elements to
 * their shape one by one, and Read undoes this, taking an array that was met before from the
 * reader.
 */
using System.Formats.Nrbf;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>An array of one dimension.</summary>
sealed class ArrayShape(Type type) : Shape(type)
{
    readonly Shape element = Of(type.GetElementType()!);

    /// <summary>
    /// int[] answers PrimitiveArray and string[] StringArray, but the element of int[][] is itself
    /// a PrimitiveArray, so that falls through to the base.
    /// </summary>
    public override BinaryType BinaryType => element.BinaryType switch
    {
        BinaryType.Primitive => BinaryType.PrimitiveArray,
        BinaryType.String => BinaryType.StringArray,
        _ => base.BinaryType,
    };

    bool HoldsRecords => element is not (PrimitiveShape or StringShape);

    byte[] ElementDeclaration => field ??= Encode(element.Declare);

    public override void Declare(BinaryWriter output)
    {
        if (HoldsRecords)
            base.Declare(output);
        else
            element.Declare(output);
    }

    public override void WriteRecord(GraphWriter writer, object value, int id)
    {
        var array = (Array)value;
        if (HoldsRecords)
        {
            const byte SingleDimension = 0;
            const int Rank = 1;
            writer.Begin(RecordType.BinaryArray, id);
            writer.WriteBytesOf(SingleDimension);
            writer.WriteBytesOf(Rank);
            writer.WriteBytesOf(array.Length);
            writer.WriteBytesOf(element.BinaryType);
        }
        else
        {
            writer.Begin(element is StringShape ? RecordType.StringArray : RecordType.PrimitiveArray, id);
            writer.WriteBytesOf(array.Length);
        }

        writer.WriteBytes(ElementDeclaration);
        for (var i = 0; i < array.Length; i++)
            element.Write(writer, array.GetValue(i));
    }

    public override object Read(GraphReader reader, object stored)
    {
        if (stored is not ArrayRecord { Rank: 1 } record)
            return Mismatch;

        if (reader.Recall(record, Type) is { } known)
            return known;

        // Counted before GetArray allocates, and after Recall, so an array that is referred to
        // many times is paid for once.
        reader.Spend(record.Lengths[0]);
        if (!HoldsRecords)
            return record.TypeNameMatches(Type) ? reader.Remember(record, record.GetArray(Type)) : Mismatch;

        if (record is not SZArrayRecord<SerializationRecord> records)
            return Mismatch;

        var elements = records.GetArray();
        var array = Array.CreateInstanceFromArrayType(Type, elements.Length);
        for (var i = 0; i < elements.Length; i++)
        {
            // A null element stays null, which SetValue turns into zero where the elements are of
            // a value type.
            var value = elements[i] is { } present ? element.Read(reader, present) : null;
            if (value == Mismatch)
                return Mismatch;

            array.SetValue(value, i);
        }

        return reader.Remember(record, array);
    }
}
