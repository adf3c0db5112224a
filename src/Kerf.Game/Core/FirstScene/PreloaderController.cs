namespace Kerf.Game.Core.FirstScene;

/// <summary>Asks once for the privacy policy to be accepted, then shows the loading screen while the game scene is built.</summary>
public sealed class PreloaderController : Component
{
    public const string PRIVACY_POLICY_PREFS_KEY = nameof(PRIVACY_POLICY_PREFS_KEY);

    public required Panel privacyPolicyWindow { get; init; }
    public required Panel preloaderMainWindow { get; init; }
    public required ProgressBar loadingBar { get; init; }
    public required Text textPourcentage { get; init; }

    public void AcceptPrivacyPolicy()
    {
        Run.Preferences.SetInt(PRIVACY_POLICY_PREFS_KEY, 1);
        privacyPolicyWindow.Hide();
    }

    protected override void Start()
    {
        PreloadIniter.InitDragThreshold();
        privacyPolicyWindow.OnHidden.Add(ShowMainPreloader);
        PelloraSDKManager.Instance.Init();
        if (Run.Preferences.Has(PRIVACY_POLICY_PREFS_KEY))
            ShowMainPreloader();
        else
            privacyPolicyWindow.Show();
    }

    void ShowMainPreloader()
    {
        ShowProgress(0);
        preloaderMainWindow.Show();

        // The sheet fades in over the first steps of the work, which has no reason to wait for it.
        StartRoutine(LoadGameScene());
    }

    IEnumerable<Wait> LoadGameScene()
    {
        var load = Scene.LoadInBackground(Singleton.WORKSHOP_SCENE_NAME, GameScene.Roots);
        while (load.Progress < SceneLoad.Ready)
        {
            ShowProgress(load.Progress / SceneLoad.Ready);
            yield return Wait.Frame;
        }

        // This is the frame that stays on screen during start-up, so the sheet is in full by then.
        ShowProgress(1);
        yield return Wait.Until(() => preloaderMainWindow.Visibility == Visibility.Visible);
        yield return Wait.Frame;
        load.AllowActivation = true;
    }

    void ShowProgress(float share)
    {
        loadingBar.Value = share;
        textPourcentage.Value = $"{Singleton.Int2Str((int)(share * 100), false)}%";
    }
}
