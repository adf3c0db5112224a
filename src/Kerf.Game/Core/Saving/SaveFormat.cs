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

    static readonly Lazy<Task> WritersPrepared = new(() => Task.Run(PrepareWriters));

    readonly FrozenDictionary<string, Type> savedClasses = candidates
        .Where(type => IsSavedClass(type) && !type.IsAbstract)
        .ToDictionary(type => Shape.BareName(type.FullName!))
        .ToFrozenDictionary();

    public static SaveFormat OfGame { get; } = new(typeof(SaveFormat).Assembly.GetTypes());

    public IReadOnlyList<Type> SavedClasses => savedClasses.Values;

    public byte[] Write(object root) => GraphWriter.WriteGraph(root);

    /// <summary>
    /// The first save of a process builds and compiles a writer for each saved class, which held up the start of a game by a tenth
    /// of a second. This has it done on a spare core, once a process.
    /// </summary>
    public static void PrepareWritersInBackground() => _ = WritersPrepared.Value;

    /// <summary>Runs no constructors, but does run <c>[OnDeserialized]</c> methods. Throws for anything that is not a good file.</summary>
    public T Read<T>(byte[] file) where T : class
    {
        if (file.Length > LargestFile)
            throw new InvalidDataException("The file is larger than any saved game.");

        if (Seal.IsBroken(file))
            throw new InvalidDataException("The file does not match its checksum.");

        return new GraphReader(savedClasses).Read<T>(NrbfDecoder.DecodeClassRecord(new MemoryStream(file), Decoding));
    }

    static void PrepareWriters()
    {
        foreach (var type in OfGame.SavedClasses.Where(type => !HasStaticConstructor(type)))
        {
            try
            {
                // Fields at zero are written as nulls and zeros, which compiles everything that a real record of the class needs.
                GraphWriter.WriteGraph(RuntimeHelpers.GetUninitializedObject(type));
            }
            catch (NotSupportedException)
            {
                // The first real save reports a class that can't be written.
            }
        }

        // An empty object runs its static constructor, which is the game's to run, on the game's thread.
        static bool HasStaticConstructor(Type? type) => type is not null && (type.TypeInitializer is not null || HasStaticConstructor(type.BaseType));
    }

    internal static bool IsSavedClass(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)
        && type is { IsEnum: false, IsGenericType: false }
        && !type.IsAssignableTo(typeof(Delegate));
}
