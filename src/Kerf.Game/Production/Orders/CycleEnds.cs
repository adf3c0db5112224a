namespace Kerf.Game.Production.Orders;

/// <summary>The coming cycle ends of one order: evenly spaced from the first, so that any of them is found without counting.</summary>
/// <param name="Step">Ticks from one end to the next.</param>
public readonly record struct CycleEnds(DateTime First, long Step, long Count)
{
    public DateTime Last => At(Count - 1);

    /// <summary>The ends from the first while each is before the stop.</summary>
    public static CycleEnds Until(DateTime first, double seconds, DateTime stop)
    {
        // Ticks as the clock adds them, the same from any moment.
        var step = (DateTime.MinValue.AddSeconds(seconds) - DateTime.MinValue).Ticks;
        return first >= stop ? default : new CycleEnds(first, step, ((stop - first).Ticks + step - 1) / step);
    }

    public DateTime At(long index) => First.AddTicks(index * Step);

    /// <summary>As many as come up to this moment, itself included.</summary>
    public long CountBy(DateTime moment) => Count == 0 || moment < First ? 0 : Math.Min(Count, (moment - First).Ticks / Step + 1);

    /// <summary>The first that comes at this moment or after it; the maximum date for none.</summary>
    public DateTime NextFrom(DateTime moment)
    {
        var index = moment <= First ? 0 : ((moment - First).Ticks + Step - 1) / Step;
        return index < Count ? At(index) : DateTime.MaxValue;
    }

    /// <summary>Ends with the first that comes at this moment or after it.</summary>
    public CycleEnds EndingAtOrAfter(DateTime moment)
    {
        var index = moment <= First ? 0 : ((moment - First).Ticks + Step - 1) / Step;
        return this with { Count = Math.Min(Count, index + 1) };
    }
}
