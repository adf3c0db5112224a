/*
 * Hands the game's workshopList to InitFromList as it stands, without sorting or filtering it
 * first.
 */
namespace Kerf.Game.Screens.ListModels;

/// <summary>The player's halls.</summary>
public sealed class WindowTileListScrollWorkshopList : WindowTileListScroll
{
    public override void SortList() => InitFromList(GameDataManager.Instance.workshopList);
}
