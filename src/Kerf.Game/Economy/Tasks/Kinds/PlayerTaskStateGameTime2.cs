/*
 * Sets only the target, in seconds; the reward shares are inherited.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Play for twenty minutes.</summary>
[Serializable]
public sealed class PlayerTaskStateGameTime2 : PlayerTaskStateGameTimeBase
{
    public override int RequiredQty => 20 * Singleton.SEC_IN_MIN;
}
