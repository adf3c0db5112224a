namespace Kerf.Backend.Room;

/// <summary>
/// Hashes passwords a few at a time, so that some cores are always left for everything else. A free lane goes to the try of
/// whoever has had the fewest hashes lately, counted in whole hashes by <see cref="Lately"/>: its sender's, or for a try at an
/// account that doesn't know its sender, the most of its sender's and of all such tries at that account. So a crowd that logs in
/// over and over, each from an address of its own and rightly, waits behind a player who logs in now and then; and guessers from
/// fresh addresses, who share their account's count, behind its owner. Among equals it goes to the try of the lowest rank, the
/// earliest of equals, so that those who have guessed wrong wait behind everyone else. Tries in one group hash no more than one
/// at a time, so that many senders guessing one address together hold one lane and no more.
/// </summary>
sealed class HashingLanes(RoomOptions options, TimeProvider time)
{
    const int PerGroup = 1;

    readonly Lock guard = new();
    readonly List<Waiting> waiting = [];

    /// <summary>How many tries of each group are hashing.</summary>
    readonly Dictionary<string, int> running = [];

    readonly Lately senders = new(options.HashesForgotten, time), groups = new(options.HashesForgotten, time), pairs = new(options.HashesForgotten, time);

    int free = options.HashingLanes;

    /// <param name="sender">Whose share the try takes.</param>
    /// <param name="group">Null for a try that may hash beside any other.</param>
    /// <param name="rank">Asked again each time a lane comes free, since a sender's rank may change while it waits.</param>
    /// <param name="knownTo">For a try from a sender known to the account, the account: its count is the pair's, when that is less.</param>
    public async Task<T> Run<T>(Func<T> work, string sender, string? group, Func<int> rank, CancellationToken cancel, string? knownTo = null)
    {
        Waiting entry;
        lock (guard)
        {
            entry = new Waiting(sender, group, rank, knownTo is null ? null : $"{sender} {knownTo}");
            waiting.Add(entry);
            Dispatch();
        }

        using (cancel.Register(() => Abandon(entry)))
            await entry.Turn.Task;

        try
        {
            return await Task.Run(work, cancel);
        }
        finally
        {
            lock (guard)
            {
                free++;
                if (group is not null && --running[group] == 0)
                    running.Remove(group);

                Dispatch();
            }
        }
    }

    /// <summary>
    /// A try in the group, from a sender that the account didn't know, had the right password: it counts against the group's
    /// other tries no more, so that a player's new devices don't rank with guessers at his account.
    /// </summary>
    public void WasRight(string group)
    {
        lock (guard)
            groups.Add(group, -1);
    }

    void Abandon(Waiting entry)
    {
        lock (guard)
        {
            if (waiting.Remove(entry))
                entry.Turn.TrySetCanceled();
        }
    }

    /// <summary>
    /// Gives each free lane to the first in order of the tries that may have one. The walk is over all that wait, which a sender's
    /// share doesn't bound: what bounds them is what the server lets in at once.
    /// </summary>
    void Dispatch()
    {
        while (free > 0)
        {
            var (best, bestOrder) = ((Waiting?)null, (Had: 0.0, Rank: 0));
            foreach (var entry in waiting)
            {
                if (entry.Group is { } group && running.GetValueOrDefault(group) >= PerGroup)
                    continue;

                var order = (Math.Round(Had(entry)), entry.Rank());
                if (best is null || order.CompareTo(bestOrder) < 0)
                    (best, bestOrder) = (entry, order);
            }

            if (best is null)
                return;

            waiting.Remove(best);
            senders.Add(best.Sender, 1);
            if (best.Pair is { } pair)
                pairs.Add(pair, 1);

            free--;
            if (best.Group is { } chosen)
            {
                groups.Add(chosen, 1);
                running[chosen] = running.GetValueOrDefault(chosen) + 1;
            }

            best.Turn.TrySetResult();
        }
    }

    /// <summary>
    /// A try from a sender that the account doesn't know counts what all such tries at the account have had too, so guessers from
    /// fresh addresses share one count; one from a known sender counts only what the pair has had, when that is less, so an
    /// owner logging in from a household that has had many hashes, for other accounts, still ranks as a player who logs in seldom.
    /// </summary>
    double Had(Waiting entry) => entry switch
    {
        { Group: { } group } => Math.Max(senders.Had(entry.Sender), groups.Had(group)),
        { Pair: { } pair } => Math.Min(senders.Had(entry.Sender), pairs.Had(pair)),
        _ => senders.Had(entry.Sender),
    };

    /// <summary>The list is kept in order of arrival, so the first of equal rank is the earliest.</summary>
    sealed class Waiting(string sender, string? group, Func<int> rank, string? pair)
    {
        public string Sender => sender;

        public string? Group => group;

        public string? Pair => pair;

        public Func<int> Rank => rank;

        public TaskCompletionSource Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
