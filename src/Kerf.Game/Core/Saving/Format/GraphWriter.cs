/*
 * Turns an object graph into the bytes of a save: a header, two libraries, the records and an end
 * mark, with the seal filled in last. WriteGraph takes objects off the queue and has the shape of
 * each write its record. The shape calls back into WriteReference, which gives an unseen object an
 * id and queues it, so references don't deepen the stack. The bytes go into a rented buffer, which
 * Take hands out piece by piece.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kerf.Game.Core.Saving.Format;

/// <summary>Writes one object graph, breadth first, so that no chain of references is too long for it.</summary>
sealed class GraphWriter
{
    const int RootId = 3;
    const int DateKindShift = 62;

    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ClassShape, int> declarations = [];
    readonly Queue<(object Value, int Id)> waiting = new();
    byte[] buffer = ArrayPool<byte>.Shared.Rent(64 << 10);
    int length;
    /// <summary>
    /// The first NewId thus gives 3, the root id that the header names; 1 and 2 belong to the
    /// libraries.
    /// </summary>
    int lastId = RootId - 1;

    public static byte[] WriteGraph(object root)
    {
        var writer = new GraphWriter();
        writer.WriteHeader();
        // This has to come straight after the header, because Seal.Apply overwrites the name at a
        // fixed offset.
        writer.WriteLibrary(Seal.LibraryId, Seal.Blank);
        writer.WriteLibrary(Shape.GameLibraryId, Shape.GameLibrary);

        writer.waiting.Enqueue((root, writer.ids[root] = writer.NewId()));
        while (writer.waiting.TryDequeue(out var next))
            Shape.Of(next.Value.GetType()).WriteRecord(writer, next.Value, next.Id);

        writer.WriteBytesOf(RecordType.MessageEnd);
        // The range makes a copy, so the buffer can go back to the pool before the seal is
        // applied.
        var file = writer.buffer[..writer.length];
        ArrayPool<byte>.Shared.Return(writer.buffer);
        return Seal.Apply(file);
    }

    public int NewId() => ++lastId;

    public void Begin(RecordType type, int id)
    {
        WriteBytesOf(type);
        WriteBytesOf(id);
    }

    /// <summary>The record that declares this shape's members: the given one, if it is the first.</summary>
    public int FirstRecordOf(ClassShape shape, int id) => declarations.TryGetValue(shape, out var first) ? first : declarations[shape] = id;

    /// <summary>The format is little-endian, like every machine that the game runs on.</summary>
    public void WriteBytesOf<T>(T value) where T : unmanaged => MemoryMarshal.Write(Take(Unsafe.SizeOf<T>()), in value);

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>
    /// The kind takes the two bits above the ticks: Utc, which is 1, sets bit 62.
    /// </summary>
    public void WriteDate(DateTime date) => WriteBytesOf(date.Ticks | (long)date.Kind << DateKindShift);

    public void WriteReference(object? value)
    {
        if (value is null)
        {
            WriteBytesOf(RecordType.Null);
            return;
        }

        // The ref points into the dictionary, so assigning id below stores it there; nothing may
        // be added to ids in between.
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(ids, value, out var isKnown);
        if (!isKnown)
            waiting.Enqueue((value, id = NewId()));

        Begin(RecordType.Reference, id);
    }

    /// <summary>In place the first time, and as a reference after that.</summary>
    public void WriteString(string? text)
    {
        // TryAdd stores the number that NewId gives below, so no other id may be drawn in between.
        if (text is null || !ids.TryAdd(text, lastId + 1))
        {
            WriteReference(text);
            return;
        }

        Begin(RecordType.String, NewId());
        WriteText(text);
    }

    void WriteText(string text)
    {
        const int MoreFollows = 0x80;
        var size = Encoding.UTF8.GetByteCount(text);
        var rest = size;
        // Seven bits go in each byte, lowest first, and the high bit says that more follow: a size
        // of 300 becomes AC 02.
        for (; rest >= MoreFollows; rest >>= 7)
            WriteBytesOf((byte)(rest | MoreFollows));

        WriteBytesOf((byte)rest);
        Encoding.UTF8.GetBytes(text, Take(size));
    }

    /// <summary>
    /// The span must be filled before the next Take, which may replace the buffer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Span<byte> Take(int count)
    {
        if (length + count > buffer.Length)
            Grow(count);

        length += count;
        return buffer.AsSpan(length - count, count);
    }

    void Grow(int count)
    {
        // Adding count makes room even for a single write that is larger than the doubled length.
        var larger = ArrayPool<byte>.Shared.Rent(2 * length + count);
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = larger;
    }

    void WriteHeader()
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(RecordType.Header, RootId);
        WriteBytesOf(NoHeaders);
        WriteBytesOf(MajorVersion);
        WriteBytesOf(MinorVersion);
    }

    void WriteLibrary(int id, string name)
    {
        Begin(RecordType.Library, id);
        WriteText(name);
    }
}
