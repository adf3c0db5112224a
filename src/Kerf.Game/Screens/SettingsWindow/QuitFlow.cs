/*
 * Quits the game in steps spread over several updates. Begin only arms the flow, and the owner
 * must keep calling Update to carry it on. The overlay comes up first, then saving is awaited for
 * a limited time, then the backup is written and the exit asked for.
 */
namespace Kerf.Game.Screens.SettingsWindow;

/// <summary>Leaves the game behind the saving overlay, once the backup is written.</summary>
sealed class QuitFlow
{
    /// <summary>Seconds to wait for saving to be allowed.</summary>
    const float QuitMaxTime = 5;

    bool quit, isOverlayDrawn;
    float quitTimer;

    public void Begin() => (quit, isOverlayDrawn, quitTimer) = (true, false, 0);

    public void Update()
    {
        if (!quit)
            return;

        if (!SaveDataPreloader.Instance.IsActive())
            SaveDataPreloader.Instance.Show();

        // The first pass only sets the flag, so saving starts one update later at the earliest and
        // the overlay can be drawn.
        if (!isOverlayDrawn)
            isOverlayDrawn = true;
        else if (!GameManager.canSave && quitTimer <= QuitMaxTime)
            quitTimer += Clock.DeltaTime;
        else
            SaveAndLeave();
    }

    void SaveAndLeave()
    {
        // Cleared first, so that later updates neither save nor ask again if the player stays.
        quit = false;
        Guard.Try("SettingController.QuitGame() Singleton.Instance.gameDataManager.SaveBkp();", static () =>
        {
            GameManager.canSave = false;
            GameDataManager.Instance.SaveBkp();
            GameManager.canSave = true;
        });
        SaveDataPreloader.Instance.Hide();
        Guard.Try("SettingController.QuitGame() Application.Quit();", static () =>
        {
            if (PelloraSDK.ShouldUseSDKExit())
                PelloraSDK.Exit();
            else
                Run.Current.AskToQuit();
        });
    }
}
