namespace Kerf.Game.Ui;

// The templates that records and tabs ask for by role.
public sealed partial class UIManager
{
    public Template prefabWindowTabButton => TabButtonIniter.Template;
    public Template prefabWindowContentScrollH => WindowContentScrollHController.Template;
    public Template prefabWindowContentScrollV => WindowContentScrollVController.Template;
    public Template prefabWindowContentScrollVNoTab => WindowContentScrollVController.Template;
    public Template prefabWindowContentScrollVNotifCenter => WindowContentScrollVController.MessagesTemplate;
    public Template prefabArrowRightUI => UIArrowController.Right;
    public Template prefabArrowLeftUI => UIArrowController.Left;
    public Template prefabArrowTopUI => UIArrowController.Up;
    public Template prefabArrowSmallDownUI => UIArrowController.SmallDown;

    public Template prefabWindowContentScrollVPlayerTask => WindowTileIniterPlayerTaskTotal.TabTemplate;

    public Template prefabProductStoreWindowTab => Unbuilt.Answer(PlainTile.Content);

    public Template prefabStatGraphWindowTabPhone => WindowContentStatGraph.Template;

    public Template prefabRatingStatsWindowTab => WindowContentRatingStats.Template;

    public Template prefabWindowTileBuyItem => Unbuilt.Answer(PlainTile.Card);

    public Template prefabWindowTileRecruitMan => Unbuilt.Answer(PlainTile.Card);

    public Template prefabWindowTileNewLvlInfo => WindowTileIniterNewLvlInfo.Template;

    public Template prefabWindowTileWorkdhopGoTo => Unbuilt.Answer(PlainTile.Card);

    public Template prefabWindowTileEmplList => Unbuilt.Answer(PlainTile.Row);

    public Template prefabWindowTileEmplSelectList => Unbuilt.Answer(PlainTile.Row);

    public Template prefabWindowTileMachineList => Unbuilt.Answer(PlainTile.Row);

    public Template prefabWindowTileMachineStoreList => Unbuilt.Answer(PlainTile.Row);

    public Template prefabWindowTileProductList => Unbuilt.Answer(PlainTile.Row);

    public Template prefabWindowTilePlayerStatus => WindowTileIniterPlayerStatus.Template;

    public Template prefabWindowTilePlayerTask => WindowTileIniterPlayerTask.Template;

    public Template prefabWindowTileRatingLine => WindowTileIniterRatingLine.Template;

    public Template prefabWindowTileNotifCenterMessage => Unbuilt.Answer(PlainTile.Row);

}
