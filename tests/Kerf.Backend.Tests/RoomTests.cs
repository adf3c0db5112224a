using Kerf.Backend.Room;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

/// <summary>
/// The one rule by which every kind of room is shared, on a fake clock: whoever has had least of it lately goes first, and one
/// that holds it idle gives way when another needs it.
/// </summary>
public sealed class RoomTests
{
    /// <summary>How many half-lives of a room before the crowd's turns the player had his burst.</summary>
    const int HalfLivesBefore = 7;

    readonly FakeTimeProvider time = new();

    /// <summary>
    /// A crowd holds all of one kind of room, idle or at work, and has had it before; one more of the crowd's asks for it, and
    /// then a player who has had none. What happens is told in order: "gave way" when the crowd's holder gave way, and each
    /// asker's name as it is let in ("refused" for one turned away). The player goes before the crowd's, and only an idle
    /// holder gives way. A connection is let in or refused at once, so only the player asks for one. A player who had a burst of
    /// turns minutes before still goes before the crowd that has just had one: his past weighs no more than some turns then.
    /// </summary>
    [Theory]
    [InlineData("connections", true, 0, "gave way, player")]
    [InlineData("connections", false, 0, "refused")]
    [InlineData("forms", true, 0, "gave way, player")]
    [InlineData("forms", false, 0, "player, crowd")]
    [InlineData("forms", false, 200, "player, crowd")]
    [InlineData("hashing", false, 0, "player, crowd")]
    [InlineData("hashing", false, 200, "player, crowd")]
    [InlineData("pace", false, 0, "player, crowd")]
    [InlineData("pace", false, 200, "player, crowd")]
    public async Task WhoeverHasHadLeastLatelyGoesFirstAndAnIdleHolderGivesWay(string room, bool holderIdle, int playerHadBefore, string happened)
    {
        var events = new List<string>();
        await (room switch
        {
            "connections" => Connections(holderIdle, events),
            "forms" => Forms(holderIdle, playerHadBefore, events),
            "hashing" => Hashing(playerHadBefore, events),
            _ => Pace(playerHadBefore, events),
        });

        Assert.Equal(happened, string.Join(", ", events));
    }

    /// <summary>Two connections may be held, and the crowd holds both.</summary>
    static Task Connections(bool holderIdle, List<string> events)
    {
        var connections = new Connections(2, new RoomOptions { ConnectionShares = 1 });
        var holders = Enumerable.Range(0, 2).Select(_ => connections.TryOpen("crowd", () => events.Add("gave way"))!).ToList();
        var working = holderIdle ? [] : holders.Select(holder => holder.Busy()).ToList();

        events.Add(connections.TryOpen("player", () => { }) is null ? "refused" : "player");
        working.ForEach(request => request.Dispose());
        return Task.CompletedTask;
    }

    /// <summary>A body holds all the room for forms, and trickles or comes whole; the crowd's next and the player's wait for it.</summary>
    async Task Forms(bool holderIdle, int playerHadBefore, List<string> events)
    {
        const long Room = 4 << 20;
        var options = new RoomOptions { FormsMayHold = Room, RepliesMayHold = 0 };
        var allowance = new Allowance(options, time);
        for (var i = 0; i < playerHadBefore; i++)
        {
            using var before = allowance.Take("player");
            await before.Coming(Room, Room, TimeSpan.FromMinutes(10), CancellationToken.None);
        }

        time.Advance(HalfLivesBefore * options.HalfForgotten);
        using var holder = allowance.Take("crowd");
        await holder.Coming(Room, Room, TimeSpan.FromMinutes(10), CancellationToken.None);
        using var crowd = allowance.Take("crowd");
        using var player = allowance.Take("player");
        var asked = new[] { (Name: "crowd", Let: Let(crowd)), (Name: "player", Let: Let(player)) };
        if (holderIdle)
            time.Advance(TimeSpan.FromSeconds(1));
        else
            holder.Dispose();

        if (holder.WasGivenUp)
            events.Add("gave way");

        await Ended(asked, events, release: name => (name == "crowd" ? crowd : player).Dispose());

        Task Let(Allowance.Lease lease) => lease.Coming(Room, Room, TimeSpan.FromMinutes(10), CancellationToken.None);
    }

    /// <summary>One lane, held by a hash of the crowd's: its next try and the player's wait for it.</summary>
    async Task Hashing(int playerHadBefore, List<string> events)
    {
        var options = new RoomOptions { HashingLanes = 1 };
        var lanes = new HashingLanes(options, time);
        for (var i = 0; i < playerHadBefore; i++)
            await lanes.Run(() => 0, "player", null, () => 0, CancellationToken.None);

        time.Advance(HalfLivesBefore * options.HashesForgotten);
        using var holding = new ManualResetEventSlim();
        var held = lanes.Run(() => holding.Wait(TimeSpan.FromSeconds(10)), "crowd", null, () => -1, CancellationToken.None);
        var asked = ((string[])["crowd", "player"]).Select(name => lanes.Run(() =>
        {
            lock (events)
                events.Add(name);

            return 0;
        }, name, null, () => 0, CancellationToken.None)).ToList();
        holding.Set();
        await Task.WhenAll([held, .. asked]).WaitAsync(TimeSpan.FromSeconds(10));
    }

    /// <summary>The pace's turn held by an upload of the crowd's, which has begun another; the player's waits beside it.</summary>
    async Task Pace(int playerHadBefore, List<string> events)
    {
        var options = new RoomOptions { PiecesASecond = 1000 };
        var pace = new Pace(options, time);
        for (var i = 0; i < playerHadBefore; i++)
            pace.Begin("player", "player's account");

        time.Advance(HalfLivesBefore * options.HalfForgotten);
        var holding = await pace.Take(pace.Begin("crowd", "crowd's account"), 0);
        var turns = new Dictionary<string, Task<IDisposable>>
        {
            ["crowd"] = pace.Take(pace.Begin("crowd", "crowd's other account"), 0),
            ["player"] = pace.Take(pace.Begin("player", "player's account"), 0),
        };
        holding.Dispose();
        await Ended([.. turns.Select(turn => (Name: turn.Key, Let: (Task)turn.Value))], events, release: name => turns[name].Result.Dispose());
    }

    /// <summary>
    /// Notes each asker as it is let in, and lets it go, so that the next may be, until none is let in within a second: as
    /// the crowd's, barred for a minute once its trickling body gave way.
    /// </summary>
    static async Task Ended((string Name, Task Let)[] asked, List<string> events, Action<string> release)
    {
        var waiting = asked.ToList();
        while (waiting.Count > 0)
        {
            var let = await Task.WhenAny(waiting.Select(one => one.Let).Append(Task.Delay(TimeSpan.FromSeconds(1))));
            if (waiting.FirstOrDefault(one => one.Let == let) is not { Name: not null } one)
                return;

            waiting.Remove(one);
            events.Add(one.Name);

            release(one.Name);
        }
    }
}
