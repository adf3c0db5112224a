namespace Kerf.Backend.Tests;

public sealed class PaceTests
{
    /// <summary>What comes while the pace is kept goes at once; what comes faster waits, each after those before it.</summary>
    [Fact]
    public async Task WorkFasterThanThePaceWaitsInTurn()
    {
        var pace = new Pace(bytesASecond: 1000);
        var ends = new List<int>();

        var first = pace.Take(250);
        var later = Enumerable.Range(1, 3).Select(i => pace.Take(250).ContinueWith(_ => { lock (ends) ends.Add(i); })).ToList();

        Assert.True(first.IsCompleted);
        Assert.All(later, each => Assert.False(each.IsCompleted));
        await Task.WhenAll(later).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal([1, 2, 3], ends);
        await Task.Delay(800);
        Assert.True(pace.Take(250).IsCompleted);
    }
}
