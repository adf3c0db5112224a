namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Collect profit from machines, the more often the higher the level.</summary>
[Serializable]
public sealed class PlayerTaskStateGetProfit : PlayerTaskStateDayBase
{
    public const int REQ_QTY_LVL_FACTOR = 10;

    const string Text = "LBLW0386";

    public int reqQty;

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => reqQty;

    public override void Init()
    {
        base.Init();
        reqQty = GameDataManager.Instance.playerState.Lvl * REQ_QTY_LVL_FACTOR;
    }
}
