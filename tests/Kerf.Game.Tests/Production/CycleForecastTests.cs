/*
 * Checks the arithmetic that predicts cycle ends against a plain walk from one end to the next.
 * The first test covers CycleEnds, the evenly spaced ends of one order; the second covers
 * CycleForecast, which combines the ends of all active orders and finds when a wanted amount is
 * reached. The walks are slow but simple, and the results must agree to the tick.
 */
using Kerf.Game.Tests.Plant;

namespace Kerf.Game.Tests.Production;

public sealed class CycleForecastTests : PlantTest
{
    /// <summary>
    /// The limit is exclusive: in the third case the first end falls exactly on it, and in the
    /// fourth after it, so both give no ends. The first case gives twelve, from 0 to 946 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 86, 1000)]
    [InlineData(3.5, 86.25, 86.25 * 7)]
    [InlineData(0.1, 1, 0.1)]
    [InlineData(50, 60, 40)]
    [InlineData(12.345, 7.77, 100_000)]
    public void EndsComeWhereTheClockWouldPutThemOneCycleAfterAnother(double first, double seconds, double stop)
    {
        var start = new DateTime(2026, 3, 1, 10, 0, 0);
        var (from, until) = (start.AddSeconds(first), start.AddSeconds(stop));
        var walked = new List<DateTime>();
        for (var end = from; end < until; end = end.AddSeconds(seconds))
            walked.Add(end);

        var ends = CycleEnds.Until(from, seconds, until);
        Assert.Equal(walked, Enumerable.Range(0, (int)ends.Count).Select(index => ends.At(index)));
        Assert.All(walked.Select((end, index) => (end, index)), each =>
        {
            Assert.Equal(each.index + 1, ends.CountBy(each.end));
            // CountBy includes an end that falls exactly on the given time, so one tick earlier it
            // counts one fewer.
            Assert.Equal(each.index, ends.CountBy(each.end.AddTicks(-1)));
            Assert.Equal(each.end, ends.NextFrom(each.end.AddTicks(-1)));
        });
    }

    [Fact]
    public void AForecastFindsTheCycleEndThatAWalkThroughAllOfThemWouldFind()
    {
        Start(Plants.Mid);
        var orders = Data.orderActiveList;
        var ends = orders.SelectMany(order => Expand(order.CycleEndsAhead()).Select(date => (date, Yield: (double)order.totalTime))).OrderBy(end => end.date).ToList();
        Assert.True(ends.Select(end => end.date).Distinct().Count() > 10);

        // The middle date is a real cycle end, which puts both limits to the test: from includes
        // it and before leaves it out.
        var (middle, total) = (ends[ends.Count / 2].date, ends.Sum(end => end.Yield));
        var forecast = CycleForecast.Of(orders, order => order.totalTime);
        foreach (var (amount, from, before) in new (double, DateTime, DateTime?)[]
        {
            (0, default, null), (1, default, null), (total / 3, default, null), (total, default, null), (total + 1, default, null),
            (total / 2, middle, null), (total / 4, middle, null), (total / 2, default, middle), (total, default, middle),
        })
        {
            var walked = DateTime.MaxValue;
            var brought = 0d;
            foreach (var (date, yield) in ends)
            {
                // Yields add up from the very first end, even before from. An amount reached early
                // is therefore answered by the first end inside the limits, and one not reached by
                // DateTime.MaxValue.
                brought += yield;
                if (date >= from && (before is null || date < before) && brought >= amount)
                {
                    walked = date;
                    break;
                }
            }

            Assert.Equal(walked, forecast.WhenReaching(amount, from, before));
        }
    }

    static IEnumerable<DateTime> Expand(CycleEnds ends)
    {
        for (var index = 0L; index < ends.Count; index++)
            yield return ends.At(index);
    }
}
