/*
 * Asks for 2 halls on the weekly base, leads to the hall shop and adds no condition of its own to
 * CanBeDone.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Buy halls.</summary>
[Serializable]
public sealed class PlayerTaskStateNewWorkshop : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0385";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 2;

    protected override int RotationNum => 2;

    protected override Action Destination => TaskScreens.HallShop;
}
