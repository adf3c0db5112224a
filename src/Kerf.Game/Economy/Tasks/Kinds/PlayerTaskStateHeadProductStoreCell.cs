/*
 * Asks for 5 cells on the daily base, leads to the store and leaves the reward shares as
 * inherited.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Buy cells of the product store.</summary>
[Serializable]
public sealed class PlayerTaskStateHeadProductStoreCell : PlayerTaskStateDayBase
{
    const string Text = "LBLW0388";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 5;

    protected override Action Destination => TaskScreens.Store;
}
