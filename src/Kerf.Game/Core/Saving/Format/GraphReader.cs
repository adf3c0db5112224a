using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>
/// Turns decoded records into objects. A file may come from anyone, so it chooses nothing but which saved class a record is,
/// and neither the stack nor the memory that is used grows with what it claims.
/// </summary>
sealed class GraphReader(IReadOnlyDictionary<string, Type> savedClasses)
{
    /// <summary>A few bytes can stand for any number of empty elements, so they are counted rather than the bytes.</summary>
    const int MostElements = 4_000_000;

    readonly Dictionary<SerializationRecord, object> made = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<TypeName, string> bareNames = new(ReferenceEqualityComparer.Instance);
    readonly List<(FieldsShape Shape, ClassRecord Record, object Target)> objects = [];
    long elements;

    public T Read<T>(ClassRecord root) where T : class
    {
        if (Shape.Of(typeof(T)).Read(this, root) is not T result)
            throw new InvalidDataException($"The file does not hold a {typeof(T).Name}.");

        for (var i = 0; i < objects.Count; i++)
            objects[i].Shape.Fill(this, objects[i].Record, objects[i].Target);

        // The root hears last, when everything under it is in order.
        for (var i = objects.Count - 1; i >= 0; i--)
            objects[i].Shape.TellItWasRead(objects[i].Target);

        return result;
    }

    /// <summary>Null when the member is absent or empty.</summary>
    public object? ReadMember(ClassRecord record, string name, Shape shape) =>
        record.HasMember(name) && record.GetRawValue(name) is { } stored ? shape.Read(this, stored) : null;

    public string BareNameOf(ClassRecord record) =>
        bareNames.TryGetValue(record.TypeName, out var name) ? name : bareNames[record.TypeName] = Shape.BareName(record.TypeName.FullName);

    public FieldsShape SavedClassOf(ClassRecord record) => savedClasses.TryGetValue(BareNameOf(record), out var type)
        ? (FieldsShape)Shape.Of(type)
        : throw new InvalidDataException($"{BareNameOf(record)} is not a saved class.");

    /// <summary>What has already been made of this record; null when nothing has.</summary>
    public object? Recall(SerializationRecord record, Type expected) =>
        made.TryGetValue(record, out var known) ? expected.IsInstanceOfType(known) ? known : Shape.Mismatch : null;

    public object Remember(SerializationRecord record, object value) => made[record] = value;

    public void FillLater(FieldsShape shape, ClassRecord record, object target) => objects.Add((shape, record, target));

    public void Spend(int count)
    {
        if ((elements += count) > MostElements)
            throw new InvalidDataException("The file holds more than any saved game.");
    }
}
