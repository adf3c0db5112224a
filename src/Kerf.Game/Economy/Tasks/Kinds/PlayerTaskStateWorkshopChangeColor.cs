/*
 * Adds up reported repaints to three, can join every month set, and pays 1% of the experience
 * pool, which is 100.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Repaint halls.</summary>
[Serializable]
public sealed class PlayerTaskStateWorkshopChangeColor : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0396";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 3;

    protected override Action Destination => TaskScreens.Halls;

    protected override float RewardPercentExp => 0.01f;
}
