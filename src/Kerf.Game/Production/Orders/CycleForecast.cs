namespace Kerf.Game.Production.Orders;

/// <summary>The coming cycle ends of many orders, by date. Only as many are worked out as are read.</summary>
public static class CycleForecast
{
    /// <param name="yieldOf">What one cycle of an order brings.</param>
    public static IEnumerable<(DateTime Date, float Yield)> Of(IEnumerable<OrderActiveState> orders, Func<OrderActiveState, float> yieldOf)
    {
        var queue = new PriorityQueue<(IEnumerator<DateTime> Ends, float Yield), DateTime>();
        foreach (var order in orders)
            QueueNext(order.CycleEndsAhead().GetEnumerator(), yieldOf(order));

        while (queue.TryDequeue(out var source, out var date))
        {
            yield return (date, source.Yield);
            QueueNext(source.Ends, source.Yield);
        }

        void QueueNext(IEnumerator<DateTime> ends, float amount)
        {
            if (ends.MoveNext())
                queue.Enqueue((ends, amount), ends.Current);
        }
    }
}
