namespace Kerf.Backend.Room;

/// <summary>
/// Lets the turns of large saves at the database, their pieces, the turn that keeps them and the deleting of those that they
/// replace, one at a time and at no more than a number of bytes a second between all who ask, and decides whose go first:
/// those of the upload whose sender and account had begun the fewest uploads of late. The game uploads now and then, so a
/// player's save goes before the turns of anyone who uploads many times a second, however many of those there are; taken in
/// turn by sender alone, each of a crowd of senders with a piece waiting would go before him. One at a time, so that the
/// turns of such a crowd don't queue up at the database ahead of his.
/// </summary>
/// <param name="time">
/// The time of the wall in the server, as what it paces is the disk, whatever clock the rest of the server is given.
/// </param>
sealed class Pace(RoomOptions options, TimeProvider time)
{
    /// <summary>
    /// How much of the time that a wake-up came late by is made up for, so that the pace is kept on average by a timer that
    /// fires a millisecond or so after it was asked to.
    /// </summary>
    static readonly TimeSpan MadeUp = TimeSpan.FromMilliseconds(20);

    readonly Lock guard = new();
    readonly PriorityQueue<(TaskCompletionSource<IDisposable> Let, long Bytes), (double Standing, long Order)> waiting = new();
    readonly Lately senders = new(options.HalfForgotten, time), accounts = new(options.HalfForgotten, time);
    readonly double bytesASecond = options.PiecesASecond;
    ITimer? wake;
    long next, order;
    bool busy;

    /// <summary>What one upload's pieces go by: how many uploads its sender or its account had begun of late, whichever is more.</summary>
    public readonly record struct Share(double Standing);

    /// <summary>An upload begins: it counts against its sender and its account from now on, but not against its own pieces.</summary>
    public Share Begin(string sender, string account)
    {
        lock (guard)
        {
            var share = new Share(Math.Max(senders.Had(sender), accounts.Had(account)));
            senders.Add(sender, 1);
            accounts.Add(account, 1);
            return share;
        }
    }

    /// <summary>
    /// Ends when a turn that writes this many bytes of the upload may go, with what is to be disposed of once it has ended: at
    /// once while the pace has been kept and no other turn is under way or waits, and otherwise then, after the turns waiting
    /// of uploads with a smaller standing, and of those as small that asked before.
    /// </summary>
    public Task<IDisposable> Take(Share share, long bytes)
    {
        lock (guard)
        {
            var let = new TaskCompletionSource<IDisposable>(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting.Enqueue((let, bytes), (share.Standing, order++));
            Let();
            return let.Task;
        }
    }

    /// <summary>Lets the next go, in order of standing, once the turn before has ended and its time has come.</summary>
    void Let()
    {
        lock (guard)
        {
            var now = time.GetTimestamp();
            if (busy || waiting.Count == 0)
                return;

            if (now < next)
            {
                Wake(now);
                return;
            }

            var (let, bytes) = waiting.Dequeue();
            next = Math.Max(now - (long)(MadeUp.TotalSeconds * time.TimestampFrequency), next) + Ticks(bytes);
            busy = true;
            let.SetResult(new Ended(this));
        }
    }

    void End()
    {
        lock (guard)
        {
            busy = false;
            Let();
        }
    }

    sealed class Ended(Pace pace) : IDisposable
    {
        int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                pace.End();
        }
    }

    /// <summary>Under the lock.</summary>
    void Wake(long now)
    {
        wake ??= time.CreateTimer(_ => Let(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        wake.Change(TimeSpan.FromSeconds(Math.Max(0, next - now) / (double)time.TimestampFrequency), Timeout.InfiniteTimeSpan);
    }

    long Ticks(long bytes) => (long)(bytes / bytesASecond * time.TimestampFrequency);
}
