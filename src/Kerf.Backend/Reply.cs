using System.Buffers;
using System.Net;
using System.Text;
using Kerf.Backend.Room;

namespace Kerf.Backend;

/// <summary>
/// Always UTF-8 plain text: made whole, or, for one too large for that such as a downloaded game, written as it goes out.
/// Disposing of it, once it has been sent, gives back the memory that the server held for it.
/// </summary>
public sealed class Reply : IDisposable
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly string? text;
    readonly Streamed? streamed;

    public Reply(string text, HttpStatusCode status = HttpStatusCode.OK) => (this.text, Status) = (text, status);

    internal Reply(Streamed streamed) => (this.streamed, Status) = (streamed, HttpStatusCode.OK);

    public HttpStatusCode Status { get; }

    /// <summary>In bytes, when it is known before the reply is written: a reply that is written as it goes has none.</summary>
    public long? Length => text is null ? null : Utf8.GetByteCount(text);

    /// <summary>The text of a reply made whole, which is all that is held in memory for it.</summary>
    internal string? Made => text;

    internal Allowance.Lease? Lease { get; set; }

    /// <summary>
    /// Writes the reply into <paramref name="body"/>, waiting for each buffer to be taken before the next is made, so that a
    /// client that reads slowly holds no more than a buffer of it. A reply written as it goes may fail partway, as when its
    /// database fails, and then throws; what was written is not the whole, and is to be broken off where it is.
    /// </summary>
    public async Task WriteTo(Stream body, CancellationToken cancel = default)
    {
        if (text is not null)
        {
            await body.WriteAsync(Utf8.GetBytes(text), cancel);
            return;
        }

        using var writer = new ReplyWriter(body, cancel);
        await streamed!.Write(writer);
        await writer.Flush(last: true);
    }

    /// <summary>The whole text, for a caller in the same process that can take it at once.</summary>
    public async Task<string> Read(CancellationToken cancel = default)
    {
        if (text is not null)
            return text;

        using var whole = new MemoryStream();
        await WriteTo(whole, cancel);
        return Utf8.GetString(whole.GetBuffer(), 0, (int)whole.Length);
    }

    public void Dispose()
    {
        try
        {
            streamed?.Dispose();
        }
        finally
        {
            Lease?.Dispose();
        }
    }
}

/// <summary>A reply that is written as it goes out, and lets go of what it holds when disposed of, whether or not it was written.</summary>
abstract class Streamed : IDisposable
{
    public abstract Task Write(ReplyWriter writer);

    public virtual void Dispose()
    {
    }
}

/// <summary>Writes text into a reply's body as UTF-8, a buffer at a time.</summary>
sealed class ReplyWriter : IDisposable
{
    /// <summary>In characters: how much is made before it is written.</summary>
    const int Buffered = 16 << 10;

    /// <summary>In characters: the most that one character of text becomes, as <c>\u001f</c> does.</summary>
    const int LongestEscape = 6;

    const string HexDigits = "0123456789abcdef";

    /// <summary>What a JSON string can't hold as it is.</summary>
    internal static readonly SearchValues<char> Escaped = SearchValues.Create(
        "\"\\" + string.Concat(Enumerable.Range(0, ' ').Select(control => (char)control)));

    readonly Stream body;
    readonly CancellationToken cancel;
    readonly char[] characters = ArrayPool<char>.Shared.Rent(Buffered);
    readonly byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(Buffered));

    // Keeps the first half of a character that takes two until its second comes, should a buffer end between them.
    readonly Encoder encoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetEncoder();
    int filled;

    public ReplyWriter(Stream body, CancellationToken cancel) => (this.body, this.cancel) = (body, cancel);

    /// <summary>In bytes: what a writer holds.</summary>
    public static long Holds => Buffered * sizeof(char) + Encoding.UTF8.GetMaxByteCount(Buffered);

    /// <summary>The text as it is.</summary>
    public async Task Write(string text)
    {
        for (var at = 0; at < text.Length;)
        {
            var length = Math.Min(text.Length - at, Buffered - filled);
            text.CopyTo(at, characters, filled, length);
            (at, filled) = (at + length, filled + length);
            if (filled == Buffered)
                await Flush();
        }
    }

    /// <summary>
    /// The text as it goes inside a JSON string: a backslash before each quote and backslash, and each control character as six.
    /// </summary>
    public async Task WriteEscaped(string text)
    {
        for (var at = 0; at < text.Length;)
        {
            at = FillEscaped(text, at);
            if (Buffered - filled < LongestEscape)
                await Flush();
        }
    }

    /// <summary>Writes what is buffered, and waits until the body has taken it.</summary>
    /// <param name="last">Whether nothing more will come, so that a lone first half of a character is written as it stands.</param>
    public async Task Flush(bool last = false)
    {
        var length = encoder.GetBytes(characters, 0, filled, bytes, 0, flush: last);
        filled = 0;
        if (length > 0)
            await body.WriteAsync(bytes.AsMemory(0, length), cancel);
    }

    public void Dispose()
    {
        ArrayPool<char>.Shared.Return(characters);
        ArrayPool<byte>.Shared.Return(bytes);
    }

    /// <summary>Escapes as much of the text from <paramref name="at"/> as the buffer has room for, and answers where it stopped.</summary>
    int FillEscaped(string text, int at)
    {
        var into = characters.AsSpan();
        while (at < text.Length && Buffered - filled >= LongestEscape)
        {
            var rest = text.AsSpan(at, Math.Min(text.Length - at, Buffered - filled - LongestEscape + 1));
            var next = rest.IndexOfAny(Escaped);
            var plain = next < 0 ? rest : rest[..next];
            plain.CopyTo(into[filled..]);
            (at, filled) = (at + plain.Length, filled + plain.Length);
            if (next < 0)
                continue;

            var escaped = text[at++];
            into[filled++] = '\\';
            if (escaped is '"' or '\\')
            {
                into[filled++] = escaped;
                continue;
            }

            "u00".CopyTo(into[filled..]);
            (into[filled + 3], into[filled + 4]) = (HexDigits[escaped >> 4], HexDigits[escaped & 0xf]);
            filled += 5;
        }

        return at;
    }
}
