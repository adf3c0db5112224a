using static Kerf.Game.Staff.Heads.HeadEmplDescription;

namespace Kerf.Game.Staff.Heads;

/// <summary>The saved states of the nine department heads.</summary>
[Serializable]
public sealed class HeadEmplDataManager
{
    /// <summary>Indexed by type.</summary>
    public HeadEmplState[] headEmplStateList = [.. Enum.GetValues<HeadEmplType>().Select(type => new HeadEmplState(type))];

    public static HeadEmplDataManager? Instance => GameDataManager.Loaded?.headEmplDataManager;

    public static bool IsNull => Instance is null;

    public HeadEmplState GetHeadEmplState(HeadEmplType type) => headEmplStateList[(int)type];

    /// <summary>How many are hired.</summary>
    public static int Count() => Instance?.headEmplStateList.Count(head => head.isActive) ?? 0;

    public static float CalcLvlPercentAvg() => Instance?.headEmplStateList.Average(head => head.LevelPercent()) * 100 ?? 0;

    /// <summary>
    /// The first moment after <paramref name="from"/>, and not later than now, at which a running bonus ends; none when none ends by
    /// then. The advances stop at that moment, as at payday, so that the time after it counts without the bonus, however long a
    /// step is. The finance director's end has a rule of its own, at the end of a cycle.
    /// </summary>
    /// <param name="only">One head's bonus, or any head's but the finance director's.</param>
    public static DateTime? FirstPremiumEnd(DateTime from, HeadEmplType? only = null)
    {
        DateTime? first = null;
        var now = Singleton.CurrentDateTime;
        foreach (var head in Instance?.headEmplStateList ?? [])
        {
            if (!head.isPremiumActive || (only is { } type ? head.headEmplType != type : head.headEmplType == HeadEmplType.CFO))
                continue;

            var end = head.PremiumFinishDateTime();
            if (end > from && end <= now && (first is null || end < first))
                first = end;
        }

        return first;
    }

    /// <summary>The head whose bonus ran out first, when one has by now.</summary>
    public static HeadEmplState? FirstPremiumDue() => Instance?.headEmplStateList
        .Where(head => head.isPremiumActive && head.PremiumFinishDateTime() <= Singleton.CurrentDateTime)
        .MinBy(head => head.PremiumFinishDateTime());

    /// <summary>Ends a bonus that has run out. Answers whether it did, so that what stopped at its end can go on.</summary>
    public static bool EndPremium(HeadEmplState head) =>
        Guard.Try("HeadEmplState.ProcessTimerPremiumAll() error: {0}", head, static state => state.ProcessPremiumTimer()) && !head.isPremiumActive;

    public static void ProcessTimerPremiumAll()
    {
        foreach (var head in Instance?.headEmplStateList ?? [])
        {
            if (head.isPremiumActive)
                Guard.Try("HeadEmplState.ProcessTimerPremiumAll() error: {0}", head, static state => state.ProcessPremiumTimer());
        }
    }
}
