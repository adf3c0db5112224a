using Kerf.Testing.Stress;

namespace Kerf.Game.Tests.Journeys;

/// <summary>A short run of each trial of <c>./dev stress</c>, with one seed for each kind of game, input or failure.</summary>
public sealed class StressTests
{
    [Fact]
    public void RandomPlayBreaksNothing() => Survives(Monkey.Play, Monkey.KindCount, size: 100);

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
