/*
 * Checks which waiting try HashingLanes takes next, and how many it runs at once. The first tests
 * hold hashes with gates: Try notes a name in started when its hash begins, and WaitFor waits for
 * that before the test goes on. The two crowd tests run on a fake clock instead: each hash adds
 * itself to running, and the test picks the earliest begun, moves the clock to its end and lets it
 * go. Hashes run beside the test's own thread, so started and running are used only under their
 * locks.
 */
using Kerf.Backend.Room;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

/// <summary>The order in which passwords are hashed, with hashes that take as long as the test holds them.</summary>
public sealed class HashingLanesTests : IDisposable
{
    /// <summary>
    /// Counted in real time even where the test's clock is a fake one, so a try that is never
    /// hashed fails the test rather than hangs it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly List<string> started = [];
    readonly List<ManualResetEventSlim> gates = [];
    /// <summary>
    /// Read through the callback that Try hands over, so a change here reaches a try that already
    /// waits. A name without an entry ranks 1.
    /// </summary>
    readonly Dictionary<string, int> ranks = [];

    public void Dispose()
    {
        // Every gate is opened before any is disposed, so that hashes still held when a test fails
        // can end.
        gates.ForEach(gate => gate.Set());
        gates.ForEach(gate => gate.Dispose());
    }

    [Fact]
    public async Task TriesOfOneGroupHashOneAtATimeAndLeaveTheOtherLanesFree()
    {
        var lanes = Lanes(2);
        var (first, second) = (Held(), Held());
        // Try gives each name as the sender too, so these three have only their group in common,
        // and that alone must keep the second and third waiting while a lane is free.
        var guesses = new[] { Try(lanes, "guess 1", "ann@mill.org", first), Try(lanes, "guess 2", "ann@mill.org", second), Try(lanes, "guess 3", "ann@mill.org") };
        WaitFor("guess 1");

        await Try(lanes, "owner", null).WaitAsync(Patience);
        await Try(lanes, "another account", "bob@mill.org").WaitAsync(Patience);
        Assert.Equal(["guess 1", "owner", "another account"], Started());

        first.Set();
        WaitFor("guess 2");
        Assert.DoesNotContain("guess 3", Started());
        second.Set();
        await Task.WhenAll(guesses).WaitAsync(Patience);
        Assert.Equal(["guess 1", "owner", "another account", "guess 2", "guess 3"], Started());
    }

    [Fact]
    public async Task AFreeLaneGoesToTheLowestRankAsItIsThenAndTheEarliestOfEquals()
    {
        var lanes = Lanes(1);
        var holding = Held();
        var tries = new[] { Try(lanes, "holding", null, holding) };
        WaitFor("holding");

        // The guesser ranks 0 when it joins the queue and 3 when the lane comes free. Were the
        // rank read on joining, it would go before the two equals, which rank 1.
        ranks["guesser"] = 0;
        tries = [.. tries, Try(lanes, "guesser", null), Try(lanes, "first of equals", null), Try(lanes, "second of equals", null)];
        ranks["guesser"] = 3;

        holding.Set();
        await Task.WhenAll(tries).WaitAsync(Patience);
        Assert.Equal(["holding", "first of equals", "second of equals", "guesser"], Started());
    }

    [Fact]
    public async Task ATryGivenUpWhileItWaitsHoldsNoLaneAndIsNeverHashed()
    {
        var lanes = Lanes(1);
        var holding = Held();
        var first = Try(lanes, "holding", null, holding);
        WaitFor("holding");
        using var giveUp = new CancellationTokenSource();
        var abandoned = Try(lanes, "given up", null, cancel: giveUp.Token);

        giveUp.Cancel();
        // The try must end while the only lane is still held, so giving up can't depend on a lane
        // coming free.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned.WaitAsync(Patience));
        var next = Try(lanes, "next", null);
        holding.Set();

        await Task.WhenAll(first, next).WaitAsync(Patience);
        Assert.Equal(["holding", "next"], Started());
    }

