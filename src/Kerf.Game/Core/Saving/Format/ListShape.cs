using System.Collections;
using System.Formats.Nrbf;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>A list, in the form that .NET gives it: an array and the number of its elements that count.</summary>
sealed class ListShape(Type type) : ClassShape(type)
{
    const string Items = "_items", Size = "_size";

    readonly Shape items = Of(type.GetGenericArguments()[0].MakeArrayType());

    public static Array ToArray(Shape arrayShape, object collection)
    {
        var array = Array.CreateInstanceFromArrayType(arrayShape.Type, ((ICollection)collection).Count);
        ((ICollection)collection).CopyTo(array, 0);
        return array;
    }

    protected override IEnumerable<Member> ListMembers() =>
    [
        new(Items, items, list => ToArray(items, list)),
        new(Size, Of(typeof(int)), list => ((ICollection)list).Count),
        new("_version", Of(typeof(int)), _ => 0),
    ];

    protected override object Build(GraphReader reader, ClassRecord record)
    {
        if (reader.ReadMember(record, Items, items) is not Array array)
            return Mismatch;

        var size = record.GetInt32(Size);
        if (size < 0 || size > array.Length)
            throw new InvalidDataException("A list is longer than its elements.");

        // Many lists may name one array, so each pays for its own copy.
        reader.Spend(size);
        var list = (IList)Activator.CreateInstance(Type)!;
        for (var i = 0; i < size; i++)
            list.Add(array.GetValue(i));

        return reader.Remember(record, list);
    }
}
