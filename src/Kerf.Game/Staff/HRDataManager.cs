namespace Kerf.Game.Staff;

/// <summary>The saved hire pool: how many candidates wait for each kind of job, and since when more are being searched for.</summary>
[Serializable]
public sealed class HRDataManager
{
    /// <summary>A new plant finds more beginners than the pool will ever hold again.</summary>
    public const int WORKER_AVAILABLE_START_QTY = 17, ENGINEER_AVAILABLE_START_QTY = 7;

    public Dictionary<string, int> emplAvailableDict = [];
    public Dictionary<string, DateTime> startSearchingTimeDict = [];

    [NonSerialized] Dictionary<string, ManDescription>? manDescriptionDict;
    [NonSerialized] HashSet<string>? advertRewardedEmplList;

    public static HRDataManager? Instance => GameDataManager.Loaded?.hrDataManager;

    public static bool IsNull => Instance is null;

    public int GetAvailableQty(ManDescription manDescription)
    {
        if (emplAvailableDict.TryGetValue(manDescription.DictKey(), out var waiting))
            return waiting;

        return emplAvailableDict[manDescription.DictKey()] = (manDescription.manType, manDescription.lvl) switch
        {
            (ManState.ManType.Worker, 0) => WORKER_AVAILABLE_START_QTY,
            (ManState.ManType.Engineer, 0) => ENGINEER_AVAILABLE_START_QTY,
            _ => manDescription.AvailableQtyMax(),
        };
    }

    public void RecruitEmpl(ManDescription manDescription)
    {
        emplAvailableDict[manDescription.DictKey()] = Math.Max(0, GetAvailableQty(manDescription) - 1);
        StartSearching(manDescription, force: false, timeOffset: 0);
    }

    /// <param name="timeOffset">Negative seconds by which the search counts as having begun earlier.</param>
    /// <param name="at">The moment that the search begins from: now, or where a catching up has got to.</param>
    public void StartSearching(ManDescription manDescription, bool force, int timeOffset, DateTime? at = null)
    {
        if (force || !startSearchingTimeDict.ContainsKey(manDescription.DictKey()))
            startSearchingTimeDict[manDescription.DictKey()] = (at ?? Singleton.CurrentDateTime).AddSeconds(Math.Min(0, timeOffset));

        manDescription.UpdateView();
    }

    public void AddAvailableQty(ManDescription manDescription, int incQty, bool showNotifCenterMessage)
    {
        var waiting = GetAvailableQty(manDescription);
        if (incQty > 0 && waiting <= 0 && showNotifCenterMessage)
            NotifCenterDataManager.Instance?.ReplaceMessage(
                NotifCenterDataManager.MessageType.EmplAvailableForHire, manDescription.itemId, true);

        emplAvailableDict[manDescription.DictKey()] = Math.Clamp(waiting + incQty, 0, manDescription.AvailableQtyMax());
    }

    public void AddAvailableQtyAllTypes(int incQty)
    {
        foreach (var entry in ManDescription.All)
            AddAvailableQty(entry, incQty, showNotifCenterMessage: true);
    }

    /// <summary>Sends home the candidates for whom the pool no longer has room.</summary>
    public void ResetMaxAvailable() => AddAvailableQtyAllTypes(0);

    public int SearchingTimeSec(ManDescription manDescription, DateTime? at = null) =>
        startSearchingTimeDict.TryGetValue(manDescription.DictKey(), out var start)
        ? (int)((at ?? Singleton.CurrentDateTime) - start).TotalSeconds
        : 0;

    public int SearchingTimeLeftSec(ManDescription manDescription, bool allowMinus, DateTime? at = null)
    {
        var left = manDescription.SearchingTime() - SearchingTimeSec(manDescription, at);
        return allowMinus ? left : Math.Max(0, left);
    }

    /// <summary>An advert's reward: the running search ends on the next tick, without an announcement.</summary>
    public void FinishSearchingOne(ManDescription manDescription)
    {
        if (!startSearchingTimeDict.ContainsKey(manDescription.DictKey()))
            return;

        StartSearching(manDescription, force: true, -manDescription.SearchingTime());
        AddToAdvertRewardedEmpl(manDescription);
    }

    public void AddToAdvertRewardedEmpl(ManDescription manDescription) => (advertRewardedEmplList ??= []).Add(manDescription.itemId);

    public bool ValidateAdvertRewardedEmpl(ManDescription manDescription, bool removeAfterCheck) =>
        advertRewardedEmplList is { } marked
            && (removeAfterCheck ? marked.Remove(manDescription.itemId) : marked.Contains(manDescription.itemId));

    /// <summary>The paid search: fills the pool at once.</summary>
    public void FastSearching(ManDescription manDescription)
    {
        startSearchingTimeDict.Remove(manDescription.DictKey());
        AddAvailableQty(manDescription, manDescription.AvailableQtyMax(), showNotifCenterMessage: false);
    }

    public ManDescription GetManDescription(string dictKey) =>
        (manDescriptionDict ??= ManDescription.All.ToDictionary(entry => entry.DictKey()))[dictKey];

    /// <param name="until">Catches the searches up to this moment, and not to now: the head of personnel's bonus ends there.</param>
    public void Update(DateTime? until = null)
    {
        if (startSearchingTimeDict.Count == 0)
            return;

        foreach (var key in startSearchingTimeDict.Keys.ToList())
            Guard.Try("HRDataManager.Update() | {0}", (pool: this, key, until), static search => search.pool.Search(search.key, search.until));
    }

    void Search(string dictKey, DateTime? at)
    {
        var entry = GetManDescription(dictKey);
        var overdue = -SearchingTimeLeftSec(entry, allowMinus: true, at);
        if (overdue >= 0)
        {
            var (foundMeanwhile, spentOnNext) = Math.DivRem(overdue, entry.SearchingTime());
            AddAvailableQty(entry, foundMeanwhile + 1, showNotifCenterMessage: !ValidateAdvertRewardedEmpl(entry, removeAfterCheck: true));
            if (GetAvailableQty(entry) < entry.AvailableQtyMax())
                StartSearching(entry, force: true, -spentOnNext, at);
            else
                startSearchingTimeDict.Remove(dictKey);
        }

        entry.UpdateView();
    }
}
