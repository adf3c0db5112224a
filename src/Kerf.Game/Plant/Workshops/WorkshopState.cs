namespace Kerf.Game.Plant.Workshops;

/// <summary>One hall.</summary>
[Serializable]
public sealed class WorkshopState(int workshopNum, WorkshopDescription.Type typeOfWorkshop) : SceneObjectState(typeOfWorkshop.ToString())
{
    public int workshopNum = workshopNum;
    public string workshopId = Singleton.Int2Str(workshopNum, false);
    public bool isConstructed = workshopNum == 1;
    public List<MachineState> machinesInsideList = [];
    public List<ManState> workersInsideList = [];
    public List<WorkshopTileState> unwalkableTilesList = [], busyTilesList = [];

    public enum WSColor { Blue, Green, Red, Orange }

    public static void UpdateStates() => Unbuilt.Skip();

    public void LoadWorkshop() => Unbuilt.Skip();

    public bool HasProfitMachine() => Unbuilt.Answer(false);

    public override string SceneObjectIdPrefix() => "Workshop_";

    public static WorkshopState? Find(string? workshopId) => Unbuilt.Answer<WorkshopState?>(null);

    public WorkshopDescription WorkshopDescription => Unbuilt.Answer(new WorkshopDescription());

    public string Name() => Unbuilt.Answer("");
}
