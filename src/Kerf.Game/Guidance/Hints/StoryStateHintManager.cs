namespace Kerf.Game.Guidance.Hints;

/// <summary>The hints that are shown once.</summary>
[Serializable]
public sealed class StoryStateHintManager
{
    public List<HintType> shownList = [];

    public enum HintType
    {
        NeedPaySalary,
        HintPaySalaryEngineers,
        MachineIsBroken,
        MachineIsFullDegradation,
        FirstOrderIsTaken,
        MoveMachine,
        SelectMachines4Order,
        EmplListWindowInfo,
        HeadEmplInfo,
        EduLastInfo,
        ResearchLimit,
        ProductStoreCellSize,
        WorkshopDiff,
        EmplLimit,
        SimpleEmplImprove,
        MachineImprovementPerformance,
        ProductImprovement,
        PaySalaryNotEnoughMoney,
        MachineImprovementPerformanceAllOrders,
        ProductImprovementAllOrders,
        CFOAllOrders,
        HeadEmplPremium,
        MachineDegradationsRate,
        WorkshopSpaceNotEnough,
    }

    public static bool ShowHint(HintType hintType, bool onlyAfterEdu, bool skipValidation) => Unbuilt.Answer(false);

    public static void SubscribeEvents() => Unbuilt.Skip();

    public static bool CanShowHint(HintType hintType) => Unbuilt.Answer(false);
}
