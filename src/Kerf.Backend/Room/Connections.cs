namespace Kerf.Backend.Room;

/// <summary>
/// How many connections the server holds at once, so that it never runs out of descriptors, which ends the process. A
/// connection with no request under way holds its room idle, and gives way when another needs it: when all are held, a newcomer
/// takes the place of the longest idle of those whose senders hold the most, and more than the newcomer's will; and one sender
/// may hold only a share of them, past which his own longest idle gives way to his next. So a crowd that opens connections and
/// sends nothing, from however many addresses, holds no one out. A connection is refused as soon as it is made only when none
/// that is idle may give way.
/// </summary>
public sealed class Connections
{
    /// <summary>
    /// The descriptors that the server keeps beside its connections: two for each assembly that the runtime has loaded, about
    /// 200 once it serves, the log's, the listening sockets, the database's writer and the connection that copies its log, with
    /// their files, and the readers kept between requests.
    /// </summary>
    const int Reserved = 384;

    /// <summary>
    /// What one connection may take of them at once: its socket, and while its request reads the database, a reader of its
    /// own, with the file and its log open.
    /// </summary>
    const int EachTakes = 3;

    /// <summary>The most that are held, in all, when the system sets no limit on open files, as on Windows.</summary>
    const int WithoutALimit = 100_000;

    readonly Lock guard = new();
    readonly Dictionary<string, Sender> senders = [];
    readonly string? proxy;
    int held;

    /// <summary>Counts the times that connections went idle, so that the longest idle is the one of the lowest count.</summary>
    long idled;

    /// <param name="most">How many may be held at once.</param>
    /// <param name="proxy">The reverse proxy's address, which brings everyone's connections and so has no share of its own.</param>
    public Connections(int most, RoomOptions options, string? proxy = null)
    {
        (Most, MostForOne, this.proxy) = (Math.Max(1, most), Math.Max(1, most / options.ConnectionShares), proxy);
    }

    /// <summary>As many as the process may open files for, beside what it keeps for its own.</summary>
    /// <param name="openFiles">The limit of open files, or null where the system sets none.</param>
    public static Connections For(long? openFiles, RoomOptions options, string? proxy = null) =>
        new(openFiles is { } limit ? (int)Math.Clamp((limit - Reserved) / EachTakes, 1, WithoutALimit) : WithoutALimit, options, proxy);

    public int Most { get; }

    /// <summary>How many one sender may hold, but for the proxy.</summary>
    public int MostForOne { get; }

    /// <summary>
    /// The connection from the sender, which is held until it is disposed of, or null when it can't be. It begins idle.
    /// </summary>
    /// <param name="sender">The address that it came from.</param>
    /// <param name="giveWay">Closes it, when it is idle and another needs its room. Called outside the lock.</param>
    public Connection? TryOpen(string sender, Action giveWay)
    {
        Connection? yielding = null, made;
        lock (guard)
        {
            var his = senders.GetValueOrDefault(sender) ?? new Sender(sender);
            var overShare = sender != proxy && his.Held >= MostForOne;
            if (overShare || held >= Most)
            {
                yielding = overShare ? his.LongestIdle : LongestIdleOfTheMost(his);
                if (yielding is null)
                    return null;

                yielding.Gone();
            }

            (senders[sender], held) = (his, held + 1);
            his.Held++;
            made = new Connection(this, his, giveWay);
            made.Idle();
        }

        yielding?.Close();
        return made;
    }

    /// <summary>
    /// Under the lock: the longest idle connection of the senders that hold the most, if they hold more than the newcomer's sender
    /// will once one of theirs has given way, so that senders that hold as many don't take each other's places.
    /// </summary>
    Connection? LongestIdleOfTheMost(Sender newcomer) => senders.Values
        .Where(one => one.Held > newcomer.Held + 1 && one.LongestIdle is not null)
        .MaxBy(one => (one.Held, -one.LongestIdle!.IdleSince))?.LongestIdle;

    /// <summary>One connection that <see cref="TryOpen"/> let in.</summary>
    public sealed class Connection : IDisposable
    {
        readonly Connections connections;
        readonly Sender sender;
        readonly Action giveWay;
        LinkedListNode<Connection>? idle;
        int underWay;
        bool gone;

        internal Connection(Connections connections, Sender sender, Action giveWay) =>
            (this.connections, this.sender, this.giveWay) = (connections, sender, giveWay);

        internal long IdleSince { get; private set; }

        /// <summary>A request is under way on it until the answer is disposed of; meanwhile it doesn't give way.</summary>
        public IDisposable Busy()
        {
            lock (connections.guard)
            {
                underWay++;
                NotIdle();
            }

            return new Ended(this);
        }

        /// <summary>The connection has gone.</summary>
        public void Dispose()
        {
            lock (connections.guard)
                Gone();
        }

        /// <summary>Under the lock: it goes to the end of the idle, as the one that has been idle the shortest.</summary>
        internal void Idle()
        {
            if (!gone && idle is null)
            {
                IdleSince = connections.idled++;
                idle = sender.Idle.AddLast(this);
            }
        }

        /// <summary>Under the lock: it holds no room from now on.</summary>
        internal void Gone()
        {
            if (gone)
                return;

            gone = true;
            NotIdle();

            connections.held--;
            if (--sender.Held == 0)
                connections.senders.Remove(sender.Name);
        }

        internal void Close() => giveWay();

        void NotIdle()
        {
            if (idle is not null)
                sender.Idle.Remove(idle);

            idle = null;
        }

        sealed class Ended(Connection connection) : IDisposable
        {
            int ended;

            public void Dispose()
            {
                if (Interlocked.Exchange(ref ended, 1) == 1)
                    return;

                lock (connection.connections.guard)
                {
                    if (--connection.underWay == 0)
                        connection.Idle();
                }
            }
        }
    }

    internal sealed class Sender(string name)
    {
        public string Name => name;

        public int Held { get; set; }

        /// <summary>Its connections that have no request under way, the longest idle first.</summary>
        public LinkedList<Connection> Idle { get; } = new();

        public Connection? LongestIdle => Idle.First?.Value;
    }
}
