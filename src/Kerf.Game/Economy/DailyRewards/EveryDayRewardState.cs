namespace Kerf.Game.Economy.DailyRewards;

/// <summary>The daily reward.</summary>
[Serializable]
public sealed class EveryDayRewardState
{
    public static void ActivateIfLoaded(bool forceShow) => Unbuilt.Skip();
}
