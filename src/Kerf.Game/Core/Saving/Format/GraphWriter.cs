using System.Runtime.InteropServices;
using System.Text;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>Writes one object graph, breadth first, so that no chain of references is too long for it.</summary>
sealed class GraphWriter
{
    const int RootId = 3;

    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ClassShape, int> declarations = [];
    readonly Queue<(object Value, int Id)> waiting = new();
    int lastId = RootId - 1;

    GraphWriter(Stream stream) => Output = new BinaryWriter(stream, Encoding.UTF8);

    public BinaryWriter Output { get; }

    public static byte[] Write(object root)
    {
        var bytes = new MemoryStream(32 << 10);
        var writer = new GraphWriter(bytes);
        writer.WriteHeader();
        writer.WriteLibrary(Seal.LibraryId, Seal.Blank);
        writer.WriteLibrary(Shape.GameLibraryId, Shape.GameLibrary);

        writer.waiting.Enqueue((root, writer.ids[root] = writer.NewId()));
        while (writer.waiting.TryDequeue(out var next))
            Shape.Of(next.Value.GetType()).WriteRecord(writer, next.Value, next.Id);

        writer.Output.Write((byte)RecordType.MessageEnd);
        return Seal.Apply(bytes.ToArray());
    }

    public int NewId() => ++lastId;

    /// <summary>Nothing refers to a record that is written in place, which its negative id shows.</summary>
    public int NewValueId() => -NewId();

    public void Begin(RecordType type, int id)
    {
        Output.Write((byte)type);
        Output.Write(id);
    }

    /// <summary>The record that declares this shape's members: the given one, if it is the first.</summary>
    public int FirstRecordOf(ClassShape shape, int id) => declarations.TryAdd(shape, id) ? id : declarations[shape];

    public void WriteReference(object? value)
    {
        if (value is null)
        {
            Output.Write((byte)RecordType.Null);
            return;
        }

        if (IsNew(value, out var id))
            waiting.Enqueue((value, id));

        Begin(RecordType.Reference, id);
    }

    public void WriteString(string? text)
    {
        if (text is null || !IsNew(text, out var id))
        {
            WriteReference(text);
            return;
        }

        Begin(RecordType.String, id);
        Output.Write(text);
    }

    bool IsNew(object value, out int id)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(ids, value, out var isKnown);
        id = isKnown ? slot : slot = NewId();
        return !isKnown;
    }

    void WriteHeader()
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(RecordType.Header, RootId);
        Output.Write(NoHeaders);
        Output.Write(MajorVersion);
        Output.Write(MinorVersion);
    }

    void WriteLibrary(int id, string name)
    {
        Begin(RecordType.Library, id);
        Output.Write(name);
    }
}
