/*
 * Sets a target of 60 minutes in seconds, with reward shares of 0.25 for experience and 0.2 for
 * gold.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Play for an hour.</summary>
[Serializable]
public sealed class PlayerTaskStateGameTime5 : PlayerTaskStateGameTimeBase
{
    public override int RequiredQty => 60 * Singleton.SEC_IN_MIN;

    protected override float RewardPercentExp => 0.25f;
    protected override float RewardPercentAu => 0.2f;
}
