namespace Kerf.Game.Screens.StaffLists;

/// <summary>A staff list, whose button pays everyone.</summary>
public sealed class WindowContentScrollVEmplListController : WindowTabContentScrollV
{
    public override bool BotButtonEnable() => base.BotButtonEnable() && BotButtonsController.PayAllSalaryButtonIsActive();
}
