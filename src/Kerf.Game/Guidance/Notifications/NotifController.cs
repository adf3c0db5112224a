/*
 * Schedules reminders through Run.Notifications, one batch between two calls of ClearNotifList.
 * AddAllNotifs first adds the habits, which can do without a loaded game, and then, with a game,
 * the endings of timed work and the stops of production. They all go through CreateHint, which
 * drops a moment that has passed or is a year or more away. The forecasts rely on that: they
 * answer DateTime.MaxValue for a moment that doesn't come in time, and no reminder results.
 */
namespace Kerf.Game.Guidance.Notifications;

/// <summary>When the player looks away, schedules a reminder for each moment at which something will be waiting.</summary>
public sealed partial class NotifController
{
    const string Title = "LBLY0491";
    const string ComeBack = "LBLY0484";
    const string MachineResearchedBefore = "LBLY0485", MachineResearchedAfter = "LBLY0486", ProductResearched = "LBLW0158";
    const string PremiumEndedBefore = "LBLY0487", PremiumEndedAfter = "LBLY0488";
    const string HallBuilt = "LBLY0489";
    const string Payday = "LBLY0490", StoreFull = "LBLW0142", NextLevel = "LBLW0328", MachinesBroken = "LBLW0257";
    const string MorningTasks = "LBLW0403", EveningTasks = "LBLW0404", DailyReward = "LBLW0459", SpeedUpEnded = "LBWW0004";

    const int FirstReturnHours = 3, ReturnDays = 15, RewardDays = 3;
    const int NightOwlHour = 3, MorningHour = 9, RewardHour = 12, EveningHour = 21;

    bool needSendNotif = true;

    public static NotifController Instance => Run.Local<NotifController>();

    static DateTime Now => Singleton.CurrentDateTime;

    public void ClearNotifList()
    {
        Run.Notifications.CancelAll();
        needSendNotif = true;
    }

    /// <summary>Does nothing more until the reminders have been cleared.</summary>
    public void AddAllNotifs()
    {
        if (!needSendNotif)
            return;

        // Cleared before the work, so a second call adds no duplicates even if a step below fails.
        needSendNotif = false;
        Guard.Try("{0}", AddHabits);
        if (GameDataManager.Loaded is not { } game)
            return;

        Guard.Try("{0}", () => AddEndings(game));
        AddProductionStops();
    }

    /// <param name="isImportant">It sounds whatever the settings say.</param>
    static void CreateHint(DateTime time, string message, bool isImportant = false)
    {
        // Zero seconds left give the present moment, which isn't later than Now, so callers
        // needn't filter out what has already ended.
        if (time > Now && (time - Now).TotalSeconds < Singleton.SEC_IN_YEAR)
            Run.Notifications.Schedule(
                new(time, Text(Title), message, IsSilent: !isImportant && !RemoteConfigManager.Instance.PlaySoundNotification));
    }

    static string Text(string key) => LangManager.Translate(key);

    static void AddHabits()
    {
        CreateHint(Now.AddHours(FirstReturnHours), Text(ComeBack));
        for (var day = 1; day <= ReturnDays; day++)
            CreateHint(Now.AddDays(day), Text(ComeBack));

        // At 01:00 the reminder is for 09:00 today, at 10:00 for 09:00 tomorrow. From 03:00 until
        // 08:59 there is none.
        if (Now.Hour is < NightOwlHour or >= MorningHour)
            CreateHint(Now.Date.AddDays(Now.Hour < NightOwlHour ? 0 : 1).AddHours(MorningHour), Text(MorningTasks));

        // After 21:00 this moment has passed and CreateHint drops it. Without a game or a task
        // manager the count is null, and null > 0 is false.
        if (GameDataManager.Loaded?.playerTaskManager?.CountDoneTaskAll() > 0)
            CreateHint(Now.Date.AddHours(EveningHour), Text(EveningTasks));

        // Starts at tomorrow's noon, so today's is left out even when it is still ahead.
        for (var day = 1; day <= RewardDays; day++)
            CreateHint(Now.Date.AddDays(day).AddHours(RewardHour), Text(DailyReward));
    }

    static void AddEndings(GameDataManager game)
    {
        var research = ResearchDataManager.Instance!;
        foreach (var each in research.machineResearchList)
            Ends(each.TimeLeftInt(false), $"{Text(MachineResearchedBefore)}{each.ItemDescription?.TileTxt()}{Text(MachineResearchedAfter)}.");

        foreach (var each in research.productResearchList)
            Ends(each.TimeLeftInt(false), LangManager.Format(ProductResearched, each.ItemDescription?.Name()));

        foreach (var head in game.headEmplDataManager.headEmplStateList.Where(head => head.isPremiumActive))
            Ends(head.PremiumTimeLeft(), $"{Text(PremiumEndedBefore)}{head.Description.TileTxt()}{Text(PremiumEndedAfter)}.");

        foreach (var hall in game.workshopList.Where(hall => !hall.isConstructed))
            Ends(hall.TimeLeftInt(false), $"{hall.Name()} {Text(HallBuilt)}");

        // The field is read as seconds from now. Unlike the endings above, this reminder follows
        // the sound setting.
        CreateHint(Now.AddSeconds(game.productionSpeedUpTime), Text(SpeedUpEnded));

        static void Ends(float seconds, string message) => CreateHint(Now.AddSeconds(seconds), message, isImportant: true);
    }

    /// <summary>Payday stops everything, and so does a full store. Nothing that would come after those is worth telling.</summary>
    static void AddProductionStops()
    {
        // The variable holds the earliest known halt and must be final before the two forecasts at
        // the end take it as their limit. With payday at 18:00 and the store full at 15:00 it
        // becomes 15:00, so a level due at 16:00 isn't announced.
        var stop = HRManager.GetNextSalaryTime(Now);
        CreateHint(stop, Text(Payday), isImportant: true);

        // The fallback is the payday itself, which makes the test below false and leaves payday as
        // the limit.
        var full = Guard.Get(
            "NotifController.AddFullProductStoreNotif() | {0}", () => ProductStoreDataManager.Instance!.CalcOverflowTime(true), stop);
        if (full < stop)
            CreateHint(stop = full, Text(StoreFull));

        Guard.Try("NotifController.AddExpNextLvlNotif() | {0}", () => CreateHint(CalcExpNextLvlDateTime(before: stop), Text(NextLevel)));
        Guard.Try("NotifController.AddBrokeMachineNotif() | {0}", () => CreateHint(CalcManyBrokenDateTime(until: stop), Text(MachinesBroken)));
    }
}
