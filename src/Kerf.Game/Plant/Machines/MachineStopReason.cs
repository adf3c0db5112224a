namespace Kerf.Game.Plant.Machines;

/// <summary>Why a machine with an order stands still.</summary>
[Serializable]
public sealed class MachineStopReason
{
    /// <summary>The unpaid man, or the machine itself.</summary>
    public SceneObjectState? reasonObject;

    public MachineState.Status machineStatus;

    /// <summary>The highest decides the status: a breakdown, then a leave, then a debt.</summary>
    public int orderByField;

    public float eventOrderTime;

    public static MachineStopReason New(SceneObjectState reasonObject, MachineState.Status machineStatus, float eventOrderTime) => new()
    {
        reasonObject = reasonObject,
        machineStatus = machineStatus,
        orderByField = machineStatus is >= MachineState.Status.EmplDebtSalary and <= MachineState.Status.Broke ? (int)machineStatus - 1 : 0,
        eventOrderTime = eventOrderTime,
    };

    public void ResetReasonObject(SceneObjectState newObject) => reasonObject = newObject;

    public bool Is(SceneObjectState? cause, MachineState.Status status) => reasonObject == cause && machineStatus == status;
}
