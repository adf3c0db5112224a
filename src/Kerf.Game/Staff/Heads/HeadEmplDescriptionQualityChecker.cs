/*
 * Works out two reward multipliers from his level, one for silver and one for gold, each with its
 * own table and remote setting. They travel together in RewardFactors, and his card shows them on
 * separate pages.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The quality inspector raises what every cycle pays.</summary>
public sealed class HeadEmplDescriptionQualityChecker() : HeadEmplDescription(HeadEmplType.QualityChecker, About)
{
    const string About = "LBLW0127", SilverBonus = "LBLW0193", GoldBonus = "LBLW0195";

    public readonly record struct RewardFactors(float factorSilver, float factorGold);

    static ReadOnlySpan<float> SilverGains => [0.02f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f];

    /// <summary>
    /// The first gain is 0, so at level 0 the gold factor is 1 even with a premium.
    /// </summary>
    static ReadOnlySpan<float> GoldGains => [0, 0.01f, 0.02f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f];

    public RewardFactors RewardFactor() => RewardFactor(State.IsActive, State.Level);

    /// <summary>
    /// With settings of 1, level 4 gives 1.2 for silver and 1.1 for gold; a premium makes them 1.4
    /// and 1.2.
    /// </summary>
    public RewardFactors RewardFactor(bool isStateActive, int level) => new(
        Multiplier(SilverGains, RemoteConfigManager.Instance.HeadEmplQualityCheckerRewardFactorSilver, isStateActive, level),
        Multiplier(GoldGains, RemoteConfigManager.Instance.HeadEmplQualityCheckerRewardFactorGold, isStateActive, level));

    public override int MaxImprovementDescriptionNum() => 1;

    public override HeadEmplImprovementDescription GetImprovementDescription(int num) => ValidateImprovementDescriptionNum(num) == 0
        ? BonusPage(SilverBonus, (hired, level) => RewardFactor(hired, level).factorSilver)
        : BonusPage(GoldBonus, (hired, level) => RewardFactor(hired, level).factorGold);
}
