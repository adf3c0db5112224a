/*
 * Saves a dictionary as four members, of which loading uses just the array of pairs. Writing
 * copies the entries into a new array through ListShape.ToArray. Build reads that array back and
 * adds its pairs to a new dictionary, using the properties that the constructor looked up.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>A dictionary, in the form that .NET gives it. Its keys compare in their default way, whatever a file says.</summary>
sealed class DictionaryShape : ClassShape
{
    const string Pairs = "KeyValuePairs";

    readonly Shape pairs;
    readonly PropertyInfo key, value;

    public DictionaryShape(Type type) : base(type)
    {
        var pair = typeof(KeyValuePair<,>).MakeGenericType(type.GetGenericArguments());
        pairs = Of(pair.MakeArrayType());
        (key, value) = (pair.GetProperty("Key")!, pair.GetProperty("Value")!);
    }

    protected override IEnumerable<Member> ListMembers() =>
    [
        new("Version", Of(typeof(int)), _ => 0),
        new("Comparer", new DefaultComparerShape(key.PropertyType), _ => this),
        new("HashSize", Of(typeof(int)), dictionary => ((ICollection)dictionary).Count),
        new(Pairs, pairs, dictionary => ListShape.ToArray(pairs, dictionary)),
    ];

    protected override object Build(GraphReader reader, ClassRecord record)
    {
        var stored = reader.ReadMember(record, Pairs, pairs);
        if (stored == Mismatch)
            return Mismatch;

        // An absent or null array gives an empty dictionary.
        var entries = stored as Array ?? Array.Empty<object>();
        // Several dictionaries may share one array, which was counted once when it was read, so
        // each copy is counted too.
        reader.Spend(entries.Length);
        var dictionary = (IDictionary)Activator.CreateInstance(Type)!;
        // Add throws on a key that occurs twice, so no entry silently replaces another.
        foreach (var pair in entries)
            dictionary.Add(key.GetValue(pair) ?? throw new InvalidDataException("An entry has no key."), value.GetValue(pair));

        return reader.Remember(record, dictionary);
    }

    /// <summary>A record without members, which only other readers need.</summary>
    sealed class DefaultComparerShape(Type key)
        : ClassShape(Type.GetType("System.Collections.Generic.ObjectEqualityComparer`1", throwOnError: true)!.MakeGenericType(key))
    {
        /// <summary>
        /// Written in place under a new id, since a plain reference would queue this shape as if it
        /// were a value to save.
        /// </summary>
        public override void Write(GraphWriter writer, object? value) => WriteRecord(writer, this, writer.NewId());

        protected override IEnumerable<Member> ListMembers() => [];

        protected override object Build(GraphReader reader, ClassRecord record) => Mismatch;
    }
}
