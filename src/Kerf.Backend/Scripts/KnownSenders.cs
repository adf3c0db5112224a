namespace Kerf.Backend.Scripts;

/// <summary>
/// The senders that each account's address knows: those from which it was registered, or logged in to with the right password,
/// for a while after the last time. Past the most pairs that are kept, the sender that is known to the most addresses forgets
/// its oldest first, so that a sender registering many accounts pushes out its own pairs and no one else's. Spans are measured on
/// the monotonic clock, so that setting the server's clock forgets no one and keeps no one longer.
/// </summary>
sealed class KnownSenders(TimeProvider time)
{
    /// <summary>How many pairs are known at most.</summary>
    const int MostKnown = 100_000;

    /// <summary>How long a pair is known after its last right login.</summary>
    static readonly TimeSpan Memory = TimeSpan.FromDays(30);

    readonly Dictionary<string, Sender> senders = [];

    /// <summary>The senders with the most addresses first, the one that has been kept longest of equals.</summary>
    readonly SortedSet<Sender> byCount = new(Comparer<Sender>.Create((one, other) =>
        one.Count != other.Count ? other.Count.CompareTo(one.Count) : one.Serial.CompareTo(other.Serial)));

    int count;
    long serials;

    public bool Knows(string sender, string address)
    {
        if (!senders.TryGetValue(sender, out var known))
            return false;

        ForgetOld(known);
        return known.Addresses.ContainsKey(address);
    }

    /// <summary>Makes the pair known, or renews it.</summary>
    public void Know(string sender, string address)
    {
        if (!senders.TryGetValue(sender, out var known))
            senders[sender] = known = new Sender(sender, serials++);

        byCount.Remove(known);
        if (known.Addresses.Remove(address, out var renewed))
        {
            known.Order.Remove(renewed);
            count--;
        }

        known.Addresses[address] = known.Order.AddLast((address, time.GetTimestamp()));
        count++;
        byCount.Add(known);
        ForgetOld(known);
        if (count > MostKnown)
            ForgetOldest(byCount.Min!);
    }

    void ForgetOld(Sender known)
    {
        while (known.Order.First is { } oldest && time.GetElapsedTime(oldest.Value.At) >= Memory)
            ForgetOldest(known);
    }

    void ForgetOldest(Sender known)
    {
        byCount.Remove(known);
        known.Addresses.Remove(known.Order.First!.Value.Address);
        known.Order.RemoveFirst();
        count--;
        if (known.Count == 0)
            senders.Remove(known.Name);
        else
            byCount.Add(known);
    }

    /// <param name="Serial">Tells apart senders known to as many addresses.</param>
    sealed class Sender(string name, long serial)
    {
        public string Name => name;

        public long Serial => serial;

        /// <summary>Each address that knows it, with when it last logged in there on the monotonic clock; the oldest first.</summary>
        public LinkedList<(string Address, long At)> Order { get; } = new();

        public Dictionary<string, LinkedListNode<(string Address, long At)>> Addresses { get; } = [];

        public int Count => Order.Count;
    }
}
