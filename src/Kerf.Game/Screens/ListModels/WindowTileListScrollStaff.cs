/*
 * A single query to HRManager serves three trades: the sealed lists only fix the trade and pass
 * the level on, and the base asks afresh at each SortList call.
 */
namespace Kerf.Game.Screens.ListModels;

/// <summary>The staff of one trade, from a level up; -1 lists every level.</summary>
public class WindowTileListScrollStaff(ManState.ManType manType, int manLevel) : WindowTileListScroll
{
    public override void SortList() => InitFromList(HRManager.Instance.GetEmpsList(manType, manLevel));
}

public sealed class WindowTileListScrollWorkerList(int manLevel = -1) : WindowTileListScrollStaff(ManState.ManType.Worker, manLevel);

public sealed class WindowTileListScrollEngineerList(int manLevel = -1) : WindowTileListScrollStaff(ManState.ManType.Engineer, manLevel);

/// <summary>
/// Takes no level, so repairers are listed at every level.
/// </summary>
public sealed class WindowTileListScrollRepairerList() : WindowTileListScrollStaff(ManState.ManType.Repairer, -1);
