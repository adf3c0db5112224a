using Kerf.Testing.Stress;

namespace Kerf.Game.Tests.Journeys;

/// <summary>A short run of each trial of <c>./dev stress</c>, with one seed for each kind of game, input or failure.</summary>
public sealed class StressTests
{
    [Fact]
    public void RandomPlayBreaksNothing() => Survives(Monkey.Play, Monkey.KindCount, size: 100);

    /// <summary>New games in which the monkey's wandering, into the bank, the heads, hiring and ahead of the foreman, once left the
    /// tutorial with nothing marked.</summary>
    [Theory]
    [InlineData(9, 2500)]
    [InlineData(18, 1500)]
    [InlineData(21, 2500)]
    [InlineData(69, 1500)]
    [InlineData(81, 1500)]
    public void TheTutorialFindsItsWayOnAfterWandering(int seed, int moves)
    {
        var findings = new Findings();
        Monkey.Play(seed, moves, findings);
        Assert.True(findings.Faults.Count == 0, string.Join("\n\n", findings.Faults));
    }

    [Fact]
    public void DamagedInputIsRefusedWithoutHarm() => Survives(DamagedInput.Feed, DamagedInput.KindCount, size: 10);

    [Fact]
    public void AFailingDiskNeverCostsACompletedSave() => Survives(FailingDisk.Interrupt, FailingDisk.KindCount, size: 4);

    static void Survives(Func<int, int, Findings, int> trial, int seeds, int size)
    {
        var findings = new Findings();
        for (var seed = 1; seed <= seeds; seed++)
            trial(seed, size, findings);

        Assert.True(findings.Faults.Count == 0, string.Join("\n\n", findings.Faults));
    }
}
