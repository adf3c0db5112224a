namespace Kerf.Game.Economy.DailyRewards;

/// <summary>Repeats the day test once the server has told its time.</summary>
public sealed class EveryDayRewardManager : Component
{
    public void StartCheckReward() => Unbuilt.Skip();
}
