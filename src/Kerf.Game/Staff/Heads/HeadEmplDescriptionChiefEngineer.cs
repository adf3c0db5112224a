/*
 * Gives the percentage of breakdowns that are skipped, from a table by level scaled by a remote
 * setting, and 0 when he isn't hired or the level is outside the table.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The chief engineer prevents some of the breakdowns.</summary>
public sealed class HeadEmplDescriptionChiefEngineer() : HeadEmplDescription(HeadEmplType.ChiefEngineer, About)
{
    const string About = "LBLW0121", BreakdownsPrevented = "LBLW0192";

    static ReadOnlySpan<float> Percents => [5, 10, 15, 20, 25, 30, 35, 40, 50, 65, 90];

    /// <summary>The chance, in percent, that a breakdown is skipped.</summary>
    public float BrokenFactor() => BrokenFactor(State.IsActive, State.Level);

    public float BrokenFactor(bool isStateActive, int level) => isStateActive && level is >= 0 and <= LEVEL_MAX
        ? ApplyPremium2Factor(RemoteConfigManager.Instance.HeadEmplChiefEngineerFactor * Percents[level], 0)
        : 0;

    /// <summary>
    /// The cap keeps the result a valid percentage. With a setting of 1, level 10 gives 90, which a
    /// premium would double to 180, so 100 is returned.
    /// </summary>
    public override float ApplyPremium2Factor(float emplFactor, bool isPremiumActive, float correction) =>
        Math.Min(100, base.ApplyPremium2Factor(emplFactor, isPremiumActive, correction));

    public override HeadEmplImprovementDescription GetImprovementDescription(int num) =>
        Page(BreakdownsPrevented, HeadEmplImprovementDescription.PERCENT_UNIT, BrokenFactor);
}
