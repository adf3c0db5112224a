namespace Kerf.Game.Plant.Machines;

/// <summary>One machine.</summary>
[Serializable]
public sealed class MachineState() : SceneObjectState("")
{
    public string orderId = "";

    public string OrderId { get => orderId; set => orderId = value; }

    public MachineDescription MachineDescription => Unbuilt.Answer(new MachineDescription());

    public override string SceneObjectIdPrefix() => "Machine_";

    public const int MAX_IMPROVEMENT_LVL = 5;

    public string workerId = "", engineerId = "", repairerId = "";

    public DateTime workerDebtSalaryTime, engineerDebtSalaryTime;

    public MachineDescription.TypeOfMachine typeOfMachine;

    public bool isBroken, isRepaired;

    public int workersLvl, performanceLvl, reliabilityLvl, durabilityLvl;

    public Status status;

    public enum Status { Idle, Work, EmplDebtSalary, EmplLeave, Broke, FullDegradation, FullStore }

    public bool HasOrder => Unbuilt.Answer(false);

    public bool IsFullDegradation => Unbuilt.Answer(false);

    public static MachineState ConstructNone() => Unbuilt.Answer(new MachineState());

    public float DegradationPercent() => Unbuilt.Answer(0);

    public string WorkshopId() => Unbuilt.Answer("");

    public string EmplIdByType(ManState.ManType manType) => Unbuilt.Answer("");

    public ManState? GetEmplState(ManState.ManType manType) => Unbuilt.Answer<ManState?>(null);

    public Vector2 GetEmplPos(ManState.ManType manType) => Unbuilt.Answer(Vector2.Zero);

    public void AttachMan(ManState manState) => Unbuilt.Skip();

    public void SetEmplDebtSalaryTime(ManState manState) => Unbuilt.Skip();

    public void DelStopReason(SceneObjectState reasonObject, Status machineStatus, bool calcNewStatus) => Unbuilt.Skip();

    public void RecalcOrderStopIntervalsForMachine(bool reinitProcessedTime) => Unbuilt.Skip();

    public void ResetCurrentRepairer() => Unbuilt.Skip();

    public void RecalcRepairedDateTime() => Unbuilt.Skip();

    public void RecalcRestoredDateTime() => Unbuilt.Skip();
}
