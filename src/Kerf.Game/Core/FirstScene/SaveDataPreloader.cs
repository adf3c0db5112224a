/*
 * Covers the screen with a translated message until Hide is called or the count of frame times
 * passes 15 seconds, so a save that never reports back can't leave it covered.
 */
namespace Kerf.Game.Core.FirstScene;

/// <summary>The overlay that shows while the game is saved.</summary>
public sealed class SaveDataPreloader : WaitingOverlay
{
    const string Saving = "overlay.saving";

    /// <summary>In seconds.</summary>
    const float timeOutConnect = 15;

    public static SaveDataPreloader Instance => Scene.Get<SaveDataPreloader>();

    public void Show() => Cover(LangManager.Translate(Saving));

    public void Hide() => Owner.SetActive(false);

    protected override void Update()
    {
        if ((timeOutCounter += Clock.DeltaTime) > timeOutConnect)
            Hide();
    }
}
