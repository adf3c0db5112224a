namespace Kerf.Game.Staff.Heads;

// What the heads' bonuses have in common: level curves, the premium, and the cards that describe them.
public abstract partial class HeadEmplDescription
{
    /// <summary>The gain by level of the repair, research and search speeds.</summary>
    protected static ReadOnlySpan<float> SpeedGains => [0.05f, 0.1f, 0.2f, 0.3f, 0.4f, 0.6f, 0.8f, 1, 2, 3, 5];

    /// <summary>The level that a card previews: the next one, or the first for a head who is not hired yet.</summary>
    protected int PreviewLevel => State.IsActive ? StateNextLevel() : 0;

    public virtual int MinImprovementDescriptionNum() => 0;

    public virtual int MaxImprovementDescriptionNum() => 0;

    public int ValidateImprovementDescriptionNum(int num) =>
        Math.Clamp(num, MinImprovementDescriptionNum(), MaxImprovementDescriptionNum());

    /// <summary>One page of the card that compares his effect now with his effect at the next level.</summary>
    public abstract HeadEmplImprovementDescription GetImprovementDescription(int num);

    /// <summary>A premium doubles the bonus.</summary>
    /// <param name="correction">The value that means no bonus: 1 for a multiplier, 0 for a count or a percentage.</param>
    public virtual float ApplyPremium2Factor(float emplFactor, bool isPremiumActive, float correction)
    {
        if (!State.IsActive || !isPremiumActive)
            return emplFactor;

        return emplFactor >= correction ? correction + PREMIUM_FACTOR * (emplFactor - correction) : PREMIUM_FACTOR * emplFactor;
    }

    public float ApplyPremium2Factor(float emplFactor, float correction) =>
        ApplyPremium2Factor(emplFactor, State.IsPremiumActive, correction);

    /// <summary>A factor of at least 1 from a table of gains by level, scaled by a remote setting.</summary>
    protected float Multiplier(ReadOnlySpan<float> gains, float scale, bool isStateActive, int level) =>
        isStateActive && level is >= 0 and <= LEVEL_MAX ? ApplyPremium2Factor(Math.Max(1, 1 + scale * gains[level]), 1) : 1;

    /// <summary>A page that shows a multiplier as the percentage it adds.</summary>
    protected HeadEmplImprovementDescription BonusPage(string label, Func<bool, int, float> multiplier) =>
        Page(label, HeadEmplImprovementDescription.PERCENT_UNIT, (hired, level) => multiplier(hired, level) * 100 - 100);

    protected HeadEmplImprovementDescription Page(string label, string unit, Func<bool, int, float> effect) =>
        new(LangManager.Translate(label), effect(State.IsActive, State.Level), effect(true, PreviewLevel), unit);
}
