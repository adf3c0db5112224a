using System.Net;

namespace Kerf.Backend.Room;

/// <summary>
/// A number of bytes shared by all requests. Each takes what it holds in a <see cref="Lease"/>, which gives it back when done.
/// A large form asks for all that it will hold before its body is read, and waits its turn for it rather than being refused:
/// whoever has had least of the room lately goes first, by <see cref="Lately"/>. None behind the first is let in before him
/// while he waits for forms that have come whole, so a form that needs much at once is not starved by smaller ones that keep
/// coming; but bodies still coming may trickle, so a form that fits goes ahead of one that waits for them. When there is not
/// enough left, a body that comes too slowly to be whole in the time that a body is given gives way, so that bodies sent a
/// trickle at a time can't hold what honest players need. One sender's requests may hold only a share of it together. Forms
/// may hold only so much of it between them that replies, such as downloads, always have room, so that bodies can't turn
/// away a player's download.
/// </summary>
sealed class Allowance(RoomOptions options, TimeProvider time)
{
    readonly Lock guard = new();
    readonly RoomOptions options = options;
    readonly TimeProvider time = time;
    readonly HashSet<Lease> coming = [];

    /// <summary>Forms waiting for room, in the order in which they asked.</summary>
    readonly List<Lease> waiting = [];

    /// <summary>When each sender whose body was given up for trickling was last given up.</summary>
    readonly Dictionary<string, long> turnedAwayAt = [];

    /// <summary>What each sender's requests hold together, for those that hold any.</summary>
    readonly Dictionary<string, long> heldBy = [];

    /// <summary>
    /// How many large forms each sender has been given room for of late. Counted in forms rather than bytes, so that a player
    /// who sends a large save now and then goes before a crowd that sends smaller ones over and over.
    /// </summary>
    readonly Lately had = new(options.HalfForgotten, time);

    /// <summary>In bytes: what forms may hold between them, beside what is kept for replies.</summary>
    readonly long forForms = options.FormsMayHold;

    /// <summary>
    /// In bytes: the most that one sender's requests may hold together, but for one alone. A quarter of what forms may hold holds
    /// the largest upload once it has come, and a sixteenth more a small one or downloads beside it; half of another large one
    /// as it comes would be too much.
    /// </summary>
    readonly long mostForOne = options.FormsMayHold / 4 + options.FormsMayHold / 16;

    /// <summary>Looks again at the forms that wait while bodies that hold room may be found doomed as time goes by.</summary>
    ITimer? again;

    long left = options.FormsMayHold + options.RepliesMayHold;

    /// <summary>What the forms hold together, of what is held.</summary>
    long heldByForms;

    long asked;
    bool stopping;

    /// <param name="sender">The address that the request came from.</param>
    public Lease Take(string sender) => new(this, sender);

    internal static RefusedException Busy => Outcome.Busy.Refused();

    /// <summary>The server stops: every body still coming, or waiting for room, is cut, and none begins after.</summary>
    public void Stop()
    {
        lock (guard)
        {
            stopping = true;
            foreach (var lease in coming.ToList())
                lease.GiveWay(barred: false);

            waiting.ForEach(lease => lease.Refuse());
            waiting.Clear();
        }
    }

    /// <summary>What one request holds.</summary>
    public sealed class Lease(Allowance allowance, string sender) : IDisposable
    {
        readonly long since = allowance.time.GetTimestamp();
        long taken, forForm, arrived, declared, paceFrom, paceSince, order, need;
        double pace = double.PositiveInfinity;
        TimeSpan within;
        bool gaveWay;
        TaskCompletionSource? turn;

        /// <summary>In bytes.</summary>
        public long Taken
        {
            get
            {
                lock (allowance.guard)
                    return taken;
            }
        }

        /// <summary>
        /// Whether the body gave way, for trickling or at a stop. Its reader hears of it when the next piece comes, which is within
        /// a second for a body that trickles, and within seconds for one that has stopped, as the web server ends those. A read
        /// under way is not cancelled, as the web server can't drain a body whose read was.
        /// </summary>
        public bool WasGivenUp => Volatile.Read(ref gaveWay);

