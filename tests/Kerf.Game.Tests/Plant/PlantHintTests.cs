/*
 * Checks that each listed hint appears after the event meant to trigger it and not before. The
 * occasions table pairs a hint with the action that provokes it, and its keys feed the theory, so
 * a new entry becomes a new case by itself.
 */
using static Kerf.Game.Guidance.Hints.StoryStateHintManager;

namespace Kerf.Game.Tests.Plant;

/// <summary>The foreman speaks up the first time that something happens in the plant.</summary>
public sealed class PlantHintTests : PlantTest
{
    /// <summary>
    /// The actions receive the running test because the table is static, while Pass and
    /// PayTheWorkerWith need an instance.
    /// </summary>
    static readonly Dictionary<HintType, Action<PlantHintTests>> Occasions = new()
    {
        [HintType.MoveMachine] = _ => Sawmill.MachineDescription.BuyMethod(Currency.RUB),
        [HintType.MachineIsBroken] = _ => Plants.Break(Sawmill),
        [HintType.MachineIsFullDegradation] = _ => Plants.WearOut(Sawmill),
        [HintType.NeedPaySalary] = test => test.Pass(10 * Hour),
        [HintType.HintPaySalaryEngineers] = test => test.PayTheWorkerWith(silver: 500),
        [HintType.PaySalaryNotEnoughMoney] = test => test.PayTheWorkerWith(silver: 499),
    };

    public static TheoryData<HintType> Hints => [.. Occasions.Keys];

    [Theory]
    [MemberData(nameof(Hints))]
    public void AHintComesOnItsOccasion(HintType hint)
    {
        Start(Plants.OneRunningSawmill);
        Data.isEduTriggerActive = true;
        Assert.False(IsHintShown(hint));

        Occasions[hint](this);
        Game.Settle();
        Assert.True(IsHintShown(hint));
    }

    void PayTheWorkerWith(int silver)
    {
        // Ten hours from the start passes payday, so a salary is due. The silver is set
        // afterwards, and 500 and 499 lie on either side of what the worker is owed.
        Pass(10 * Hour);
        Wallet.MoneyRUB = silver;
        Sawmill.GetEmplState(ManState.ManType.Worker)!.PaySalary(true);
    }
}
