/*
 * Sets a target of 30 minutes in seconds, with reward shares of 0.15 for experience and 0.2 for
 * gold.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Play for half an hour.</summary>
[Serializable]
public sealed class PlayerTaskStateGameTime3 : PlayerTaskStateGameTimeBase
{
    public override int RequiredQty => 30 * Singleton.SEC_IN_MIN;

    protected override float RewardPercentExp => 0.15f;
    protected override float RewardPercentAu => 0.2f;
}
