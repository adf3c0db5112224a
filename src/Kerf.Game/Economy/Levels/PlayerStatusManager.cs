/*
 * Derives the rank from the player's level at each request, and stores none of it. StartLevels
 * turns a level into a rank and back; the progress methods sum the experience between two levels,
 * and the list supplies the matching catalogue entries, built once.
 */
namespace Kerf.Game.Economy.Levels;

/// <summary>The player's rank. It follows from his level alone, and changes no rule.</summary>
public sealed class PlayerStatusManager
{
    public enum StatusType
    {
        [EnumDisplayTxt("LBLY0263")] IllegalWorkshop,
        [EnumDisplayTxt("LBLY0264")] CottageIndustry,
        [EnumDisplayTxt("LBLY0265")] SmallBusiness,
        [EnumDisplayTxt("LBLY0266")] SharkBusiness,
        [EnumDisplayTxt("LBLY0267")] MediumMusiness,
        [EnumDisplayTxt("LBLY0268")] BigBusiness,
        [EnumDisplayTxt("LBLY0269")] IndustrialGiant,
        [EnumDisplayTxt("LBLY0270")] IndustrialQuorvel,
        [EnumDisplayTxt("LBLY0271")] FirstPlaceOfRichList,
        [EnumDisplayTxt("LBLY0272")] WorldCorporation,
    }

    /// <summary>
    /// Indexed by StatusType, so it needs one entry for each rank in the enum's order, and it must
    /// stay ascending for the binary search.
    /// </summary>
    static ReadOnlySpan<int> StartLevels => [0, 5, 9, 13, 17, 21, 25, 29, 33, 37];

    public static PlayerStatusManager Instance => Run.Local<PlayerStatusManager>();

    public StatusType CurrentStatus
    {
        get
        {
            // A miss returns the complement of the next larger entry's index: level 7 gives ~2, so
            // the rank is 2 - 1 = 1, CottageIndustry. Level 9 is found at 2, SmallBusiness.
            var found = StartLevels.BinarySearch(Player.Lvl);
            return (StatusType)(found >= 0 ? found : ~found - 1);
        }
    }

    public IReadOnlyList<PlayerStatusDescription> PlayerStatusList =>
        field ??= [.. Enum.GetValues<StatusType>().Select(rank => new PlayerStatusDescription(rank))];

    public PlayerStatusDescription CurrentDescription => PlayerStatusList[(int)CurrentStatus];

    static PlayerState Player => GameDataManager.Instance.playerState;

    public static int GetStartLvlOfStatus(StatusType statusType)
    {
        if (Enum.IsDefined(statusType))
            return StartLevels[(int)statusType];

        DebugZarv.LogError($"Неизвестный статус {statusType}");
        return 1;
    }

    /// <summary>
    /// The last rank is its own next, which leaves no levels to sum and makes the needed experience
    /// 0.
    /// </summary>
    public StatusType GetNextStatus() => CurrentStatus < StatusType.WorldCorporation ? CurrentStatus + 1 : CurrentStatus;

    /// <summary>The experience that the whole of the current rank takes; 0 for the last one.</summary>
    public long CalcExp4NextStatus() => ExpFromRankStartTo(GetStartLvlOfStatus(GetNextStatus()));

    public long CalcObtainedExp4NextStatus() => ExpFromRankStartTo(Player.Lvl) + Player.Experience;

    public float GetProgressFillAmount() => CalcExp4NextStatus() is > 0 and var needed ? (float)CalcObtainedExp4NextStatus() / needed : 0;

    long ExpFromRankStartTo(int endLevel)
    {
        long sum = 0;
        // endLevel is excluded: from 9 to 13, the steps of levels 9 to 12 are added. The first
        // rank starts at 0, but the sum begins at level 1.
        for (var level = Math.Max(1, GetStartLvlOfStatus(CurrentStatus)); level < endLevel; level++)
            sum += Player.GetExp4LvlUp(level);

        return sum;
    }
}
