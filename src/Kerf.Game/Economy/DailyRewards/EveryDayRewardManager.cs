/*
 * Finishes a daily reward test that had to wait for the server's clock.
 * EveryDayRewardState.CheckRewardTime calls StartCheckReward while that clock isn't ready; Update
 * repeats the test once it is, notes whether a day was gained, and opens the reward at a poll that
 * finds no window open and both story queues empty.
 */
namespace Kerf.Game.Economy.DailyRewards;

/// <summary>Repeats the day test once the server has told its time, and opens the reward when nothing else is on screen.</summary>
/// <param name="rewardSceneButton">Explains why a reward that seems due doesn't come.</param>
public sealed class EveryDayRewardManager(Button rewardSceneButton) : Component
{
    public const float SHOW_WINDOW_CHECK_INTERVAL = 0.2f;

    const string NeedsConnection = "LBLW0438", WarningTitle = "LBLW0091";

    float showWindowCheckCounter;
    bool checkReward, showRewardWindow;

    public static void ShowWarning() =>
        InfoActionDialogController.Instance.ShowMessage(LangManager.Translate(NeedsConnection), LangManager.Translate(WarningTitle));

    public void StartCheckReward() => checkReward = true;

    protected override void Update()
    {
        if (GameDataManager.Loaded is not { everyDayRewardState: var ladder } data)
            return;

        if (checkReward && FraudManager.Instance.IsServerDateTimeInited)
        {
            // The test returns nothing, so a gained day shows only as a change in this count.
            // rewardLvlInt wouldn't do, as it stops at 31.
            var daysBefore = ladder.rewardDayCnt;
            ladder.CheckRewardTime();
            (checkReward, showRewardWindow) = (false, ladder.rewardDayCnt != daysBefore);
        }

        showWindowCheckCounter += Clock.DeltaTime;
        if (showWindowCheckCounter < SHOW_WINDOW_CHECK_INTERVAL)
            return;

        showWindowCheckCounter = 0;
        if (showRewardWindow && WindowController.WindowCounter == 0
            && data.storyStateMessageQueue.Count + data.storyStateMessageQueueW0.Count == 0)
        {
            showRewardWindow = false;
            // forceShow skips the day test, which has already taken its step; a repeat would find
            // no new day and show nothing.
            EveryDayRewardState.ActivateIfLoaded(forceShow: true);
        }

        rewardSceneButton.SetActive(ladder.lastVisitDate.Date != Singleton.CurrentDateTime.Date && !Run.Web.IsReachable);
    }
}
