using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Core;

/// <summary>Brings the game up, keeps it saved through pauses and quitting, and switches between halls.</summary>
public sealed partial class GameManager : Component
{
    const string NoSuchHall = "LBLW0025";
    const string HallNotBuilt = "LBLY0471";

    static readonly TimeSpan QuitCopyWait = TimeSpan.FromSeconds(1);

    /// <summary>False while a save or a change of several steps is under way. The timed backup waits for it.</summary>
    public static ref bool canSave => ref Run.Local<Statics>().canSave;

    public static void SaveGame() => GameDataManager.Loaded?.Save();

    public static bool ValidateBuy(ItemDescription item, Currency currency, string message) =>
        ValidateBuy(item.PriceValue(currency), currency, message);

    /// <summary>Whether the wallet covers the price. If not, the player is shown the message and offered the shop.</summary>
    public static bool ValidateBuy(double price, Currency currency, string message)
    {
        if (GameDataManager.Instance.playerState.GetMoneyValue(currency) >= price)
            return true;

        InfoActionDialogController.Instance.ShowDialogAddMoney(message);
        return false;
    }

    /// <summary>Replaces the objects of the displayed hall with those of this one.</summary>
    public static void LoadWorkshop(string workshopId)
    {
        ClearDynamicGOList();
        var hall = FindWorkshop(workshopId) ?? throw new InvalidOperationException($"Не найден цех {workshopId}");

        Singleton.Instance.workshopState = hall;
        GameDataManager.Instance.curWorkshopId = workshopId;
        hall.LoadWorkshop();
        InfoPanelController.Instance.InitWorkshopPanel();
        Scene.Find<WorkshopAnimator>()?.InitWorkshopView();
    }

    /// <param name="force">Load the hall again even if it is the displayed one.</param>
    public static void GoToWorkshop(string workshopId, bool closeAllWindows, bool force)
    {
        if (FindWorkshop(workshopId) is not { } hall)
        {
            Notice.Show(NoSuchHall);
            return;
        }

        if (!force && workshopId == Singleton.Instance.workshopState?.workshopId)
        {
            CloseAllWindows();
        }
        else
        {
            Enter(hall, closeAllWindows);
            BundleAssetManager.UnloadUnusedPrefabs(false);
        }

        NotifCenterDataManager.Instance?.SetIsReadByType(NotifCenterDataManager.MessageType.WorkshopBuilt, workshopId);
    }

    protected override void Update()
    {
        MachineImproveHelper.Instance.IncNextHelpTimer(Clock.DeltaTime);

        // A frame after the save that the player's leave was given can change the game again.
        Run.Local<Leaving>().isSaved = false;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Resume();
            return;
        }

        TrySave();
        NotifController.Instance.AddAllNotifs();
        EveryDayRewardState.ActivateIfLoaded(false);
        NewsManager.ResetNews();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            NotifController.Instance.ClearNotifList();
        else
            NotifController.Instance.AddAllNotifs();
    }

    protected override void OnQuit()
    {
        // A quit that asked nobody, as a signal's, says what its last save could not keep.
        var leaving = Run.Local<Leaving>();
        if (!leaving.isSaved && !leaving.isUnsaved && !SaveToLeave())
            Run.Current.LostAtQuit = SaveTrouble.Lost;

        NotifController.Instance.AddAllNotifs();

        // The file has the game already; the copy in the preferences is given a moment to catch up, and no more.
        PreferenceCopy.OfRun.Finish(QuitCopyWait);
    }

    static void Resume()
    {
        SynchroniseServerClock();
        EveryDayRewardState.ActivateIfLoaded(false);
        NotifController.Instance.ClearNotifList();
        OfferFreeCoinsLesson();
        GSManager.Instance.ValidateUserStatus(false, true, false);
        SyncWithCloud();
        NewsManager.ShowNews();
        HintAtImprovingMachines();
        NotifCenterDataManager.Instance?.ActivateLastEduMessage();
        Scene.Find<DonateStoreResponsePreloader>()?.ResetTimeoutConnectAfterResume();
        if (RemoteConfigManager.IsInitedFromServer || RemoteConfigManager.IsInitedFromCache)
            PelloraSDKManager.Instance.ShowInterstitialAd(true);
    }

    static void Enter(WorkshopState hall, bool closeAllWindows)
    {
        if (!hall.isConstructed)
        {
            Notice.Show(HallNotBuilt);
            return;
        }

        if (closeAllWindows)
            CloseAllWindows();

        // Their figures are about to go, so nobody would ever finish a walk.
        foreach (var man in Singleton.Instance.workshopState?.workersInsideList ?? [])
            man.inTransit = false;

        LoadWorkshop(hall.workshopId);
    }

    static WorkshopState? FindWorkshop(string workshopId) => GameDataManager.Instance.workshopList.Find(hall => hall.workshopId == workshopId);

    static void CloseAllWindows() => UIManager.CloseAllWindows(false, default, false);

    sealed class Statics
    {
        public bool canSave = true;
    }
}
