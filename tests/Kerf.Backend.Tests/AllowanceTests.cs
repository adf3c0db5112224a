using Kerf.Backend.Room;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

/// <summary>Who gets the memory that requests may hold, on a fake clock.</summary>
public sealed class AllowanceTests
{
    const long Forms = 12 << 20, Total = 16 << 20, Half = Forms / 2;
    static readonly TimeSpan Within = TimeSpan.FromMinutes(10);

    readonly FakeTimeProvider time = new();

    Allowance Allowance() => new(new RoomOptions { FormsMayHold = Forms, RepliesMayHold = Total - Forms }, time);

    /// <summary>
    /// A body holds half, and then comes at a pace; a player's form then needs more than is left. The slow one gives way when it
    /// could not be whole in its ten minutes at its pace, unless the player's own body was given up for trickling less than a
    /// minute before; a player's form that is not let in waits, and is never refused.
    /// </summary>
    [Theory]
    [InlineData(1_000, 2, false, true)]
    [InlineData(1_000, 0.5, false, false)]
    [InlineData(1_000_000, 2, false, false)]
    [InlineData(1_000, 2, true, false)]
    [InlineData(1_000, 60, true, true)]
    [InlineData(0, 5, false, true)]
    public async Task ASlowBodyGivesWayToAPlayerUnlessHisOwnTrickledLately(int bytesASecond, double seconds, bool playerTrickled, bool givesWay)
    {
        var allowance = Allowance();
        if (playerTrickled)
        {
            using var his = await Coming(allowance, "player", Half);
            time.Advance(TimeSpan.FromSeconds(1));
            using var other = allowance.Take("other");
            var asked = other.Coming(Forms, Forms - 1, Within, CancellationToken.None);
            Assert.True(his.WasGivenUp);
            await asked;
        }

        using var slow = await Coming(allowance, "slow", Half, declared: Forms);
        slow.Arrived(Half);
        time.Advance(TimeSpan.FromSeconds(1));
        slow.Arrived(Half);
        time.Advance(TimeSpan.FromSeconds(seconds));
        slow.Arrived(Half + (long)(bytesASecond * seconds));
        using var player = allowance.Take("player");
        var let = player.Coming(Forms, Half + 1, Within, CancellationToken.None);

        Assert.Equal((givesWay, givesWay), (await Settled(let), slow.WasGivenUp));
        Assert.False(let.IsFaulted);
    }

    /// <summary>
    /// Forms from a crowd have come whole and hold all the room while they are answered, and more keep asking; a player's large
    /// form asks for more than is left. None of the crowd's is let in before it, and it is let in once enough of theirs have
    /// ended, before the crowd's that asked first, as they have had more of late. A small form waits for nothing meanwhile.
    /// </summary>
    [Fact]
    public async Task ALargeFormWaitsItsTurnAndNoneBehindItGoesFirst()
    {
        const long Small = 1 << 20, Large = 4 << 20;
        var allowance = Allowance();
        var holding = new Queue<Allowance.Lease>();
        for (var i = 0; i < 12; i++)
        {
            holding.Enqueue(await Coming(allowance, $"crowd {i}", Small));
            holding.Last().Whole();
        }

        using var crowdWaiting = allowance.Take("crowd 0");
        var crowdAsks = crowdWaiting.Coming(Small, Small, Within, CancellationToken.None);
        using var player = allowance.Take("player");
        var playerAsks = player.Coming(Large, Large, Within, CancellationToken.None);
        using var tiny = allowance.Take("crowd 1");
        await tiny.Coming(1_000, 0, Within, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(1));
        for (var ended = 0; ended < 4; ended++)
        {
            holding.Dequeue().Dispose();
            Assert.Equal(ended == 3, await Settled(playerAsks));
            Assert.False(await Settled(crowdAsks));
        }

        holding.Dequeue().Dispose();
        await crowdAsks.WaitAsync(TimeSpan.FromSeconds(1));
        foreach (var lease in holding)
            lease.Dispose();
    }

    /// <summary>
    /// Bodies hold all but a little of the room, and a stranger's large form, who has had none, waits for more; a player who has
    /// saved often asks for a small form that fits. While the bodies are still coming, and may be trickling, the player's goes
    /// ahead at once; once they have come whole, the stranger's waits only for them to be answered, and the player's waits its
    /// turn behind it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task AFormThatFitsGoesAheadOfOneThatWaitsForBodiesStillComing(bool stillComing, bool playerFirst)
    {
        var allowance = Allowance();
        for (var save = 0; save < 10; save++)
            (await Coming(allowance, "player", 1 << 20)).Dispose();

        var holding = new[] { await Coming(allowance, "crowd 1", 5 << 20), await Coming(allowance, "crowd 2", 5 << 20) };
        if (!stillComing)
            Array.ForEach(holding, lease => lease.Whole());

        using var stranger = allowance.Take("stranger");
        var strangerAsks = stranger.Coming(Half, Half, Within, CancellationToken.None);
        using var player = allowance.Take("player");
        var playerAsks = player.Coming(1 << 20, 1 << 20, Within, CancellationToken.None);

        Assert.Equal((playerFirst, false), (await Settled(playerAsks), await Settled(strangerAsks)));
        holding[0].Dispose();
        Assert.Equal((true, true), (await Settled(playerAsks), await Settled(strangerAsks)));
        holding[1].Dispose();
    }

    /// <summary>Forms from many senders hold all that forms may, three quarters: a reply, such as a download, still has room.</summary>
    [Fact]
    public async Task FormsLeaveRoomForReplies()
    {
        var allowance = Allowance();
        var forms = Enumerable.Range(0, 13).Select(sender => allowance.Take($"{sender}")).ToList();
        var asked = forms.Select(form => form.Coming(Total / 16, Total / 16, Within, CancellationToken.None)).ToList();
        using var download = allowance.Take("player");

        download.Cover(Total / 16);
        await Task.Delay(100);
        Assert.Equal((12, Total / 16), (asked.Count(ask => ask.IsCompletedSuccessfully), download.Taken));
        forms.ForEach(form => form.Dispose());
    }

    /// <summary>At a stop, a body still coming is cut, and one waiting for room is refused, both as busy.</summary>
    [Fact]
    public async Task AStopCutsBodiesStillComing()
    {
        var allowance = Allowance();
        using var coming = await Coming(allowance, "slow", Forms);
        using var waiting = allowance.Take("player");
        var asked = waiting.Coming(Half, Half, Within, CancellationToken.None);

        allowance.Stop();
        Assert.True(coming.WasGivenUp);
        Assert.Equal(503, (int)(await Assert.ThrowsAsync<RefusedException>(() => asked)).Status);
    }

    /// <summary>Whether the task ends well within a moment: what it waits for is let go on another thread.</summary>
    static async Task<bool> Settled(Task task)
    {
        await Task.WhenAny(task, Task.Delay(200));
        return task.IsCompletedSuccessfully;
    }

    async Task<Allowance.Lease> Coming(Allowance allowance, string sender, long holds, long? declared = null)
    {
        var lease = allowance.Take(sender);
        await lease.Coming(declared ?? holds, holds, Within, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(1));
        return lease;
    }
}
