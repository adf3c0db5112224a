namespace Kerf.Game.Guidance.Messages;

/// <summary>Brings on waiting messages, hint clouds and the level-up window one at a time, each a frame after the screen came free.</summary>
public sealed class StoryStateMainEngineerMessageHelper : Component
{
    const int LevelUpWaitFrames = 2;

    // Each is set while its turn has come and it is waiting out its one frame.
    bool queueIsDue;
    bool closedWindowsQueueIsDue;
    bool cloudIsDue;
    int newLevelFrameCounter;

    public static bool CanShowMessage() =>
        Scene.Find<MEMessageEveryDayRewardController>()?.IsActive() != true && Scene.Find<NewLevelInfoController>()?.IsActive() != true
        && !WindowController.HasWindowAnimationShowHide();

    protected override void Update()
    {
        if (GameDataManager.Loaded is not { } game)
            return;

        var isFree = CanShowMessage();
        var mayTalk = isFree && !InfoCloudDialog.NeedToShow && !InfoCloudDialog.Instance.IsActive();
        var hasMessage = game.storyStateMessageQueue.Count > 0;
        var isIdle = !hasMessage && WindowController.WindowCounter == 0 && !OrderSelectMode.Instance.IsRunned;

        if (SecondFrameOf(mayTalk && hasMessage, ref queueIsDue))
            MainEngineerMessageWindowController.Instance.ShowMessageFromQueue();

        if (SecondFrameOf(mayTalk && isIdle && game.storyStateMessageQueueW0.Count > 0, ref closedWindowsQueueIsDue))
            MainEngineerMessageWindowController.Instance.ShowMessageFromQueueW0();

        if (SecondFrameOf(isFree && InfoCloudDialog.NeedToShow, ref cloudIsDue))
            InfoCloudDialog.Instance.DoShowDialog();

        if (NewLevelInfoController.NeedToShow && ++newLevelFrameCounter > LevelUpWaitFrames)
        {
            newLevelFrameCounter = 0;
            NewLevelInfoController.ShowLevelInfoWindow();
        }
    }

    static bool SecondFrameOf(bool condition, ref bool isDue)
    {
        var goes = condition && isDue;
        isDue = condition && !isDue;
        return goes;
    }
}
