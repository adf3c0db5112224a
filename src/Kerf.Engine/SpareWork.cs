namespace Kerf.Engine;

/// <summary>
/// Work that nobody is waiting for, such as readying what is drawn for the first time later. It is done one piece at a time
/// after a frame, and only once the game has opened it, so that starting up never waits for it and no frame pays for much of it.
/// </summary>
public sealed class SpareWork
{
    readonly Queue<Action> pieces = new();

    public bool IsOpen { get; private set; }

    public int Waiting => pieces.Count;

    /// <summary>Each piece should cost no more than a frame or so.</summary>
    public void Add(Action piece) => pieces.Enqueue(piece);

    /// <summary>From now on the pieces are done.</summary>
    public void Open() => IsOpen = true;

    /// <summary>Does the next piece, if the work is open. A piece that fails is logged and dropped.</summary>
    public void DoNext()
    {
        if (IsOpen && pieces.TryDequeue(out var piece))
            Log.Contain(piece);
    }
}
