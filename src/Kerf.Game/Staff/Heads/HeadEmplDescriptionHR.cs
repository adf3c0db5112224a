/*
 * Adds places to the hire pool of each staff entry and speeds up the search for candidates. His
 * card has one page for the speed and one for each pool.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The head of personnel enlarges the hire pool and finds candidates sooner.</summary>
public sealed class HeadEmplDescriptionHR() : HeadEmplDescription(HeadEmplType.HR, About)
{
    const string About = "LBLW0123", SearchSpeed = "LBLW0178";

    /// <summary>One page for the pool of each staff entry, in catalogue order.</summary>
    static readonly string[] PoolLabels =
    [
        "LBLW0179", "LBLW0180", "LBLW0181", "LBLW0182",
        "LBLW0183", "LBLW0184", "LBLW0185", "LBLW0186",
        "LBLW0187", "LBLW0188", "LBLW0189", "LBLW0190",
    ];

    public int AdditionalEmplQty() => AdditionalEmplQty(State.IsActive, State.Level, State.IsPremiumActive);

    /// <summary>
    /// Level 4 adds 5 places, or 10 with a premium. The premium is a parameter so that
    /// HeadEmplState can also ask for the bonus from before a change.
    /// </summary>
    public int AdditionalEmplQty(bool isActive, int stateLevel, bool isPremiumActive) =>
        isActive ? (int)ApplyPremium2Factor(stateLevel + 1, isPremiumActive, 0) : 0;

    public float SearchSpeedFactor() => SearchSpeedFactor(State.IsActive, State.Level);

    public float SearchSpeedFactor(bool isStateActive, int level) =>
        Multiplier(SpeedGains, RemoteConfigManager.Instance.HeadEmplHRSearchSpeedFactor, isStateActive, level);

    /// <summary>
    /// Page 0 is the search speed, so the twelve pools take pages 1 to 12.
    /// </summary>
    public override int MaxImprovementDescriptionNum() => PoolLabels.Length;

    public override HeadEmplImprovementDescription GetImprovementDescription(int num)
    {
        var pool = ValidateImprovementDescriptionNum(num) - 1;
        if (pool < 0)
            return BonusPage(SearchSpeed, SearchSpeedFactor);

        // The page picks the staff entry by position, so PoolLabels must keep the order of
        // ManDescription.All.
        var size = ManDescription.All.ElementAt(pool).availableMax;
        return Page(PoolLabels[pool], "", (hired, level) => size + AdditionalEmplQty(hired, level, State.IsPremiumActive));
    }
}
