using System.Collections.Frozen;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using Kerf.Game.Core.Saving.Format;

namespace Kerf.Game.Core.Saving;

/// <summary>
/// Writes and reads object graphs as [MS-NRBF]. A saved class is one marked <see cref="SerializableAttribute"/>. Its fields may be
/// numbers, truth values, texts, times, enumerations, vectors, saved classes, and arrays, lists and dictionaries of those.
/// </summary>
/// <param name="candidates">The saved classes among these are the only ones that a file may name.</param>
public sealed class SaveFormat(IEnumerable<Type> candidates)
{
    /// <summary>In bytes: many times the largest plant that the game allows.</summary>
    public const int LargestFile = 32 << 20;

    static readonly PayloadOptions Decoding = new() { TypeNameParseOptions = new() { MaxNodes = 40 } };

    readonly FrozenDictionary<string, Type> savedClasses = candidates
        .Where(type => IsSavedClass(type) && !type.IsAbstract)
        .ToDictionary(type => Shape.BareName(type.FullName!))
        .ToFrozenDictionary();

    public static SaveFormat OfGame { get; } = new(typeof(SaveFormat).Assembly.GetTypes());

    public IReadOnlyList<Type> SavedClasses => savedClasses.Values;

    public byte[] Write(object root) => GraphWriter.WriteGraph(root);

    /// <summary>Runs no constructors, but does run <c>[OnDeserialized]</c> methods. Throws for anything that is not a good file.</summary>
    public T Read<T>(byte[] file) where T : class
    {
        if (file.Length > LargestFile)
            throw new InvalidDataException("The file is larger than any saved game.");

        if (Seal.IsBroken(file))
            throw new InvalidDataException("The file does not match its checksum.");

        return new GraphReader(savedClasses).Read<T>(NrbfDecoder.DecodeClassRecord(new MemoryStream(file), Decoding));
    }

    internal static bool IsSavedClass(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        && type is { IsEnum: false, IsGenericType: false }
        && !type.IsAssignableTo(typeof(Delegate));
}
