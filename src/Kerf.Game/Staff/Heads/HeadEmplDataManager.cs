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

    public static void ProcessTimerPremiumAll()
    {
        foreach (var head in Instance?.headEmplStateList ?? [])
        {
            if (head.isPremiumActive)
                Guard.Try("HeadEmplState.ProcessTimerPremiumAll() error: {0}", head, static state => state.ProcessPremiumTimer());
        }
    }
}
