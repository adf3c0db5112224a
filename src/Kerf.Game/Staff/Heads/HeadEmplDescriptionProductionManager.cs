/*
 * Turns the production manager's level into a production speed multiplier, scaled by a remote
 * setting.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The production manager shortens every order's cycle.</summary>
public sealed class HeadEmplDescriptionProductionManager() : HeadEmplDescription(HeadEmplType.ProductionManager, About)
{
    const string About = "LBLW0128", ProductionSpeed = "LBLW0194";

    static ReadOnlySpan<float> Gains => [0.02f, 0.04f, 0.06f, 0.08f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.7f, 1];

    public float ProductionSpeedFactor() => ProductionSpeedFactor(State.IsActive, State.Level);

    /// <summary>
    /// Gives 1 when he isn't hired or the level is outside the table. With a setting of 1, level 10
    /// gives 2, or 3 with a premium.
    /// </summary>
    public float ProductionSpeedFactor(bool isStateActive, int level) =>
        Multiplier(Gains, RemoteConfigManager.Instance.HeadEmplProductionManagerFactor, isStateActive, level);

    public override HeadEmplImprovementDescription GetImprovementDescription(int num) => BonusPage(ProductionSpeed, ProductionSpeedFactor);
}