        /// <summary>
        /// The body is about to come: ends once the form holds what it will hold when whole, after the forms of those that have
        /// had less of late, and of those as little that asked before, but for those that wait for bodies still coming. Refused
        /// only at a stop, or once it has waited longer than its time; ends cancelled when <paramref name="cancel"/> is.
        /// </summary>
        /// <param name="length">In bytes: as it was declared, or the most that it may be.</param>
        /// <param name="holds">In bytes: what the form holds once it has come whole.</param>
        /// <param name="in">What it is given to come whole in, from when the lease was taken.</param>
        public async Task Coming(long length, long holds, TimeSpan @in, CancellationToken cancel)
        {
            Task granted;
            lock (allowance.guard)
            {
                if (allowance.stopping)
                    throw Busy;

                (declared, within, need, order) = (length, @in, holds, allowance.asked++);
                // A small form holds nothing that is counted, and so waits for nothing.
                if (need == 0)
                    return;

                turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                granted = turn.Task;
                allowance.waiting.Add(this);
                allowance.Let();
            }

            using (cancel.Register(() => Abandon()))
                await granted;
        }

        /// <summary>This many bytes of the body have come in all.</summary>
        public void Arrived(long bytes)
        {
            lock (allowance.guard)
            {
                var now = allowance.time.GetTimestamp();
                if (allowance.time.GetElapsedTime(paceSince, now) is var measured && measured >= allowance.options.PaceOver)
                    (pace, paceFrom, paceSince) = ((bytes - paceFrom) / measured.TotalSeconds, bytes, now);

                arrived = bytes;
            }
        }

        /// <summary>The body has come whole, and is given up no more.</summary>
        public void Whole()
        {
            lock (allowance.guard)
                allowance.coming.Remove(this);
        }

        /// <summary>
        /// Holds this many bytes in all for the reply, beside the form, or refuses the request when the server holds too much
        /// already, or when its sender's other requests hold so much that together they would hold more than his share. Alone,
        /// a request may hold more, so that whatever was kept can be downloaded on an idle server.
        /// </summary>
        public void Cover(long amount)
        {
            lock (allowance.guard)
            {
                if (gaveWay)
                    throw Busy;

                if (amount <= taken)
                    return;

                var besides = allowance.heldBy.GetValueOrDefault(sender) - taken;
                if (besides > 0 && besides + amount > allowance.mostForOne)
                    throw Busy;

                while (amount - taken > allowance.left && allowance.Doomed(besides: this) is { } slowest)
                    slowest.GiveWay(barred: true);

                if (amount - taken > allowance.left)
                    throw Busy;

                Hold(amount);
            }
        }

        public void Dispose()
        {
            lock (allowance.guard)
            {
                Release();
                allowance.coming.Remove(this);
                if (allowance.waiting.Remove(this))
                    turn?.TrySetCanceled();

                allowance.LetOrLookAgain();
            }
        }

        internal string Sender => sender;

        /// <summary>Under the lock: in bytes.</summary>
        internal long Held => taken;

        /// <summary>Under the lock: in bytes, what the waiting form needs beside what it holds.</summary>
        internal long Needs => need - taken;

        internal long Order => order;

        /// <summary>Under the lock: whether the waiting form's sender holds so much beside it that it must wait for his own to end.</summary>
        internal bool OverItsShare => allowance.heldBy.GetValueOrDefault(sender) - taken is > 0 and var besides && besides + need > allowance.mostForOne;

        /// <summary>Under the lock: the waiting form holds what it asked for, and its body may come.</summary>
        internal void Let()
        {
            Hold(need);
            (forForm, allowance.heldByForms) = (need, allowance.heldByForms + need);
            allowance.had.Add(sender, 1);
            paceSince = allowance.time.GetTimestamp();
            allowance.coming.Add(this);
            turn!.TrySetResult();
        }

        /// <summary>Under the lock: a waiting form is refused, at a stop.</summary>
        internal void Refuse() => turn?.TrySetException(Busy);

        /// <summary>Under the lock. In bytes a second, of late: one that has sent nothing since it was last measured slows as it waits.</summary>
        internal double Pace(long now)
        {
            var waited = allowance.time.GetElapsedTime(paceSince, now);
            return waited < allowance.options.PaceOver ? pace : Math.Min(pace, (arrived - paceFrom) / waited.TotalSeconds);
        }

        /// <summary>Under the lock: whether, at its pace, the rest of the body would come after the time that it is given.</summary>
        internal bool IsDoomed(long now) =>
            Pace(now) is var bytesASecond && (declared - arrived) / bytesASecond > (within - allowance.time.GetElapsedTime(since, now)).TotalSeconds;

        /// <summary>
        /// Under the lock. What it held goes back at once. A body that trickled bars its sender for a while from making others give
        /// way; one cut at a stop does not.
        /// </summary>
        internal void GiveWay(bool barred)
        {
            gaveWay = true;
            Release();
            allowance.coming.Remove(this);
            if (barred)
                allowance.turnedAwayAt[sender] = allowance.time.GetTimestamp();
        }

