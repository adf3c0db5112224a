namespace Kerf.Game.Online.Promotions;

/// <summary>Once asked to, opens the request for a rating as soon as the screen has been quiet for a few frames.</summary>
public sealed class FeedbackHelperController : Component
{
    const int ShowWindowAfterFrame = 5;

    int frameCounter;

    public static ref bool ShowFeedbackWindow => ref Run.Local<Statics>().showFeedbackWindow;

    static bool IsQuiet =>
        WindowController.WindowCounter == 0 && GameDataManager.Loaded is { storyStateMessageQueue.Count: 0 } && !InfoCloudDialog.NeedToShow;

    protected override void Start()
    {
        if (FeedbackController.State == FeedbackController.FeedbackState.Done)
            Destroy();
    }

    protected override void Update()
    {
        frameCounter = ShowFeedbackWindow && IsQuiet ? frameCounter + 1 : 0;
        if (frameCounter < ShowWindowAfterFrame)
            return;

        FeedbackController.Instance.ShowWindow();
        Destroy();
    }

    sealed class Statics
    {
        public bool showFeedbackWindow;
    }
}
