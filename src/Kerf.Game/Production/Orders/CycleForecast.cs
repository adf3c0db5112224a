namespace Kerf.Game.Production.Orders;

/// <summary>
/// When the coming cycles of many orders will together have brought an amount. The cycle ends are counted, not walked, so a
/// forecast costs the same for a day of short cycles as for one cycle.
/// </summary>
public sealed class CycleForecast
{
    readonly (CycleEnds Ends, double Yield)[] coming;

    CycleForecast((CycleEnds, double)[] coming) => this.coming = coming;

    /// <param name="yieldOf">What one cycle of an order brings.</param>
    public static CycleForecast Of(IEnumerable<OrderActiveState> orders, Func<OrderActiveState, float> yieldOf) =>
        new([.. orders.Select(order => (order.CycleEndsAhead(), (double)yieldOf(order))).Where(each => each.Item1.Count > 0)]);

    /// <summary>
    /// The first cycle end, at or after a moment and before another, by which the cycles from now have brought at least this much;
    /// the maximum date when there is none.
    /// </summary>
    public DateTime WhenReaching(double amount, DateTime from = default, DateTime? before = null)
    {
        if (coming.Length == 0)
            return DateTime.MaxValue;

        var low = new[] { from, coming.Min(each => each.Ends.First) }.Max();
        var high = coming.Max(each => each.Ends.Last);
        if (before is { } end && end <= high)
            high = end.AddTicks(-1);

        if (low > high || Brought(high) < amount)
            return DateTime.MaxValue;

        // The first moment by which enough has come; what has come grows only at cycle ends.
        while (low < high)
        {
            var middle = low.AddTicks((high - low).Ticks / 2);
            if (Brought(middle) >= amount)
                high = middle;
            else
                low = middle.AddTicks(1);
        }

        var next = coming.Min(each => each.Ends.NextFrom(low));
        return before is { } limit && next >= limit ? DateTime.MaxValue : next;
    }

    double Brought(DateTime moment)
    {
        var sum = 0d;
        foreach (var (ends, yield) in coming)
            sum += ends.CountBy(moment) * yield;

        return sum;
    }
}
