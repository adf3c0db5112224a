/*
 * Forwards each role to a static member of the controller or tile class that owns the template, so
 * that callers reach it through the hub without naming that class. Nothing is stored here: a
 * property is evaluated at each read, and what it returns is decided in the owning class. A role
 * need not have a template to itself, as two roles may lead to the same one, and one class may
 * supply several.
 */
namespace Kerf.Game.Ui;

// The templates that records and tabs ask for by role.
public sealed partial class UIManager
{
    public Template prefabWindowTabButton => TabButtonIniter.Template;
    public Template prefabWindowContentScrollH => WindowContentScrollHController.Template;
    public Template prefabWindowContentScrollV => WindowContentScrollVController.Template;
    /// <summary>
    /// The same template as prefabWindowContentScrollV, so a change to
    /// WindowContentScrollVController.Template reaches both roles.
    /// </summary>
    public Template prefabWindowContentScrollVNoTab => WindowContentScrollVController.Template;
    public Template prefabWindowContentScrollVNotifCenter => WindowContentScrollVController.MessagesTemplate;
    public Template prefabArrowRightUI => UIArrowController.Right;
    public Template prefabArrowLeftUI => UIArrowController.Left;
    public Template prefabArrowTopUI => UIArrowController.Up;
    public Template prefabArrowSmallDownUI => UIArrowController.SmallDown;

    /// <summary>
    /// Taken from a tile class, through its TabTemplate, and not from
    /// WindowContentScrollVController like the scrolling contents above.
    /// </summary>
    public Template prefabWindowContentScrollVPlayerTask => WindowTileIniterPlayerTaskTotal.TabTemplate;
    public Template prefabProductStoreWindowTab => WindowContentProductStore.Template;
    public Template prefabStatGraphWindowTabPhone => WindowContentStatGraph.Template;
    public Template prefabRatingStatsWindowTab => WindowContentRatingStats.Template;
    public Template prefabWindowTileBuyItem => WindowTileIniterBuyItem.Template;
    public Template prefabWindowTileRecruitMan => WindowTileIniterRecruitMan.Template;
    public Template prefabWindowTileNewLvlInfo => WindowTileIniterNewLvlInfo.Template;
    public Template prefabWindowTileWorkdhopGoTo => WindowTileIniterWorkshopGoTo.Template;
    public Template prefabWindowTileEmplList => WindowTileIniterEmplList.Template;
    /// <summary>
    /// Shares its class with prefabWindowTileEmplList but reads a separate member.
    /// </summary>
    public Template prefabWindowTileEmplSelectList => WindowTileIniterEmplList.SelectTemplate;
    public Template prefabWindowTileMachineList => WindowTileIniterMachineList.Template;
    public Template prefabWindowTileMachineStoreList => WindowTileIniterMachineStoreList.Template;
    public Template prefabWindowTileProductList => WindowTileIniterProductList.Template;
    public Template prefabWindowTilePlayerStatus => WindowTileIniterPlayerStatus.Template;
    public Template prefabWindowTilePlayerTask => WindowTileIniterPlayerTask.Template;
    public Template prefabWindowTileRatingLine => WindowTileIniterRatingLine.Template;
    public Template prefabWindowTileNotifCenterMessage => WindowTileIniterNotifCenterMessage.Template;
}
