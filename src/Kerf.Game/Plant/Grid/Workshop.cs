namespace Kerf.Game.Plant.Grid;

/// <summary>The displayed hall's floor: which tiles are taken, the ways between them, and the putting of machines and people on it.</summary>
public sealed class Workshop
{
    public const int LenXWorkshopDefault = 25;
    public const int LenYWorkshopDefault = 20;

    public readonly int lenX;
    public readonly int lenY;

    /// <summary>Like the next, this has one entry for each tile of each machine.</summary>
    public readonly List<WorkshopTileState> unwalkableTilesList = [];

    public readonly List<WorkshopTileState> busyTilesList = [];

    readonly PathFinder pathFinder;

    public Workshop(int lenX, int lenY)
    {
        this.lenX = lenX;
        this.lenY = lenY;
        pathFinder = new PathFinder(lenX, lenY);
        RecalcWorkshopTiles();
    }

    static WorkshopState Hall => Singleton.Instance.workshopState;

    /// <summary>Machines leave a lane along both ends and along the front.</summary>
    TileRect UsableArea => new(1, 1, lenX - 2, lenY - 1);

    public bool RecalcWorkshopTiles() => Guard.Try("Workshop.RestoreWorkshopTiles() error", () =>
    {
        busyTilesList.Clear();
        unwalkableTilesList.Clear();
        foreach (var machine in Hall.machinesInsideList)
        {
            machine.CopyTilePos2SaveList(busyTilesList, machine.CalcBusyTiles());
            machine.CopyTilePos2SaveList(unwalkableTilesList, machine.CalcUnwalkableTilesList());
        }
    });

    public List<Vector2> GetPath(Vector2 begin, Vector2 end) =>
        pathFinder.GetPath(begin, end, unwalkableTilesList.Select(tile => tile.curIsoPos));

    public bool IsFreePlace(MachineDescription model, Vector2 pos)
    {
        var needed = model.UnwalkableTilesAt(pos);
        return UsableArea.Contains(needed) && !busyTilesList.Exists(tile => needed.Contains(tile.curIsoPos));
    }

    /// <summary>The first place for the model, row by row from the far corner.</summary>
    /// <param name="reserved">Tiles promised to machines that don't stand yet.</param>
    public Vector2? FindFreePlace(MachineDescription model, IReadOnlyCollection<Vector2>? reserved = null)
    {
        for (var y = lenY - 1; y >= 1; y--)
        {
            for (var x = lenX - 1; x >= 1; x--)
            {
                var pos = new Vector2(x, y);
                if (IsFreePlace(model, pos) && reserved?.Any(model.UnwalkableTilesAt(pos).Contains) != true)
                    return pos;
            }
        }

        return null;
    }

    /// <summary>Places for all of these at once, trying each as the first to be placed; none when they don't fit.</summary>
    public Dictionary<Vector2, MachineDescription>? FindFreePlaces(IReadOnlyList<MachineDescription> models)
    {
        for (var first = 0; first < Math.Max(models.Count, 1); first++)
        {
            var places = new Dictionary<Vector2, MachineDescription>();
            var reserved = new List<Vector2>();
            foreach (var model in models.Skip(first).Concat(models.Take(first)))
            {
                if (FindFreePlace(model, reserved) is not { } pos)
                    break;

                places.Add(pos, model);
                reserved.AddRange(model.BusyTilesAt(pos).ToList());
            }

            if (places.Count == models.Count)
                return places;
        }

        return null;
    }

    /// <summary>Where the model's picture would be in the middle of the screen.</summary>
    public Vector2 CalcSpawnPosMachine(MachineDescription machineDescription) =>
        Singleton.Instance.isoWorld.GetIsoScreenCenter(machineDescription.zeroTilePos, machineDescription.offsetInParent, round: true);

    public MachineController SpawnMachine(MachineDescription machineDescription, MachineState machineState)
    {
        var view = Spawn<MachineController>(machineDescription.Prefab, machineState);
        machineState.MachineController = view;
        view.machineDescription = machineDescription;
        view.SetPositionIso(machineState.curIsoPos);
        return view;
    }

    /// <param name="inSpawnPos">He comes in by the door and walks to his place, rather than being found there.</param>
    public void SpawnMan(ManState manState, bool inSpawnPos)
    {
        if (string.IsNullOrEmpty(manState.sceneObjectId))
        {
            DebugZarv.LogError("Невозможно создать рабочего без идентификатора <Workshop.SpawnMan()>");
            return;
        }

        var target = manState.targetIsoPos;
        if (manState.inTransit && manState.GetController<ManController>(showError: false) is { } walker)
        {
            walker.SetPath(GetPath(target, target), false);
            return;
        }

        manState.inTransit = false;
        var figure = Spawn<ManController>(manState.GetPrefab(), manState);
        var start = inSpawnPos ? figure.GetSpawnPos() : target;
        figure.SetPositionIso(start);
        if (start != target)
            figure.SetPath(GetPath(start, target), false);
    }

    /// <summary>Fills the floor with the hall's machines and people. One that fails doesn't keep the others away.</summary>
    public void Init()
    {
        const string Failure = "Workshop.Init() | {0}";

        // A repairer who is hired from now on was not hired for a machine of the last hall, or of the last game.
        MachineManager.machineStateRepair = null;

        foreach (var machine in Hall.machinesInsideList)
            Guard.Try(Failure, machine, Restore);

        foreach (var man in Hall.workersInsideList)
        {
            man.inTransit = false;
            Guard.Try(Failure, () => SpawnMan(man, inSpawnPos: false));
        }

        Guard.Try(Failure, MachineManager.Instance.FindEmpls4FreeMachines);
    }

    static T Spawn<T>(Template? template, SceneObjectState state) where T : IsoObject
    {
        var spawned = template is null ? null : GameManager.InstantiateSceneObject(template, state);
        return spawned?.Get<T>() ?? throw new InvalidOperationException($"There is no scene template for {state.itemId}.");
    }

    void Restore(MachineState machine)
    {
        // The game was closed in the middle of a move.
        if (machine.posBeforeMove != Vector2.Zero)
        {
            (machine.curIsoPos, machine.posBeforeMove) = (machine.posBeforeMove, Vector2.Zero);
            machine.CalcMachineTiles();
        }

        if (machine.ItemDescription is MachineDescription model)
            SpawnMachine(model, machine);
        else
            DebugZarv.LogError($"В хранилице объектов не найден станок <{machine.itemId}>");
    }
}
