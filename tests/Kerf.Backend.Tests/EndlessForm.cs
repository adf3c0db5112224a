namespace Kerf.Backend.Tests;

/// <summary>A body that begins with the given fields and goes on with "x" for ever, as a hostile client's might.</summary>
/// <remarks>Its position tells how far it was read.</remarks>
sealed class EndlessForm(string head) : Stream
{
    readonly byte[] start = System.Text.Encoding.ASCII.GetBytes(head);

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get; set; }

    public override int Read(byte[] buffer, int offset, int count)
    {
        for (var i = 0; i < count; i++, Position++)
            buffer[offset + i] = Position < start.Length ? start[Position] : (byte)'x';

        return count;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
