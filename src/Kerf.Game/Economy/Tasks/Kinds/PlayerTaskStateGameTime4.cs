/*
 * Sets a target of 40 minutes in seconds, with reward shares of 0.2 for both experience and gold.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Play for forty minutes.</summary>
[Serializable]
public sealed class PlayerTaskStateGameTime4 : PlayerTaskStateGameTimeBase
{
    public override int RequiredQty => 40 * Singleton.SEC_IN_MIN;

    protected override float RewardPercentExp => 0.2f;
    protected override float RewardPercentAu => 0.2f;
}
