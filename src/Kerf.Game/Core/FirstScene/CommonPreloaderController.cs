namespace Kerf.Game.Core.FirstScene;

/// <summary>The overlay for any wait. It stays long enough not to flicker, and never longer than its limit.</summary>
public sealed class CommonPreloaderController : WaitingOverlay
{
    /// <summary>In seconds.</summary>
    public const float TIMEOUT_DEFAULT = 0.8f, HIDE_TIME = 30;

    float timeOut, hideTime;
    bool needHide;
    Action? hideAction;

    public static CommonPreloaderController Instance => Scene.Get<CommonPreloaderController>();

    /// <param name="timeOut">The least time for which it shows.</param>
    /// <param name="hideTime">The most; 0 is no limit.</param>
    public void Show(string message, float timeOut = TIMEOUT_DEFAULT, float hideTime = HIDE_TIME)
    {
        (this.timeOut, this.hideTime, needHide, hideAction) = (timeOut, hideTime, false, null);
        Cover(message);
    }

    /// <param name="hideAction">Runs once, when it has gone.</param>
    /// <param name="forceHide">Don't wait for the least time.</param>
    public void Hide(Action? hideAction = null, bool forceHide = false)
    {
        (needHide, this.hideAction) = (true, hideAction);
        if (forceHide)
            DoHide();
    }

    public void DoHide()
    {
        var action = hideAction;
        (needHide, hideAction) = (false, null);
        Owner.SetActive(false);
        action?.Invoke();
    }

    protected override void Update()
    {
        if (needHide && timeOutCounter > timeOut || hideTime != 0 && timeOutCounter > hideTime)
            DoHide();
        else
            timeOutCounter += Clock.DeltaTime;
    }
}
