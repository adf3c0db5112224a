/*
 * Turns the head mechanic's level into a repair speed multiplier, which is 1 while he isn't hired.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The head mechanic speeds up repairs and overhauls.</summary>
public sealed class HeadEmplDescriptionHeadMechanic() : HeadEmplDescription(HeadEmplType.HeadMechanic, About)
{
    const string About = "LBLW0126", RepairSpeed = "LBLW0191";

    public float RepairSpeedFactor() => RepairSpeedFactor(State.IsActive, State.Level);

    /// <summary>
    /// With a setting of 1, level 5 gives 1.6, and a premium doubles only the gain, to 2.2.
    /// </summary>
    public float RepairSpeedFactor(bool isStateActive, int level) =>
        Multiplier(SpeedGains, RemoteConfigManager.Instance.HeadEmplHeadMechanicFactor, isStateActive, level);

    public override HeadEmplImprovementDescription GetImprovementDescription(int num) => BonusPage(RepairSpeed, RepairSpeedFactor);
}