    /// <summary>
    /// One sender keeps 200 tries waiting, each hashed for half a second on the test's clock, and another comes a quarter of a second
    /// later: whatever the crowd's rank, and the newcomer's, the newcomer is hashed as soon as a lane comes free.
    /// </summary>
    [Theory]
    [InlineData(1, -1, -1, null)]
    [InlineData(1, -1, 0, "ann@mill.org")]
    [InlineData(1, -1, 0, null)]
    [InlineData(1, 0, -1, null)]
    [InlineData(1, 0, 0, "ann@mill.org")]
    [InlineData(1, 0, 0, null)]
    [InlineData(3, -1, 0, "ann@mill.org")]
    [InlineData(3, 0, 0, null)]
    [InlineData(7, -1, -1, null)]
    [InlineData(7, -1, 0, null)]
    public async Task OneSendersCrowdOfTriesTakesNoMoreThanItsTurnBesideAnotherSender(int laneCount, int crowdRank, int newcomerRank, string? newcomerGroup)
    {
        const int Crowd = 200;
        var (time, hash) = (new FakeTimeProvider(), TimeSpan.FromSeconds(0.5));
        var lanes = Lanes(laneCount, time);
        var running = new List<(string Name, DateTimeOffset Started, ManualResetEventSlim Done)>();
        var finished = new List<(string Name, DateTimeOffset At)>();
        var ending = false;
        // All 200 share one sender. On one lane they take 200 × 0.5 = 100 seconds, which is how
        // long the newcomer would wait if tries were hashed in the order they came.
        var crowd = Enumerable.Range(0, Crowd).Select(i => Hash("crowd", null, crowdRank)).ToList();
        WaitForLanes();

        time.Advance(hash / 2);
        var arrived = time.GetUtcNow();
        var newcomer = Hash("newcomer", newcomerGroup, newcomerRank);
        while (!finished.Exists(hashed => hashed.Name == "newcomer"))
        {
            // A freed lane must have begun its next hash before the clock moves, or that hash
            // would be noted as starting too late.
            WaitForLanes();
            (string Name, DateTimeOffset Started, ManualResetEventSlim Done) next;
            lock (running)
            {
                next = running.MinBy(hashing => hashing.Started);
                running.Remove(next);
            }

            // Taking the earliest begun keeps this step from being negative, which Advance
            // refuses. It is zero when several lanes began together: the first moves the clock by
            // the half second, the others by nothing.
            time.Advance(next.Started + hash - time.GetUtcNow());

            finished.Add((next.Name, time.GetUtcNow()));
            next.Done.Set();
        }

        // The newcomer comes at 0.25 s, a lane is free at 0.5 s and his hash ends at 1.0 s: 0.75 s
        // in all, the top of the range.
        Assert.InRange(finished.Single(hashed => hashed.Name == "newcomer").At - arrived, hash, hash / 2 + hash);
        // Set under the lock that hashes take to add themselves, so each one either is in running
        // and let go here, or sees ending and returns at once.
        lock (running)
        {
            ending = true;
            running.ForEach(hashing => hashing.Done.Set());
        }

        await Task.WhenAll([newcomer, .. crowd]).WaitAsync(Patience);

        Task<string> Hash(string sender, string? group, int rank) => lanes.Run(() =>
        {
            using var done = new ManualResetEventSlim();
            lock (running)
            {
                if (ending)
                    return sender;

                running.Add((sender, time.GetUtcNow(), done));
            }

            done.Wait(Patience);
            return sender;
        }, sender, group, () => rank, CancellationToken.None);

        // Each lane that comes free is taken at once, as the crowd always waits.
        void WaitForLanes() => Assert.True(SpinWait.SpinUntil(() =>
        {
            lock (running)
                return running.Count == laneCount;
        }, Patience), "A lane was left free.");
    }

