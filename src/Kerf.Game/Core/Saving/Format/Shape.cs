using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Reflection;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>How the values of one type are written and read. It is worked out once, and never changes.</summary>
abstract class Shape(Type type)
{
    public const string GameLibrary = "Kerf.Game";
    public const int GameLibraryId = 1;

    /// <summary>What <see cref="Read"/> answers when the file holds something of another type.</summary>
    public static readonly object Mismatch = new();

    const string SystemLibrary = "mscorlib";

    static readonly ConcurrentDictionary<Type, Shape> Known = new();

    public Type Type => type;

    /// <summary>The game's own types are named without their namespace, so that moving one never breaks a save.</summary>
    public string Name { get; } = NameOf(type);

    protected bool IsSystem { get; } = IsSystemType(type);

    public static Shape Of(Type type) => Known.GetOrAdd(type, Create);

    /// <summary>A type's full name less its namespace, its type arguments and their libraries.</summary>
    public static string BareName(string fullName)
    {
        var name = fullName.AsSpan(0, fullName.IndexOf('[') is >= 0 and var arguments ? arguments : fullName.Length);
        return name[(name.LastIndexOf('.') + 1)..].ToString();
    }

    public virtual BinaryType BinaryType => IsSystem ? BinaryType.SystemClass : BinaryType.Class;

    /// <summary>The method of <see cref="GraphWriter"/> that does what <see cref="Write"/> does without boxing, if there is one.</summary>
    public virtual MethodInfo? DirectWriter => null;

    /// <summary>Writes what has to follow <see cref="BinaryType"/> in a declaration.</summary>
    public virtual void Declare(BinaryWriter output)
    {
        output.Write(Name);
        if (!IsSystem)
            output.Write(GameLibraryId);
    }

    /// <summary>Writes a value where it stands as a member or an element.</summary>
    public virtual void Write(GraphWriter writer, object? value) => writer.WriteReference(value);

    /// <summary>Writes the record that a reference points to.</summary>
    public virtual void WriteRecord(GraphWriter writer, object value, int id) => throw new NotSupportedException($"{Type} has no record.");

    /// <param name="stored">A primitive, a string or a <see cref="SerializationRecord"/>.</param>
    public abstract object Read(GraphReader reader, object stored);

    protected static MethodInfo WriterMethod(string name) => typeof(GraphWriter).GetMethod(name)!;

    /// <summary>For the parts of records that are the same every time.</summary>
    protected static byte[] Encode(Action<BinaryWriter> write)
    {
        var bytes = new MemoryStream();
        write(new BinaryWriter(bytes));
        return bytes.ToArray();
    }

    static Shape Create(Type type)
    {
        if (PrimitiveShape.TryCreate(type) is { } primitive)
            return primitive;

        if (type == typeof(string))
            return new StringShape();

        if (type.IsSZArray)
            return new ArrayShape(type);

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(List<>))
            return new ListShape(type);

        if (definition == typeof(Dictionary<,>))
            return new DictionaryShape(type);

        if (SurrogateShape.TryCreate(type) is { } surrogate)
            return surrogate;

        var isSaved = type.IsEnum || definition == typeof(KeyValuePair<,>) || !IsSystemType(type) && SaveFormat.IsSavedClass(type);
        return isSaved ? new FieldsShape(type) : throw new NotSupportedException($"A {type} can't be saved.");
    }

    static bool IsSystemType(Type type) => type.IsArray
        ? IsSystemType(type.GetElementType()!)
        : type.Assembly == typeof(object).Assembly && type.Namespace != typeof(Vector2).Namespace;

    static string NameOf(Type type)
    {
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";

        if (!type.IsGenericType)
            return IsSystemType(type) ? type.FullName! : BareName(type.FullName!);

        var arguments = type.GetGenericArguments().Select(each => $"[{NameOf(each)}, {(IsSystemType(each) ? SystemLibrary : GameLibrary)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }
}
