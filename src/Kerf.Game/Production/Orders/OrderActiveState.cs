namespace Kerf.Game.Production.Orders;

/// <summary>
/// A product being made, cycle after cycle until it is cancelled, on a fixed set of machines. Its times are "order time": seconds
/// of production, which stand still while it does. Its machines count the same seconds, each for as long as it works.
/// </summary>
[Serializable]
public sealed partial class OrderActiveState : SceneObjectState, IUIWindowTile
{
    public const string SCENEOBJECTID_PREFIX = "OA_";

    /// <summary>In a premium hall, cycles and wear both go this much faster.</summary>
    public const float PREMIUM_WS_SPEED_FACTOR = 2;

    public string workshopId;
    public List<MachineState> machineList;
    public Status curStatus;
    public DateTime startTime;
    public DateTime statusTime;

    // These two and isAccelerated belong to the saved format, and nothing sets them.
    public bool premiumMainEngineerIsActive;
    public double factoryEmplsValue;

    public bool isPremiumWorkshop;

    /// <summary>When the first of its machines wears out.</summary>
    public float fullDegradationInterval;

    /// <summary>When the first planned breakdown falls; the largest float for none.</summary>
    public float minBrokenTime;

    /// <summary>When the last credited cycle ended, and so the present one began.</summary>
    public float rewardedTime;

    /// <summary>It runs only on the strength of the finance director's premium, and ends with it.</summary>
    public bool isOverAllowedQty;

    public bool isAccelerated;

    /// <param name="orderId">The product's id in the catalogue.</param>
    public OrderActiveState(string orderId, string workshopId, IEnumerable<MachineState> machineList) : base(orderId)
    {
        this.workshopId = workshopId;
        this.machineList = [.. machineList];
        startTime = statusTime = Singleton.CurrentDateTime;
        isPremiumWorkshop = WorkshopState.Find(workshopId)?.IsPremium() ?? false;
    }

    /// <summary>The five waits follow the machine statuses in order. An order is only ever Completed in the middle of a step.</summary>
    public enum Status
    {
        [EnumDisplayTxt("LBLY0028")] Process,
        [EnumDisplayTxt("LBLY0031")] WaitEmplSalary,
        [EnumDisplayTxt("LBLY0032")] WaitEmplLeave,
        [EnumDisplayTxt("LBLY0033")] WaitMachineBroke,
        [EnumDisplayTxt("LBLW0131")] WaitMachineFullDegradation,
        [EnumDisplayTxt("LBLW0130")] FullStore,
        [EnumDisplayTxt("LBLY0034")] Cancelled,
        [EnumDisplayTxt("LBLY0035")] Completed,
    }

    public OrderDescription OrderDescription =>
        ItemDescription as OrderDescription ?? throw new InvalidOperationException($"The catalogue has no product {itemId}.");

    public string OrderId => sceneObjectId;

    public string OrderNum => itemId;

    public List<MachineState> MachineList => machineList;

    public string WorkshopId => workshopId;

    public DateTime StartTime => startTime;

    public Status CurStatus => curStatus;

    public bool IsOverAllowedQty => isOverAllowedQty;

    public bool IsPremiumWorkshop => isPremiumWorkshop;

    public float NotRewardedTime => processedTime - rewardedTime;

    public float NextRewardTime => rewardedTime + totalTime;

    public static OrderActiveState? Find(string? orderId) =>
        string.IsNullOrEmpty(orderId) ? null : GameDataManager.Instance.orderActiveList.Find(order => order.sceneObjectId == orderId);

    public static Status GetNewStatusByMachineStatus(MachineState machine) =>
        machine.status > MachineState.Status.Work ? (Status)(machine.status - 1) : Status.Process;

    public override string SceneObjectIdPrefix() => SCENEOBJECTID_PREFIX;

    public ItemDescription? GetItemDescription() => ItemDescription;

    public Template? GetTilePrefab(ItemDescription.ItemPrefabType prefabType) => null;

    public SceneObjectState GetSceneObjectState() => this;

    public bool Visible() => true;

    public override float TimeLeft() => Math.Max(0, NextRewardTime - processedTime);

    public string TimeLeftStrWithNoDays() => UIManager.Int2TimeStrWithNoDays(TimeLeftInt(false), true);

    public float ProgressPartOfOne() => NotRewardedTime / totalTime;

    public bool SpeedUpIsAvailable() => !isAccelerated && curStatus == Status.Process;

    public void InitIsOverAllowedQty() =>
        isOverAllowedQty = HeadEmplDescription.CFO.State.isPremiumActive && OrderDescription.IsOverAllowedQty();

    /// <param name="resetLastTickTime">On resuming, don't count the time that it stood still.</param>
    /// <param name="setRewardedTimeFromProcessed">On completing, it has come to its wear stop.</param>
    public void SetStatus(Status newStatus, bool resetLastTickTime, bool setRewardedTimeFromProcessed)
    {
        var old = curStatus;
        var now = statusTime = Singleton.CurrentDateTime;
        curStatus = newStatus;
        switch (newStatus)
        {
            case Status.Completed:
                Complete(setRewardedTimeFromProcessed);
                InitStates(isComplete: true);
                break;

            case Status.Cancelled:
                Cancel();
                InitStates(isComplete: false);
                break;

            // A repair that ended while the game was closed lets the order catch up from that moment.
            case Status.Process when resetLastTickTime && old != Status.Process:
                var mended = MendedAt(old);
                lastTickTime = mended != default && mended <= now ? mended : now;
                break;
        }
    }

    /// <summary>Follows the first of its machines that stands still.</summary>
    public void CalcNewStatus(bool allowAnalyzingCompleted)
    {
        if (curStatus == Status.Cancelled || (curStatus == Status.Completed && !allowAnalyzingCompleted))
            return;

        var standing = machineList.Find(static machine => GetNewStatusByMachineStatus(machine) != Status.Process);
        var status = standing is null ? Status.Process : GetNewStatusByMachineStatus(standing);
        if (status != curStatus)
            SetStatus(status, resetLastTickTime: true, setRewardedTimeFromProcessed: false);
    }

    public void InitStates(bool isComplete)
    {
        foreach (var machine in machineList)
            machine.CalcNewStatus(calcNewOrderStatus: false, this, isComplete);
    }

    void Cancel()
    {
        // The machines are let go first, so that a failure on screen can't leave them bound to an order that is gone.
        Guard.Try("OrderActiveState.RemoveFromActive() {0}", () =>
        {
            OrderManager.Instance.SetOrderId2States(machineList, sceneObjectId, isCancel: true);
            Singleton.Instance.uiManager.HideUITileOrder(OrderDescription, Singleton.TAB_NAME_ORDER_ACTIVE);
        });

        GameDataManager.Instance.orderActiveList.Remove(this);
        if (!isOverAllowedQty)
            OrderManager.SetFalseIsOverAllowedQty(itemId, 1);
    }
}
