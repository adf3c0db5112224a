using Kerf.Backend.Scripts;

namespace Kerf.Backend.Tests;

/// <summary>The order in which passwords are hashed, with hashes that take as long as the test holds them.</summary>
public sealed class HashingLanesTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly List<string> started = [];
    readonly List<ManualResetEventSlim> gates = [];
    readonly Dictionary<string, int> ranks = [];

    public void Dispose()
    {
        gates.ForEach(gate => gate.Set());
        gates.ForEach(gate => gate.Dispose());
    }

    [Fact]
    public async Task TriesOfOneGroupHashOneAtATimeAndLeaveTheOtherLanesFree()
    {
        var lanes = new HashingLanes(2);
        var (first, second) = (Held(), Held());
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
        var lanes = new HashingLanes(1);
        var holding = Held();
        var tries = new[] { Try(lanes, "holding", null, holding) };
        WaitFor("holding");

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
        var lanes = new HashingLanes(1);
        var holding = Held();
        var first = Try(lanes, "holding", null, holding);
        WaitFor("holding");
        using var giveUp = new CancellationTokenSource();
        var abandoned = Try(lanes, "given up", null, cancel: giveUp.Token);

        giveUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned.WaitAsync(Patience));
        var next = Try(lanes, "next", null);
        holding.Set();

        await Task.WhenAll(first, next).WaitAsync(Patience);
        Assert.Equal(["holding", "next"], Started());
    }

    Task<string> Try(HashingLanes lanes, string name, string? group, ManualResetEventSlim? gate = null, CancellationToken cancel = default) =>
        lanes.Run(() =>
        {
            lock (started)
                started.Add(name);

            gate?.Wait(Patience);
            return name;
        }, group, () => ranks.GetValueOrDefault(name, 1), cancel);

    ManualResetEventSlim Held()
    {
        var gate = new ManualResetEventSlim();
        gates.Add(gate);
        return gate;
    }

    List<string> Started()
    {
        lock (started)
            return [.. started];
    }

    void WaitFor(string name) => Assert.True(SpinWait.SpinUntil(() => Started().Contains(name), Patience), $"{name} was not hashed.");
}