    /// <summary>
    /// A crowd of 300 senders, each known to its own account and logging in again as soon as it is answered, has kept every lane
    /// busy with hashes a quarter of a second long on the test's clock for five minutes. A player then logs in from where he is
    /// known, or from a new device, or registers: he is hashed as soon as a lane comes free, as each of the crowd has had more
    /// hashes of late than he has.
    /// </summary>
    [Theory]
    [InlineData(1, -1, null)]
    [InlineData(1, 0, "ann@mill.org")]
    [InlineData(3, 0, null)]
    [InlineData(7, -1, null)]
    public async Task ACrowdOfSendersLoggingInOverAndOverWaitsBehindAPlayer(int laneCount, int newcomerRank, string? newcomerGroup)
    {
        const int Crowd = 300;
        var (time, hash) = (new FakeTimeProvider(), TimeSpan.FromSeconds(0.25));
        var lanes = Lanes(laneCount, time);
        var running = new List<(string Name, DateTimeOffset Started, ManualResetEventSlim Done)>();
        var answered = new List<Task>();
        var (begun, finishedAt, ending) = (time.GetUtcNow(), (DateTimeOffset?)null, false);
        var arrived = DateTimeOffset.MaxValue;
        for (var i = 0; i < Crowd; i++)
            answered.Add(LogIn($"crowd {i}", null, -1));

        while (finishedAt is null)
        {
            Assert.True(SpinWait.SpinUntil(() =>
            {
                lock (running)
                    return running.Count == laneCount;
            }, Patience), "A lane was left free.");
            // Five minutes hold 1200 hashes of a quarter second on each lane, so by now each of
            // the 300 has had about 4 with one lane and 28 with seven, against the player's none.
            if (arrived == DateTimeOffset.MaxValue && time.GetUtcNow() - begun >= TimeSpan.FromMinutes(5))
            {
                arrived = time.GetUtcNow();
                // Where the player ranks 0 he stands behind the crowd's -1, so rank alone would
                // keep him waiting as long as they come back.
                answered.Add(LogIn("player", newcomerGroup, newcomerRank));
            }

            (string Name, DateTimeOffset Started, ManualResetEventSlim Done) next;
            lock (running)
            {
                next = running.MinBy(hashing => hashing.Started);
                running.Remove(next);
            }

            time.Advance(next.Started + hash - time.GetUtcNow());
            if (next.Name == "player")
                finishedAt = time.GetUtcNow();

            next.Done.Set();
        }

        // With one lane a hash has just begun when the player comes, so he waits 0.25 s and is
        // hashed for 0.25 s, the top of the range. With more, another lane is due at that same
        // moment, and he needs only his own 0.25 s.
        Assert.InRange(finishedAt.Value - arrived, hash, hash + hash);
        lock (running)
        {
            ending = true;
            running.ForEach(hashing => hashing.Done.Set());
        }

        await Task.WhenAll(answered).WaitAsync(Patience);

        // Each of the crowd logs in again as soon as it is answered, until the player has been.
        async Task LogIn(string sender, string? group, int rank)
        {
            // finishedAt is set before the player's hash is let go, so those of the crowd who are
            // answered after that don't come back, and the test can end.
            while (finishedAt is null)
            {
                await lanes.Run(() =>
                {
                    using var done = new ManualResetEventSlim();
                    lock (running)
                    {
                        if (ending)
                            return 0;

                        running.Add((sender, time.GetUtcNow(), done));
                    }

                    done.Wait(Patience);
                    return 0;
                }, sender, group, () => rank, CancellationToken.None);
                if (sender == "player")
                    return;
            }
        }
    }

    static HashingLanes Lanes(int count, TimeProvider? time = null) =>
        new(new RoomOptions { HashingLanes = count }, time ?? TimeProvider.System);

    Task<string> Try(HashingLanes lanes, string name, string? group, ManualResetEventSlim? gate = null, CancellationToken cancel = default) =>
        lanes.Run(() =>
        {
            lock (started)
                started.Add(name);

            gate?.Wait(Patience);
            return name;
        }, name, group, () => ranks.GetValueOrDefault(name, 1), cancel);

    ManualResetEventSlim Held()
    {
        var gate = new ManualResetEventSlim();
        gates.Add(gate);
        return gate;
    }

    List<string> Started()
    {
        // Gives a copy, so that a test can go through the names while further hashes add theirs.
        lock (started)
            return [.. started];
    }

    void WaitFor(string name) => Assert.True(SpinWait.SpinUntil(() => Started().Contains(name), Patience), $"{name} was not hashed.");
}
