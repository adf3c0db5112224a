/*
 * Turns the general manager's level into an experience multiplier, scaled by a remote setting.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The general manager multiplies the experience that products give.</summary>
public sealed class HeadEmplDescriptionManager() : HeadEmplDescription(HeadEmplType.Manager, About)
{
    const string About = "LBLW0120", ExperienceBonus = "LBLW0173";

    static ReadOnlySpan<float> Gains => [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.8f, 1, 1.3f, 1.6f, 2];

    public float ExpFactor() => ExpFactor(State.IsActive, State.Level);

    /// <summary>
    /// Gives 1 when he isn't hired or the level is outside the table. With a setting of 1, level 10
    /// gives 3, or 5 with a premium.
    /// </summary>
    public float ExpFactor(bool isStateActive, int level) =>
        Multiplier(Gains, RemoteConfigManager.Instance.HeadEmplManagerExpFactor, isStateActive, level);

    public override HeadEmplImprovementDescription GetImprovementDescription(int num) => BonusPage(ExperienceBonus, ExpFactor);
}
