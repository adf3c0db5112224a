namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    public const string NOT_ENOUGH_REPAIRER_MESSAGE = "LBLY0301";
    public const float REPAIR_PER_SEC = 1;

    const string AlreadyUnderRepair = "LBLY0299";
    const string NotBroken = "LBLY0300";
    const string NotNow = "LBLY0303";
    const string AlreadyUnderOverhaul = "LBLY0304";
    const string NotWornOut = "LBLY0305";
    const int RepairersTab = 2;

    public bool IsBroken => isBroken;

    public bool IsRepaired => isRepaired;

    /// <summary>It is broken or has worn out, whether or not someone is already at work on it.</summary>
    public bool NeedsRepairer => isBroken || IsFullDegradation;

    public void SetBrokeValue(bool value)
    {
        isBroken = value;
        repairValue = 0;
        if (value)
        {
            brokenEventCounter++;
            repairLastTick = Singleton.CurrentDateTime;
            StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.MachineIsBroken, true, false);
            MachineManager.Instance.SendNotifCenterMessageBrokenMachine();
            return;
        }

        if (!HasOrder)
        {
            status = degradation < LifeTime() ? Status.Idle : Status.FullDegradation;
            if (IsFullDegradation)
                MachineImproveHelper.DelImproveMachineIcon(this);
        }

        // The order resumes from repairedDateTime, so that is cleared last.
        DelStopReason(this, Status.Broke, calcNewStatus: true);
        GetEmplState(ManState.ManType.Repairer)?.SetFree(false, false, false);
        repairedDateTime = default;
    }

    /// <summary>Sends the given repairer, or else the best free one. Answers whether the repair began.</summary>
    /// <param name="setWorkshop">The machine may stand in a hall other than the displayed one.</param>
    /// <param name="notEnoughRepairerMessage">The key of what is said when nobody is free.</param>
    /// <param name="countNotEnough">That text takes the number of machines that are still waiting.</param>
    public bool RepairMachine(
        bool setWorkshop, string notEnoughRepairerMessage, bool countNotEnough, bool clearNotifCenterMessage, ManState? repairer)
    {
        if (isRepaired || !isBroken)
            return Notice.Refuse(isRepaired ? AlreadyUnderRepair : NotBroken);

        var free = FreeRepairers();
        if ((free.Find(man => man == repairer) ?? free.MaxBy(man => man.lvl)) is not { } chosen)
        {
            OfferToHire(notEnoughRepairerMessage, countNotEnough ? MachineManager.Instance.CountAwaitingRepair() : null, isOverhaul: false);
            return false;
        }

        Scene.Find<WindowMachineStateController>()?.CloseIfActive();
        Send(chosen, setWorkshop);
        RecalcRepairedDateTime();
        IncRepairTime(true);
        if (clearNotifCenterMessage)
            NotifCenterDataManager.Instance?.SetIsReadMachineRepairTime();

        return true;
    }

    /// <summary>As <see cref="RepairMachine"/>, for an overhaul, which goes to the first free repairer of any level.</summary>
    public bool RestoreMachine(bool setWorkshop, string notEnoughRepairerMessage, bool countNotEnough, ManState? repairer)
    {
        if (isRepaired || !IsFullDegradation)
            return Notice.Refuse(isRepaired ? AlreadyUnderOverhaul : NotWornOut);

        var free = FreeRepairers();
        if ((free.Find(man => man == repairer) ?? free.FirstOrDefault()) is not { } chosen)
        {
            OfferToHire(notEnoughRepairerMessage, countNotEnough ? MachineManager.Instance.CountAwaitingOverhaul() : null, isOverhaul: true);
            return false;
        }

        Send(chosen, setWorkshop);
        RecalcRestoredDateTime();
        IncRestoreTime(true);
        return true;
    }

    public void IncRepairTime(bool incValue)
    {
        var needed = MachineDescription.maxRepair;
        repairValue = Math.Max(repairValue, 0) + (incValue ? WorkSince(repairLastTick, needed) : 0);
        if (repairValue >= needed)
            SetBrokeValue(false);

        repairLastTick = Singleton.CurrentDateTime;
    }

    public void IncRestoreTime(bool incValue)
    {
        var needed = GetRestoreTime();
        currentRestoreValue = Math.Max(currentRestoreValue, 0) + (incValue ? WorkSince(restoreLastTick, needed) : 0);
        if (currentRestoreValue >= needed)
            Overhaul();

        restoreLastTick = Singleton.CurrentDateTime;
    }

    /// <summary>The points of work in an overhaul.</summary>
    public float GetRestoreTime() => (int)(RemoteConfigManager.Instance.MaxRestoreMachineFactor * LifeTime() / 100);

    /// <summary>Makes the machine as new. A repairer who was at work on it is freed by the next tick.</summary>
    public void Overhaul()
    {
        degradation = 0;
        currentRestoreValue = 0;
        brokenEventCounter = 0;

        // The order resumes from restoredDateTime, which must not be left for a later overhaul to find.
        RefreshStatus();
        restoredDateTime = default;

        Scene.Find<SoundManager>()?.StopMachineSound();
        MachineImproveHelper.Instance.NeedInitCurrentWS = true;
    }

    public float RepairProgressPercent(bool isPercent) => repairValue / MachineDescription.maxRepair * (isPercent ? 100 : 1);

    public float RestoreProgressPercent(bool isPercent) => currentRestoreValue / GetRestoreTime() * (isPercent ? 100 : 1);

    public int RepairCurrentTimeInt() => SecondsFor(MachineDescription.maxRepair - repairValue);

    public int RestoreCurrentTimeInt() => SecondsFor(currentTimeForRestore - currentRestoreValue);

    public string RepairCurrentTimeStr() => UIManager.Int2TimeStrWithNoDays(RepairCurrentTimeInt(), true);

    public string RestoreCurrentTimeStr() => UIManager.Int2TimeStrWithNoDays(RestoreCurrentTimeInt(), true);

    public void RecalcRepairedDateTime() => repairedDateTime = EndIn(RepairCurrentTimeInt());

    public void RecalcRestoredDateTime() => restoredDateTime = EndIn(RestoreCurrentTimeInt());

    static DateTime EndIn(int seconds) => seconds > 0 ? Singleton.CurrentDateTime.AddSeconds(seconds) : default;

    static List<ManState> FreeRepairers() =>
        GameDataManager.Instance.workersOutsideList.FindAll(man => man.manType == ManState.ManType.Repairer && !man.HasSalaryDebt());

    int SecondsFor(float points) => CurrentRepairer?.ManDescription.RestorePerSec is float speed and not 0 ? (int)(points / speed) : 0;

    /// <summary>The points done since a moment, which the repairer also gains as experience. Even a clock set back gives one.</summary>
    float WorkSince(DateTime lastTick, float wholeJob)
    {
        var repairer = GetEmplState(ManState.ManType.Repairer);
        var speed = repairer?.ManDescription.RestorePerSec ?? REPAIR_PER_SEC * HeadEmplDescription.HeadMechanic.RepairSpeedFactor();
        var points = Math.Min(speed * (float)(Singleton.CurrentDateTime - lastTick).TotalSeconds, wholeJob);
        if (points <= 0)
            points = 1;

        repairer?.AddExp(points);
        return points;
    }

    void Send(ManState repairer, bool setWorkshop) =>
        HRManager.Instance.AttachMan2Machine(repairer, MachineController, this, setWorkshop ? WorkshopState() : null, false);

    void OfferToHire(string messageKey, int? waiting, bool isOverhaul)
    {
        var message = waiting is { } count ? LangManager.Format(messageKey, count) : LangManager.Translate(messageKey);
        InfoActionDialogController.Instance.ShowDialog(message, LangManager.Translate(CommonText.Hire), LangManager.Translate(NotNow), () =>
        {
            if (isOverhaul)
                Scene.Find<EntityInfoWindowController>()?.CloseIfActive();

            Scene.Find<WindowMachineStateController>()?.CloseIfActive();
            Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.EmployeeShop, RepairersTab);
            MachineManager.machineStateRepair = this;
        });
    }
}
