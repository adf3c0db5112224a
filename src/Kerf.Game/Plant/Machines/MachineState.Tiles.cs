/*
 * Keeps the displayed hall's lists of unwalkable and busy tiles in step with where the machine
 * stands. CalcMachineTiles drops the machine's old records, adds new ones from its current
 * position, and then moves people off the blocked tiles. Records carry the machine's id, which is
 * how ClearMachineTiles finds them again.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    public List<Vector2> CalcUnwalkableTilesList() => MachineDescription.UnwalkableTilesAt(curIsoPos).ToList();

    public List<Vector2> CalcBusyTiles() => MachineDescription.BusyTilesAt(curIsoPos).ToList();

    /// <summary>Records the machine on the displayed hall's grid, and gets people out of its way.</summary>
    public void CalcMachineTiles()
    {
        // Clearing first keeps a repeated call from doubling the records.
        ClearMachineTiles();
        if (ItemDescription is not Machines.MachineDescription)
        {
            DebugZarv.LogError("Ошибка рсчета занимаемого станком места. Не найдено описание станка по типу.");
            return;
        }

        var hub = Singleton.Instance;
        var blocked = CalcUnwalkableTilesList();
        CopyTilePos2SaveList(hub.workshop.unwalkableTilesList, blocked);
        CopyTilePos2SaveList(hub.workshop.busyTilesList, CalcBusyTiles());

        var inside = hub.workshopState.workersInsideList;
        foreach (var man in GameDataManager.Instance.workersOutsideList.Concat(inside).Where(man => man.inTransit))
            OffsetManInTransit(man, blocked);

        foreach (var man in inside.Where(man => !man.inTransit && blocked.Contains(man.curIsoPos)))
        {
            // The state is changed even when the man has no figure on the scene to move.
            man.targetIsoPos = TileInFront;
            man.GetController<ManController>(showError: false)?.SetPositionIso(TileInFront);
        }
    }

    /// <summary>
    /// Matches by id and not by position, so it still works after the machine has moved.
    /// </summary>
    public void ClearMachineTiles()
    {
        var floor = Singleton.Instance.workshop;
        floor.unwalkableTilesList.RemoveAll(tile => tile.machineId == sceneObjectId);
        floor.busyTilesList.RemoveAll(tile => tile.machineId == sceneObjectId);
    }

    public void CopyTilePos2SaveList(List<WorkshopTileState> saveList, List<Vector2> tilePosList) =>
        saveList.AddRange(tilePosList.Select(pos => new WorkshopTileState(pos) { machineId = sceneObjectId }));

    /// <summary>
    /// One less in Y: a machine at (4, 7) sends people to (4, 6).
    /// </summary>
    Vector2 TileInFront => curIsoPos - Vector2.UnitY;

    void OffsetManInTransit(ManState manState, List<Vector2> unwalkableTilesList)
    {
        // A man without a figure, or with no steps left in his path, needs no new route.
        if (manState.GetController<ManController>(showError: false) is not { } figure || figure.GetPath() is not [var next, ..])
            return;

        // Only the next step decides whether he is moved. The path is recalculated either way, and
        // after the move, so that it follows his new position.
        var isCaught = unwalkableTilesList.Contains(next);
        if (isCaught)
            figure.SetPositionIso(TileInFront);

        figure.RecalcPath(isCaught);
    }
}
