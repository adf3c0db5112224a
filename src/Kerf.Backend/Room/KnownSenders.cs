namespace Kerf.Backend.Room;

/// <summary>
/// The senders that each account's address knows: those from which it was registered, or logged in to with the right password,
/// for a while after the last time. They are kept with their account, a few to each, so that no number of registrations, from
/// however many senders, makes a player unknown: past its few, an account forgets the sender that it saw last the longest ago,
/// and no other account's. What is kept is bounded by the accounts, each of which cost a hash. Spans are measured on the
/// monotonic clock, so that setting the server's clock forgets no one and keeps no one longer.
/// </summary>
sealed class KnownSenders(RoomOptions options, TimeProvider time)
{
    /// <summary>Each account's senders, with when each last logged in there on the monotonic clock.</summary>
    readonly Dictionary<string, List<(string Sender, long At)>> accounts = [];

    public bool Knows(string sender, string address) =>
        accounts.TryGetValue(address, out var known) && known.Exists(pair => pair.Sender == sender && !IsOld(pair.At));

    /// <summary>Makes the pair known, or renews it.</summary>
    public void Know(string sender, string address)
    {
        if (!accounts.TryGetValue(address, out var known))
            accounts[address] = known = [];

        known.RemoveAll(pair => pair.Sender == sender || IsOld(pair.At));
        if (known.Count >= options.KnownPerAccount)
            known.RemoveAt(0);

        known.Add((sender, time.GetTimestamp()));
    }

    bool IsOld(long at) => time.GetElapsedTime(at) >= options.KnownFor;
}
