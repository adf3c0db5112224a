/*
 * Sets the target in seconds, as 10 times SEC_IN_MIN, with an experience share of 0.05.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Play for ten minutes.</summary>
[Serializable]
public sealed class PlayerTaskStateGameTime1 : PlayerTaskStateGameTimeBase
{
    public override int RequiredQty => 10 * Singleton.SEC_IN_MIN;

    protected override float RewardPercentExp => 0.05f;
}
