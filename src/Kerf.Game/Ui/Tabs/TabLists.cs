/*
 * Makes a new list model on each call, so no two callers share one list of entries. Tasks passes
 * its period to a WindowTileListScrollPlayerTask. The others hand an empty WindowTileListScroll to
 * Unbuilt.Answer and return what it gives back.
 */
namespace Kerf.Game.Ui.Tabs;

/// <summary>The list models behind the tabs of the standard windows.</summary>
static class TabLists
{
    public static WindowTileListScroll Halls() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll WarehouseLines() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll ProductLines() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll PremiumProductLines() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll Workers() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll Engineers() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll Repairers() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll Machines() => Unbuilt.Answer(new WindowTileListScroll());

    public static WindowTileListScroll Messages() => Unbuilt.Answer(new WindowTileListScroll());

    /// <summary>
    /// WindowTab.TabContentPlayerTaskList builds the same type for its own tab, as a separate
    /// instance.
    /// </summary>
    public static WindowTileListScroll Tasks(PlayerTaskState.TaskType period) => new WindowTileListScrollPlayerTask(period);
}
