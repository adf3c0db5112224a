namespace Kerf.Backend.Room;

/// <summary>
/// How many connections the server holds at once, and how many of them one sender may hold, so that it never runs out of
/// descriptors, which ends the process, and one sender's crowd can't hold the others out. A connection past either is
/// refused as soon as it is made; once some go, others are let in.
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

    /// <summary>How many senders it takes to hold all the connections: one may hold this part of them.</summary>
    const int Shares = 8;

    /// <summary>The most that are held, in all, when the system sets no limit on open files, as on Windows.</summary>
    const int WithoutALimit = 100_000;

    readonly Lock guard = new();
    readonly Dictionary<string, int> heldBy = [];
    readonly string? proxy;
    int held;

    /// <param name="most">How many may be held at once.</param>
    /// <param name="proxy">The reverse proxy's address, which brings everyone's connections and so has no share of its own.</param>
    public Connections(int most, string? proxy = null)
    {
        (Most, MostForOne, this.proxy) = (Math.Max(1, most), Math.Max(1, most / Shares), proxy);
    }

    /// <summary>As many as the process may open files for, beside what it keeps for its own.</summary>
    /// <param name="openFiles">The limit of open files, or null where the system sets none.</param>
    public static Connections For(long? openFiles, string? proxy = null) =>
        new(openFiles is { } limit ? (int)Math.Clamp((limit - Reserved) / EachTakes, 1, WithoutALimit) : WithoutALimit, proxy);

    public int Most { get; }

    /// <summary>How many one sender may hold, but for the proxy.</summary>
    public int MostForOne { get; }

    /// <summary>Whether a connection from the sender may be held, which it then is until <see cref="Close"/>.</summary>
    /// <param name="sender">The address that it came from.</param>
    public bool TryOpen(string sender)
    {
        lock (guard)
        {
            var his = heldBy.GetValueOrDefault(sender);
            if (held >= Most || (sender != proxy && his >= MostForOne))
                return false;

            (held, heldBy[sender]) = (held + 1, his + 1);
            return true;
        }
    }

    /// <summary>A connection that <see cref="TryOpen"/> let in has gone.</summary>
    public void Close(string sender)
    {
        lock (guard)
        {
            held--;
            if (--heldBy[sender] == 0)
                heldBy.Remove(sender);
        }
    }
}
