namespace Kerf.Backend.Scripts;

/// <summary>
/// Slows down whoever guesses passwords, and never shuts an account: the right password always gets in, at worst a little late.
/// Wrong passwords are counted for the sender and for the address. A sender who has made many is kept waiting longer and longer
/// before each try, and may have only one try at a time; an address that many have guessed at keeps every try waiting a moment.
/// </summary>
sealed class LoginThrottle(TimeProvider time)
{
    /// <summary>This many wrong passwords within this many seconds start the waits.</summary>
    const int FreeFailures = 5, FailureMemory = 15 * 60;

    /// <summary>The first wait, which doubles with each wrong password after that, up to the longest.</summary>
    static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);

    /// <summary>A guessing sender's, and the one that the owner of a guessed address may meet.</summary>
    static readonly TimeSpan LongestSenderWait = TimeSpan.FromSeconds(8), LongestAddressWait = TimeSpan.FromSeconds(2);

    readonly Lock guard = new();

    /// <summary>Each wrong password under its sender's key and its address's, with when it came in seconds; oldest first.</summary>
    readonly Queue<(string Key, long At)> failures = new();

    /// <summary>How many of them each key has.</summary>
    readonly Dictionary<string, int> counts = [];

    /// <summary>Guessing senders with a try under way.</summary>
    readonly HashSet<string> trying = [];

    /// <summary>Answers how long the try must wait, or null when the sender is guessing and already has a try under way.</summary>
    /// <remarks>A try that is let in must be ended with <see cref="End"/>.</remarks>
    public Try? Begin(string sender, string address)
    {
        lock (guard)
        {
            Forget();
            var (bySender, byAddress) = (counts.GetValueOrDefault(SenderKey(sender)), counts.GetValueOrDefault(AddressKey(address)));
            var isGuessing = bySender >= FreeFailures;
            if (isGuessing && !trying.Add(sender))
                return null;

            return new Try(sender, address, Max(Wait(bySender, LongestSenderWait), Wait(byAddress, LongestAddressWait)), isGuessing);
        }
    }

    public void End(Try attempt, bool failed)
    {
        lock (guard)
        {
            if (attempt.HoldsTheSendersTurn)
                trying.Remove(attempt.Sender);

            if (!failed)
                return;

            var now = time.GetUtcNow().ToUnixTimeSeconds();
            foreach (var key in (string[])[SenderKey(attempt.Sender), AddressKey(attempt.Address)])
            {
                failures.Enqueue((key, now));
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
    }

    static string SenderKey(string sender) => "from " + sender;

    static string AddressKey(string address) => "to " + address;

    static TimeSpan Wait(int failed, TimeSpan longest) =>
        failed < FreeFailures ? TimeSpan.Zero : Min(FirstWait * Math.Pow(2, Math.Min(failed - FreeFailures, 16)), longest);

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>Forgets what is too old to count, so that what is kept is bounded by how many tries fit in the memory's span.</summary>
    void Forget()
    {
        var forgotten = time.GetUtcNow().ToUnixTimeSeconds() - FailureMemory;
        while (failures.TryPeek(out var failure) && failure.At <= forgotten)
        {
            failures.Dequeue();
            if (--counts[failure.Key] == 0)
                counts.Remove(failure.Key);
        }
    }

    /// <param name="HoldsTheSendersTurn">Whether the sender may have no other try until this one ends.</param>
    public sealed record Try(string Sender, string Address, TimeSpan Wait, bool HoldsTheSendersTurn);
}
