/*
 * Holds the three improvement levels of a machine, for performance, reliability and durability,
 * and what is worked out from them. Reads go through ImprovementLvl, so the cap test and the 0 to
 * 1 share follow one rule for each type, and the named methods only fix the type. Raising a level
 * goes through AddLvl, which also recomputes the stored average before it refreshes the indicator
 * and the improvement icon. A level changed by another route leaves that average stale.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    public const int MAX_IMPROVEMENT_LVL = 5;

    public int PerformanceLvl => performanceLvl;

    public int ReliabilityLvl => reliabilityLvl;

    public int DurabilityLvl => durabilityLvl;

    public int ImprovementLvlAvg => improvementLvlAvg;

    public int ImprovementLvl(ImprovementType improvementType) => improvementType switch
    {
        ImprovementType.Performance => performanceLvl,
        ImprovementType.Reliability => reliabilityLvl,
        ImprovementType.Durability => durabilityLvl,
        _ => 0,
    };

    public bool IsMaxLvl(ImprovementType improvementType) => ImprovementLvl(improvementType) >= MAX_IMPROVEMENT_LVL;

    public bool IsMaxPerformanceLvl() => IsMaxLvl(ImprovementType.Performance);

    public bool IsMaxReliabilityLvl() => IsMaxLvl(ImprovementType.Reliability);

    public bool IsMaxDurabilityLvl() => IsMaxLvl(ImprovementType.Durability);

    /// <summary>
    /// The 0.2 is one fifth and so belongs to MAX_IMPROVEMENT_LVL: level 3 gives 0.6 and level 5
    /// gives 1. Change both together.
    /// </summary>
    public float LvlPartOfOne(ImprovementType improvementType) => ImprovementLvl(improvementType) * 0.2f;

    public float PerformanceLvlPartOfOne() => LvlPartOfOne(ImprovementType.Performance);

    public float ReliabilityLvlPartOfOne() => LvlPartOfOne(ImprovementType.Reliability);

    public float DurabilityLvlPartOfOne() => LvlPartOfOne(ImprovementType.Durability);

    /// <summary>The performance bonus, from 0 to 1.</summary>
    public float Performance() => EffectPercent(ImprovementType.Performance, performanceLvl) / 100;

    /// <summary>The percentage of breakdowns that its reliability averts.</summary>
    public float BreakChanceLess() => EffectPercent(ImprovementType.Reliability, reliabilityLvl);

    public void AddPerformanceLvl() => AddLvl(ImprovementType.Performance);

    public void AddReliabilityLvl() => AddLvl(ImprovementType.Reliability);

    public void AddDurabilityLvl() => AddLvl(ImprovementType.Durability);

    public void AddLvl(ImprovementType improvementType)
    {
        // The switch is used only for its increments. Its last arm takes whatever is neither
        // performance nor reliability.
        _ = improvementType switch
        {
            ImprovementType.Performance => ++performanceLvl,
            ImprovementType.Reliability => ++reliabilityLvl,
            _ => ++durabilityLvl,
        };
        // Integer division drops the remainder, so 5, 5 and 4 average to 4, and 5 is reached only
        // when all three levels are there.
        improvementLvlAvg = (performanceLvl + reliabilityLvl + durabilityLvl) / 3;

        // Without a controller there is no block to update, but the level still counts.
        MachineController?.UpdateIndicatorBlockView();
        if (improvementType == ImprovementType.Performance)
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_MachineImprove), true);

        MachineImproveHelper.DelImproveMachineIcon(this, improvementType);
    }
}
