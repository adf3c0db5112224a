namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Buy machines of the later models.</summary>
[Serializable]
public sealed class PlayerTaskStateBuyMachine : PlayerTaskStateMonthBase
{
    /// <summary>The lowest level of the models that count.</summary>
    public const int PLAYER_LVL = 10;

    const string Text = "LBLW0397";

    public override string Description => LangManager.Format(Text, RequiredQty, PLAYER_LVL);

    public override int RequiredQty => 10;

    protected override Action Destination => TaskScreens.MachineShop;

    protected override float RewardPercentExp => 0.05f;
}
