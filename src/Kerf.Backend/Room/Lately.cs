namespace Kerf.Backend.Room;

/// <summary>
/// What each one has had of a room of late: each amount counts half as much for each half-life since it was had, and all that
/// one has had weighs at most some turns. Every kind of room goes first to whoever has had least of it by this. So a sender
/// with many under way at once ranks behind one with a few, and yet a burst that a player sent minutes ago soon weighs less
/// than a crowd that loops now, whose count stays at the most. Not safe for threads: its room's lock guards it.
/// </summary>
sealed class Lately(TimeSpan halfForgotten, TimeProvider time)
{
    /// <summary>How many are kept before those that count for next to nothing are forgotten.</summary>
    const int KeptBeforeForgetting = 10_000;

    /// <summary>What is too little to tell from none, as a part of the least amount that is had.</summary>
    const double Forgotten = 1.0 / 64;

    /// <summary>
    /// The most that all one has had may weigh, in turns: what one with many under way at once, or one that loops from among a
    /// few hundred, soon has, and what a burst long ago falls below within a few half-lives.
    /// </summary>
    const double Most = 32;

    readonly Dictionary<string, (double Had, long At)> kept = [];
    int forgetAt = KeptBeforeForgetting;
    double least = double.PositiveInfinity;

    /// <summary>What the one has had of late, as it counts now.</summary>
    public double Had(string who) => Had(who, time.GetTimestamp());

    /// <summary>The one has had this much more.</summary>
    public void Add(string who, double amount)
    {
        var now = time.GetTimestamp();
        if (kept.Count > forgetAt)
        {
            foreach (var gone in kept.Keys.Where(one => Had(one, now) < least * Forgotten).ToList())
                kept.Remove(gone);

            forgetAt = Math.Max(KeptBeforeForgetting, 2 * kept.Count);
        }

        if (amount > 0)
            least = Math.Min(least, amount);

        kept[who] = (Math.Clamp(Had(who, now) + amount, 0, Most), now);
    }

    double Had(string who, long now) =>
        kept.TryGetValue(who, out var had) ? had.Had * Math.Pow(0.5, time.GetElapsedTime(had.At, now) / halfForgotten) : 0;
}
