/*
 * Runs BinaryFormatter with one object in two roles: surrogate for the vectors in both directions,
 * and binder of type names on reading only. Write therefore leaves type names as .NET gives them,
 * while Read passes them through BindToType, which goes by the simple name. Both get their
 * formatter from the same method, so the vector members that are written are the ones looked for
 * on reading.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011, SYSLIB0050 // Obsolete for being unsafe. Here it only ever reads what a test has just written.

namespace Kerf.Testing;

/// <summary>.NET's own serialiser, as an independent writer and reader of saves.</summary>
/// <param name="types">The types that a save may name without their namespace.</param>
public sealed class ReferenceSerialiser(IEnumerable<Type> types) : SerializationBinder, ISerializationSurrogate
{
    /// <summary>
    /// A lookup, unlike a dictionary, accepts two types of the same simple name, and gives an empty
    /// sequence for a missing one.
    /// </summary>
    readonly ILookup<string, Type> byName = types.Append(typeof(Vector2)).Append(typeof(Vector3)).ToLookup(type => type.Name);

    public static ReferenceSerialiser OfGame { get; } = new(typeof(GameDataManager).Assembly.GetTypes().Where(type => !type.IsNested));

    public byte[] Write(object root)
    {
        var bytes = new MemoryStream();
        Formatter(null).Serialize(bytes, root);
        return bytes.ToArray();
    }

    public T Read<T>(byte[] file) => (T)Formatter(this).Deserialize(new MemoryStream(file));

    /// <summary>
    /// For a list of Mill.Vector2 the type resolver runs twice, for the list and for its argument.
    /// "Mill.Vector2" is cut to "Vector2"; without a dot, LastIndexOf gives -1 and the whole name
    /// stays. What the lookup lacks goes to Type.GetType, and a name unknown there too throws.
    /// </summary>
    public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
        typeName,
        _ => typeof(object).Assembly,
        (_, name, _) => byName[name[(name.LastIndexOf('.') + 1)..]].FirstOrDefault() ?? Type.GetType(name),
        throwOnError: true);

    void ISerializationSurrogate.GetObjectData(object value, SerializationInfo info, StreamingContext context)
    {
        (string, float)[] members = value is Vector2 flat
            ? [("V2x", flat.X), ("V2y", flat.Y)]
            : [("V3x", ((Vector3)value).X), ("V3y", ((Vector3)value).Y), ("V3z", ((Vector3)value).Z)];
        foreach (var (name, coordinate) in members)
            info.AddValue(name, coordinate);
    }

    /// <summary>
    /// The value passed in only tells which vector is wanted; the coordinates go into a new one,
    /// which is returned.
    /// </summary>
    object ISerializationSurrogate.SetObjectData(object value, SerializationInfo info, StreamingContext context, ISurrogateSelector? selector) =>
        value is Vector2
            ? new Vector2(info.GetSingle("V2x"), info.GetSingle("V2y"))
            : (object)new Vector3(info.GetSingle("V3x"), info.GetSingle("V3y"), info.GetSingle("V3z"));

    BinaryFormatter Formatter(SerializationBinder? binder)
    {
        var surrogates = new SurrogateSelector();
        surrogates.AddSurrogate(typeof(Vector2), new StreamingContext(StreamingContextStates.All), this);
        surrogates.AddSurrogate(typeof(Vector3), new StreamingContext(StreamingContextStates.All), this);
        return new BinaryFormatter { Binder = binder, SurrogateSelector = surrogates };
    }
}
