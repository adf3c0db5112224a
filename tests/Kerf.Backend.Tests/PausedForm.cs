namespace Kerf.Backend.Tests;

/// <summary>A body that begins with the given fields and goes on with "x" to its length, but stops partway until told to go on.</summary>
/// <param name="pauseAt">In bytes: how much of it comes before it stops, or its length for a body that doesn't.</param>
sealed class PausedForm(string head, int length, int pauseAt) : Stream
{
    readonly byte[] start = System.Text.Encoding.ASCII.GetBytes(head);
    readonly TaskCompletionSource going = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource stopped = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => length;

    public override long Position { get; set; }

    /// <summary>Ends once the reader has asked for more where it stops.</summary>
    public Task Stopped => stopped.Task;

    public void GoOn() => going.TrySetResult();

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        if (Position == pauseAt && pauseAt < length)
        {
            stopped.TrySetResult();
            await going.Task.WaitAsync(cancel);
        }

        var count = (int)Math.Min(buffer.Length, (Position < pauseAt ? pauseAt : length) - Position);
        for (var i = 0; i < count; i++, Position++)
            buffer.Span[i] = Position < start.Length ? start[Position] : (byte)'x';

        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
