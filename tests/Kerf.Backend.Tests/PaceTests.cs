using Kerf.Backend.Room;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

public sealed class PaceTests
{
    readonly FakeTimeProvider time = new();

    /// <summary>
    /// What comes while the pace is kept goes at once; what comes faster waits, each after those before it, and none goes
    /// while the turn before it is under way.
    /// </summary>
    [Fact]
    public async Task WorkFasterThanThePaceWaitsInTurn()
    {
        var pace = new Pace(new RoomOptions { PiecesASecond = 1000 }, time);
        var share = pace.Begin("ann", "1");

        var first = pace.Take(share, 250);
        var later = Enumerable.Range(1, 3).Select(_ => pace.Take(share, 250)).ToList();

        Assert.True(first.IsCompleted);
        time.Advance(TimeSpan.FromMilliseconds(500));
        Assert.False(later[0].IsCompleted);
        (await first).Dispose();
        for (var piece = 0; piece < later.Count; piece++)
        {
            Assert.True(later[piece].IsCompleted);
            Assert.All(later[(piece + 1)..], each => Assert.False(each.IsCompleted));
            (await later[piece]).Dispose();
            Assert.All(later[(piece + 1)..], each => Assert.False(each.IsCompleted));
            time.Advance(TimeSpan.FromMilliseconds(250));
        }

        Assert.True(pace.Take(share, 250).IsCompleted);
    }

    /// <summary>
    /// A crowd of senders, each with uploads begun before and a turn waiting, and a player who comes after them: his turn goes
    /// before theirs when he had begun fewer uploads of late, from his address or to his account, whatever their number, and
    /// after them when he had begun as many or more. His own uploads count for less as time goes by.
    /// </summary>
    [Theory]
    [InlineData(300, 2, 0, 0, 0, 0)]
    [InlineData(300, 1, 0, 0, 0, 300)]
    [InlineData(300, 20, 5, 0, 0, 0)]
    [InlineData(3, 5, 5, 0, 0, 3)]
    [InlineData(3, 5, 0, 6, 0, 3)]
    [InlineData(5, 2, 30, 0, 10, 0)]
    [InlineData(5, 2, 30, 0, 0, 5)]
    public async Task APlayerWhoUploadsNowAndThenGoesBeforeACrowdThatUploadsOften(
        int crowd, int crowdsUploads, int playersUploads, int othersOfHisAccount, int minutesSince, int crowdsTurnsBefore)
    {
        var pace = new Pace(new RoomOptions { PiecesASecond = 1000 }, time);
        for (var upload = 0; upload < othersOfHisAccount; upload++)
            pace.Begin("another device", "ann");

        for (var upload = 0; upload < playersUploads; upload++)
            pace.Begin("player", "ann");

        time.Advance(TimeSpan.FromMinutes(minutesSince));
        var shares = Enumerable.Range(0, crowd).Select(sender =>
        {
            for (var upload = 1; upload < crowdsUploads; upload++)
                pace.Begin($"stranger {sender}", $"{sender}");

            return pace.Begin($"stranger {sender}", $"{sender}");
        }).ToList();
        var playing = pace.Begin("player", "ann");

        var first = pace.Take(shares[0], 1000);
        var crowds = shares.Select(share => pace.Take(share, 1000)).ToList();
        var players = pace.Take(playing, 1000);
        var (before, ended) = (0, new HashSet<Task<IDisposable>>());
        for (var turn = first; turn != players; time.Advance(TimeSpan.FromSeconds(1)))
        {
            turn = crowds.Append(players).Append(first).Single(each => each.IsCompleted && ended.Add(each));
            before += crowds.Contains(turn) ? 1 : 0;
            (await turn).Dispose();
        }

        Assert.Equal(crowdsTurnsBefore, before);
    }

    /// <summary>A turn that writes nothing still waits for the one under way, and for those of smaller standing.</summary>
    [Fact]
    public async Task ATurnThatWritesNothingWaitsForTheOneUnderWay()
    {
        var pace = new Pace(new RoomOptions { PiecesASecond = 1000 }, time);
        var (often, seldom) = (pace.Begin("stranger", "1"), pace.Begin("player", "2"));
        pace.Begin("stranger", "1");
        often = pace.Begin("stranger", "1");

        var underWay = pace.Take(often, 0);
        var (strangers, players) = (pace.Take(often, 0), pace.Take(seldom, 0));

        Assert.True(underWay.IsCompleted);
        Assert.False(strangers.IsCompleted || players.IsCompleted);
        (await underWay).Dispose();
        Assert.True(players.IsCompleted);
        Assert.False(strangers.IsCompleted);
        (await players).Dispose();
        Assert.True(strangers.IsCompleted);
    }
}
