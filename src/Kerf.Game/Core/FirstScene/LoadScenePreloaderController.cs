namespace Kerf.Game.Core.FirstScene;

/// <summary>Covers the screen while the game is replaced.</summary>
public sealed class LoadScenePreloaderController
{
    public static LoadScenePreloaderController Instance => Unbuilt.Answer(Run.Local<LoadScenePreloaderController>());

    public void Show() => Unbuilt.Skip();

    public bool IsActive() => Unbuilt.Answer(false);
}