        void Abandon()
        {
            lock (allowance.guard)
            {
                if (allowance.waiting.Remove(this))
                    turn?.TrySetCanceled();
            }
        }

        /// <summary>Under the lock.</summary>
        void Hold(long amount)
        {
            allowance.left -= amount - taken;
            allowance.Hold(sender, amount - taken);
            taken = amount;
        }

        /// <summary>Under the lock: gives back all that it holds.</summary>
        void Release()
        {
            allowance.left += taken;
            allowance.Hold(sender, -taken);
            allowance.heldByForms -= forForm;
            (taken, forForm) = (0, 0);
        }
    }

    /// <summary>
    /// Under the lock: lets in the waiting forms in order of how many forms their senders have had of late, and among equals,
    /// such as those that have had none, the smallest first, and then in order of asking, while there is room for the next.
    /// Where there is not, slow bodies that are doomed give way to it; and if that is not enough it waits at the head, with all
    /// behind it, while forms that have come whole will give back what it needs. Where it needs room that bodies still coming
    /// hold, those behind it that fit go ahead, as those bodies may trickle for a while before they are found doomed, and one
    /// at a time from a crowd of new addresses would each hold the rest back. Forms of senders lately barred wait aside, and
    /// of senders over their share wait for their own.
    /// </summary>
    void Let()
    {
        if (waiting.Count == 0)
            return;

        Forgive();
        foreach (var next in waiting.OrderBy(lease => had.Had(lease.Sender)).ThenBy(lease => lease.Needs).ThenBy(lease => lease.Order).ToList())
        {
            if (next.OverItsShare)
                continue;

            var isBarred = turnedAwayAt.ContainsKey(next.Sender);
            while (!Fits(next, isBarred) && !isBarred && Doomed(besides: next) is { } slowest)
                slowest.GiveWay(barred: true);

            if (!Fits(next, isBarred))
            {
                if (isBarred)
                    continue;

                LookAgain();
                if (WaitsForBodies(next))
                    continue;

                return;
            }

            waiting.Remove(next);
            next.Let();
        }
    }

    /// <summary>Under the lock: whether the form would not fit even once all but the bodies still coming had given back what they hold.</summary>
    bool WaitsForBodies(Lease form) => coming.Sum(lease => lease.Held) + form.Needs > forForms;

    /// <summary>
    /// Under the lock: whether the form fits beside what is held. A sender lately barred may have room only while half of what
    /// forms may hold stays free for others.
    /// </summary>
    bool Fits(Lease form, bool isBarred) =>
        form.Needs <= left - (isBarred ? forForms / 2 : 0) && heldByForms + form.Needs <= forForms;

    /// <summary>
    /// Under the lock, where nothing waits on the outcome: as a request ends, and on the timer. Where the heap has no room even to put
    /// the waiting forms in order, they are looked at again in a while, and what ends still ends.
    /// </summary>
    void LetOrLookAgain()
    {
        try
        {
            Let();
        }
        catch (OutOfMemoryException)
        {
            LookAgain();
        }
    }

    /// <summary>Under the lock: as bodies that hold room are measured, one may be found doomed in a while.</summary>
    void LookAgain()
    {
        again ??= time.CreateTimer(_ =>
        {
            lock (guard)
                LetOrLookAgain();
        }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        again.Change(options.PaceOver, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Under the lock: the sender's requests hold this many bytes more.</summary>
    void Hold(string sender, long bytes)
    {
        if ((heldBy[sender] = heldBy.GetValueOrDefault(sender) + bytes) == 0)
            heldBy.Remove(sender);
    }

    /// <summary>Under the lock: senders given up more than <see cref="RoomOptions.Barred"/> ago are barred no more.</summary>
    void Forgive()
    {
        var now = time.GetTimestamp();
        foreach (var (sender, at) in turnedAwayAt.Where(pair => time.GetElapsedTime(pair.Value, now) > options.Barred).ToList())
            turnedAwayAt.Remove(sender);
    }

    /// <summary>Under the lock: the slowest body that holds memory and is doomed to come too late.</summary>
    Lease? Doomed(Lease besides)
    {
        var now = time.GetTimestamp();
        return coming.Where(lease => lease != besides && lease.Held > 0 && lease.IsDoomed(now)).MinBy(lease => lease.Pace(now));
    }
}
