using System.Net;

namespace Kerf.Backend.Room;

/// <summary>
/// A number of bytes shared by all requests. Each takes what it holds in a <see cref="Lease"/>, which gives it back when done.
/// When there is not enough left, a body that comes too slowly to be whole in the time that a body is given gives way, so that
/// bodies sent a trickle at a time can't hold what honest players need. One sender's requests may hold only a share of it
/// together, so that one who sends the largest bodies as fast as they go can't hold it all either. Forms may hold only so much of
/// it between them that replies, such as downloads, always have room, so that bodies can't turn away a player's download.
/// </summary>
sealed class Allowance(long total, long forReplies, TimeProvider time)
{
    /// <summary>How long a body's pace is measured over. A body is not given up before it has come for that long.</summary>
    static readonly TimeSpan PaceOver = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a sender whose body was given up, or turned away for want of room, makes no other body give way with a body of
    /// his own. Without it, senders that trickle would take each other's places as fast as they came back, and there would seldom
    /// be one doomed long enough to give way to an honest player.
    /// </summary>
    static readonly TimeSpan Barred = TimeSpan.FromMinutes(1);

    readonly Lock guard = new();
    readonly TimeProvider time = time;
    readonly long total = total;
    readonly HashSet<Lease> coming = [];
    readonly Dictionary<string, long> turnedAwayAt = [];

    /// <summary>What each sender's requests hold together, for those that hold any.</summary>
    readonly Dictionary<string, long> heldBy = [];

    /// <summary>
    /// In bytes: the most that one sender's requests may hold together, but for one alone. A quarter of what forms may hold holds the largest upload
    /// once it has come, and a sixteenth more a small one or downloads beside it; half of another large one as it comes would
    /// be too much.
    /// </summary>
    readonly long mostForOne = (total - forReplies) / 4 + (total - forReplies) / 16;

    /// <summary>In bytes: what forms may not hold, being kept for replies. Forty downloads each hold about half a MiB.</summary>
    readonly long forReplies = forReplies;

    long left = total;

    /// <summary>What the forms hold together, of what is held.</summary>
    long heldByForms;

    /// <param name="sender">The address that the request came from.</param>
    public Lease Take(string sender) => new(this, sender);

    internal static RefusedException Busy => Outcome.Busy.Refused();

    /// <summary>What one request holds.</summary>
    public sealed class Lease(Allowance allowance, string sender) : IDisposable
    {
        readonly long since = allowance.time.GetTimestamp();
        long taken, forForm, arrived, declared, paceFrom, paceSince;
        double pace = double.PositiveInfinity;
        TimeSpan within;
        bool gaveWay;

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
        /// Whether the body gave way. Its reader hears of it when the next piece comes, which is within a second for a body that
        /// trickles, and within seconds for one that has stopped, as the web server ends those.
        /// </summary>
        public bool WasGivenUp => Volatile.Read(ref gaveWay);

        /// <summary>The body has begun to come.</summary>
        /// <param name="length">In bytes: as it was declared, or the most that it may be.</param>
        /// <param name="in">What it is given to come whole in, from when the lease was taken.</param>
        public void Coming(long length, TimeSpan @in)
        {
            lock (allowance.guard)
            {
                (declared, within, paceSince) = (length, @in, since);
                allowance.coming.Add(this);
            }
        }

        /// <summary>This many bytes of the body have come in all.</summary>
        public void Arrived(long bytes)
        {
            lock (allowance.guard)
            {
                var now = allowance.time.GetTimestamp();
                if (allowance.time.GetElapsedTime(paceSince, now) is var measured && measured >= PaceOver)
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
        /// Holds this many bytes in all, or refuses the request when the server holds too much already, or when its sender's
        /// other requests hold so much that together they would hold more than his share. Alone, a request may hold more, so
        /// that whatever was kept can be downloaded on an idle server.
        /// </summary>
        /// <param name="reply">Whether what is held past the form is for the reply, which may take the room kept for replies.</param>
        public void Cover(long amount, bool reply = false)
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

                // A body from a sender lately turned away may have room only while half of it stays free for others.
                allowance.Forgive();
                var kept = allowance.coming.Contains(this) && allowance.turnedAwayAt.ContainsKey(sender) ? (allowance.total - allowance.forReplies) / 2 : 0;
                while (!Fits() && allowance.Doomed(besides: this) is { } slowest)
                    slowest.GiveWay();

                if (!Fits())
                {
                    if (allowance.coming.Contains(this))
                        allowance.turnedAwayAt[sender] = allowance.time.GetTimestamp();

                    throw Busy;
                }

                allowance.left -= amount - taken;
                allowance.Hold(sender, amount - taken);
                if (!reply)
                    (allowance.heldByForms, forForm) = (allowance.heldByForms + amount - forForm, amount);

                taken = amount;

                bool Fits() => amount - taken <= allowance.left - kept
                    && (reply || allowance.heldByForms + amount - forForm <= allowance.total - allowance.forReplies);
            }
        }

        public void Dispose()
        {
            lock (allowance.guard)
            {
                Release();
                allowance.coming.Remove(this);
            }
        }

        /// <summary>Under the lock: gives back all that it holds.</summary>
        void Release()
        {
            allowance.left += taken;
            allowance.Hold(sender, -taken);
            allowance.heldByForms -= forForm;
            (taken, forForm) = (0, 0);
        }

        /// <summary>Under the lock. In bytes a second, of late: one that has sent nothing since it was last measured slows as it waits.</summary>
        internal double Pace(long now)
        {
            var waited = allowance.time.GetElapsedTime(paceSince, now);
            return waited < PaceOver ? pace : Math.Min(pace, (arrived - paceFrom) / waited.TotalSeconds);
        }

        /// <summary>Under the lock: whether, at its pace, the rest of the body would come after the time that it is given.</summary>
        internal bool IsDoomed(long now) =>
            Pace(now) is var bytesASecond && (declared - arrived) / bytesASecond > (within - allowance.time.GetElapsedTime(since, now)).TotalSeconds;

        internal string Sender => sender;

        internal bool Holds => taken > 0;

        /// <summary>Under the lock. What it held goes back at once: the body is dropped as soon as its reader hears.</summary>
        void GiveWay()
        {
            gaveWay = true;
            Release();
            allowance.coming.Remove(this);
            allowance.turnedAwayAt[sender] = allowance.time.GetTimestamp();
        }
    }

    /// <summary>Under the lock: the sender's requests hold this many bytes more.</summary>
    void Hold(string sender, long bytes)
    {
        if ((heldBy[sender] = heldBy.GetValueOrDefault(sender) + bytes) == 0)
            heldBy.Remove(sender);
    }

    /// <summary>Under the lock: senders turned away more than <see cref="Barred"/> ago are barred no more.</summary>
    void Forgive()
    {
        var now = time.GetTimestamp();
        foreach (var (sender, at) in turnedAwayAt.Where(pair => time.GetElapsedTime(pair.Value, now) > Barred).ToList())
            turnedAwayAt.Remove(sender);
    }

    /// <summary>
    /// Under the lock: the slowest body that holds memory and is doomed to come too late, unless the one who asks is a body
    /// whose sender was lately given up or turned away.
    /// </summary>
    Lease? Doomed(Lease besides)
    {
        var now = time.GetTimestamp();
        if (coming.Contains(besides) && turnedAwayAt.ContainsKey(besides.Sender))
            return null;

        return coming.Where(lease => lease != besides && lease.Holds && lease.IsDoomed(now)).MinBy(lease => lease.Pace(now));
    }
}
