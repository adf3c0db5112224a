/*
 * Answers questions about the saved game and makes small changes to its lists and date. Static
 * members that use saved fields go through Loaded, so before a game is loaded they answer an empty
 * string or false and a set does nothing. The game's date is set through its text form, which
 * drops the fraction of a second.
 */
namespace Kerf.Game.Core.Saving;

public sealed partial class GameDataManager
{
    public static string TrafficSourceURL { get => Loaded?.trafficSourceURL ?? ""; set => Loaded?.trafficSourceURL = value; }

    public List<SalaryLog> SalaryLogList => salaryLogList ??= [];

    public string GameDateTimeStr
    {
        get => SettingManager.DateTime2Str(gameDateTime, false);
        set => gameDateTime = SettingManager.Str2DateTime(value, SettingManager.DATETIME_FORMAT_SECONDS);
    }

    /// <summary>Some machine holds profit that has not been collected.</summary>
    public static bool HasProfit() => Loaded?.workshopList.Exists(static hall => hall.HasProfitMachine()) ?? false;

    public static bool IsMachineImprovementUnlocked() =>
        IsMachineImprovementDone() || StoryState.IsStoryActive(typeof(StoryStateEdu_MachineImprove));

    /// <summary>
    /// With no education active the improvement counts as done, and therefore as unlocked, whatever
    /// the story says.
    /// </summary>
    public static bool IsMachineImprovementDone() => !StoryStateEdu.IsEduActive || StoryState.IsStoryDone(typeof(StoryStateEdu_MachineImprove));

    public static bool AddOrderToStartedListStatic(string productId) => Loaded?.AddOrderToStartedList(productId) ?? false;

    /// <summary>Answers whether this is the product's first start.</summary>
    public bool AddOrderToStartedList(string productId)
    {
        if (IsOrderStarted(productId))
            return false;

        (orderStartedList ??= []).Add(productId);
        // The product is already listed by now, so a failure in the task count or the analytics
        // neither undoes the start nor changes the answer.
        Guard.Try("GameDataManager.AddOrderToStartedList() | {0}", () =>
        {
            PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateStartNewProduct), 1);
            AnalyticsController.Instance.StartProductEvent(productId);
        });
        return true;
    }

    public bool IsOrderStarted(string productId) => orderStartedList?.Contains(productId) ?? false;

    /// <summary>Gives a game without halls its first one.</summary>
    public void InitDefault()
    {
        if (workshopList.Count == 0)
            workshopList.Add(new WorkshopState(DEFAULT_WORKSHOP_NUM, WorkshopDescription.Type.DefaultWorkshop));
    }

    /// <summary>
    /// One above the highest number, so gaps are not refilled: halls 1 and 4 give 5. DefaultIfEmpty
    /// supplies a 0 when there are no halls, which gives 1.
    /// </summary>
    public int GetNextWorkshopNum() => workshopList.Select(hall => hall.workshopNum).DefaultIfEmpty().Max() + 1;

    /// <summary>Later models first, and so empty cells last.</summary>
    public void ResortMachineStoreList() => machineStoreList.Sort(static (a, b) => b.typeOfMachine.CompareTo(a.typeOfMachine));

    public void SetNewGameDateTime() => GameDateTimeStr = SettingManager.DateTime2Str(Singleton.CurrentDateTime, false);

    /// <summary>Cuts the game's date to whole seconds, as the server keeps it.</summary>
    public void ReInitGameDateTime()
    {
        // Assigning the property to itself is the cut: the getter writes the date as text and the
        // setter parses it back, so 12:30:15.400 becomes 12:30:15.
        if (gameDateTime.Millisecond != 0)
            GameDateTimeStr = GameDateTimeStr;
    }
}
