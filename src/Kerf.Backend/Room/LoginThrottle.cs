namespace Kerf.Backend.Room;

/// <summary>
/// Slows down whoever guesses passwords, and never shuts an account: the right password always gets in, at worst a little late.
/// Wrong passwords are counted for the sender and for the address. A sender who has made many is kept waiting longer and longer
/// before each try, and may have only one try at a time; a sender who has made any waits a moment at an address that many have
/// guessed at. A sender from which an address has registered or logged in is known to it: it skips the address's wait, and its
/// tries are hashed before those of senders that have had as many turns. Spans are measured on the monotonic clock, so that
/// setting the server's clock neither forgets wrong passwords nor keeps them longer.
/// </summary>
sealed class LoginThrottle(RoomOptions options, TimeProvider time)
{
    /// <summary>The rank of a known sender's try, before all others, whose rank is how many wrong passwords their sender has sent.</summary>
    const int KnownRank = -1;

    readonly Lock guard = new();

    /// <summary>Each wrong password under its sender's key and its address's, with when it came on the monotonic clock; oldest first.</summary>
    readonly Queue<(string Key, long At)> failures = new();

    /// <summary>How many of them each key has.</summary>
    readonly Dictionary<string, int> counts = [];

    /// <summary>Guessing senders with a try under way.</summary>
    readonly HashSet<string> trying = [];

    readonly KnownSenders known = new(options, time);

    /// <summary>Answers how long the try must wait, or null when the sender is guessing and already has a try under way.</summary>
    /// <remarks>A try that is let in must be ended with <see cref="End"/>.</remarks>
    public Try? Begin(string sender, string address)
    {
        lock (guard)
        {
            Forget();
            var (bySender, byAddress) = (counts.GetValueOrDefault(SenderKey(sender)), counts.GetValueOrDefault(AddressKey(address)));
            var isGuessing = bySender >= options.FreeFailures;
            if (isGuessing && !trying.Add(sender))
                return null;

            // A known sender that guesses is a guesser all the same.
            var isKnown = !isGuessing && known.Knows(sender, address);
            var atAddress = isKnown || bySender == 0 ? TimeSpan.Zero : Wait(byAddress, options.LongestAddressWait);
            return new Try(sender, address, Max(Wait(bySender, options.LongestSenderWait), atAddress), isGuessing, isKnown);
        }
    }

    /// <summary>Where the try stands among those waiting to be hashed: the lower, the sooner.</summary>
    public int Rank(Try attempt) => Rank(attempt.Sender, attempt.IsKnown);

    /// <summary>Where a sender that is not trying a password, such as one registering, stands among those waiting to be hashed.</summary>
    public int Rank(string sender) => Rank(sender, isKnown: false);

    /// <param name="wrong">Whether the password was checked and found wrong; a try that was given up or failed is no guess.</param>
    public void End(Try attempt, bool wrong)
    {
        lock (guard)
        {
            if (attempt.HoldsTheSendersTurn)
                trying.Remove(attempt.Sender);

            if (!wrong)
                return;

            var now = time.GetTimestamp();
            foreach (var key in (string[])[SenderKey(attempt.Sender), AddressKey(attempt.Address)])
            {
                failures.Enqueue((key, now));
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
    }

    /// <summary>The sender has registered the address, or logged in to it with the right password.</summary>
    public void Know(string sender, string address)
    {
        lock (guard)
            known.Know(sender, address);
    }

    int Rank(string sender, bool isKnown)
    {
        lock (guard)
        {
            var bySender = counts.GetValueOrDefault(SenderKey(sender));
            return isKnown && bySender < options.FreeFailures ? KnownRank : bySender;
        }
    }

    static string SenderKey(string sender) => "from " + sender;

    static string AddressKey(string address) => "to " + address;

    TimeSpan Wait(int failed, TimeSpan longest) =>
        failed < options.FreeFailures ? TimeSpan.Zero : Min(options.FirstWait * Math.Pow(2, Math.Min(failed - options.FreeFailures, 16)), longest);

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>Forgets what is too old to count, so that what is kept is bounded by how many tries fit in the memory's span.</summary>
    void Forget()
    {
        while (failures.TryPeek(out var failure) && time.GetElapsedTime(failure.At) >= options.FailureMemory)
        {
            failures.Dequeue();
            if (--counts[failure.Key] == 0)
                counts.Remove(failure.Key);
        }
    }

    /// <param name="HoldsTheSendersTurn">Whether the sender may have no other try until this one ends.</param>
    /// <param name="IsKnown">Whether the address knows the sender.</param>
    public sealed record Try(string Sender, string Address, TimeSpan Wait, bool HoldsTheSendersTurn, bool IsKnown);
}
