/*
 * Works out a research speed multiplier and the number of researches allowed at once. Both come
 * from his level and the remote settings, and each has a page on his card.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The head of laboratory runs more research at once, and faster.</summary>
public sealed class HeadEmplDescriptionHeadOfLaboratory() : HeadEmplDescription(HeadEmplType.HeadOfLaboratory, About)
{
    const string About = "LBLW0124", ResearchAtOnce = "LBLW0175", ResearchSpeed = "LBLW0176";

    public float ResearchSpeedFactor() => ResearchSpeedFactor(State.IsActive, State.Level);

    public float ResearchSpeedFactor(bool isStateActive, int level) =>
        Multiplier(SpeedGains, RemoteConfigManager.Instance.HeadEmplHeadOfLaboratorySpeedFactor, isStateActive, level);

    public int ResearchQtyMaxFactor() => ResearchQtyMaxFactor(State.IsActive, State.Level);

    public int ResearchQtyMaxFactor(bool isStateActive, int level)
    {
        var withoutHim = RemoteConfigManager.Instance.HeadEmplHeadOfLaboratoryResearchQtyMax;
        // A premium doubles the whole count, including the part that is there without him: with a
        // setting of 2, level 3 gives 6, or 12 with a premium.
        return isStateActive ? (int)ApplyPremium2Factor(withoutHim + level + 1, 0) : withoutHim;
    }

    public override int MaxImprovementDescriptionNum() => 1;

    /// <summary>
    /// The number is clamped first, so 0 or less shows the count and anything higher shows the
    /// speed.
    /// </summary>
    public override HeadEmplImprovementDescription GetImprovementDescription(int num) => ValidateImprovementDescriptionNum(num) == 0
        ? Page(ResearchAtOnce, "", (hired, level) => ResearchQtyMaxFactor(hired, level))
        : BonusPage(ResearchSpeed, ResearchSpeedFactor);
}
