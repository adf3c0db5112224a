namespace Kerf.Game.Core.FirstScene;

/// <summary>Covers the screen while the game is replaced by its cloud copy. It is a window, so that messages wait for it to go.</summary>
public sealed class LoadScenePreloaderController : WindowController
{
    const string Restoring = "overlay.restoring";

    /// <summary>In seconds.</summary>
    const float hideTime = 4;

    float timer;

    public static Template Template { get; } = new("restoring", () =>
        WaitingOverlay.Veil(Kit.Heading(Restoring)).AsWindow(Panel.Fade).With(new LoadScenePreloaderController()));

    public static LoadScenePreloaderController Instance => Scene.Get<LoadScenePreloaderController>();

    public void Show()
    {
        timer = 0;
        ShowWindow();
    }

    public void Hide() => CloseIfActive();

    protected override void Update()
    {
        base.Update();
        var wasRunning = timer < hideTime;
        if ((timer += Clock.DeltaTime) >= hideTime && wasRunning)
            Hide();
    }
}
