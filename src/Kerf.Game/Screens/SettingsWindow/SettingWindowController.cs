/*
 * Runs the settings window. ShowWindow fills the controls from the current settings, device and
 * account, and Update then keeps in step what can change while the window is there: the cloud
 * controls, the line on saving and the quit flow. ShowPanel switches tabs by showing one of the
 * panels that Compose has stored and hiding the others. Static helpers let other code ask the
 * new-game question or refresh the service name.
 */
namespace Kerf.Game.Screens.SettingsWindow;

/// <summary>The settings window: sound, the game as a whole, the account and the language.</summary>
public sealed partial class SettingWindowController : WindowController
{
    const string NewGameQuestion = "LBLY0567", NewGameAnswer = "LBLY0568";
    const string Version = "LBLY0569", DeviceId = "settings.device-id", UserId = "settings.user-id";
    const string NoSoundDevice = "settings.no-sound-device", SavesItself = "settings.saves-itself";

    readonly QuitFlow quitFlow = new();
    /// <summary>
    /// Kept when the window closes, so it reopens on the tab last chosen; at first that is Setting,
    /// the zero value.
    /// </summary>
    Panels currentPanel;

    /// <summary>How many times saving had started or stopped failing when the line on it was last set.</summary>
    int savingChanges;

    public enum Panels { Setting, Profile, Language }

    public static SettingWindowController Instance => Scene.Get<SettingWindowController>();

    static string DeviceIdStr => LangManager.Format(DeviceId, Run.Device.Id);

    static string AppVersionStr => $"{LangManager.Translate(Version)} {Run.Device.AppVersion}";

    /// <summary>Whoever knows the id itself owns the account, so only its digest is ever shown.</summary>
    static string UserIdStr => LangManager.Format(UserId, Account.PlayerId is { Length: > 0 } id ? Singleton.GetMd5Hash(id) : "");

    static SettingManager Settings => SettingManager.Instance;

    public static void AskToStartNewGame(
        Action startNewGame,
        string yesColor = InfoActionDialogController.COLOR_BLUE_STRING,
        string noColor = InfoActionDialogController.COLOR_RED_BUTTON_STRING) => InfoActionDialogController.Instance.ShowDialog(
        LangManager.Translate(NewGameQuestion),
        LangManager.Translate(NewGameAnswer),
        LangManager.Translate(InfoActionDialogController.Cancel),
        startNewGame,
        leftButtonColor: yesColor,
        rightButtonColor: noColor);

    /// <summary>
    /// Does nothing when Find yields no window, so callers need not check for one.
    /// </summary>
    public static void InitGameServiceNameTextStatic() => Scene.Find<SettingWindowController>()?.InitGameServiceNameText(false);

    public void Show() => ShowWindow();

    public override void ShowWindow(int activeTabNum = 0)
    {
        // The controls are filled before the window appears, so it does not open on old values.
        // activeTabNum goes only to the base; the panel comes from currentPanel.
        InitView();
        base.ShowWindow(activeTabNum);
    }

    public void InitAppInfo()
    {
        (deviceIdText.Value, applVersionText.Value) = (DeviceIdStr, AppVersionStr);
        InitUserIdText();
    }

    public void InitUserIdText() => userIdText.Value = UserIdStr;

    public void InitGameServiceNameText(bool forceInit)
    {
        // InitView forces the update because it runs ahead of base.ShowWindow, when the window may
        // not be active yet.
        if (forceInit || IsActive())
            gameServiceNameText.Value = Account.GameServiceName;
    }

    protected override void Update()
    {
        base.Update();
        UpdateCloudView();
        UpdateSavingLine();
        quitFlow.Update();
    }

    /// <summary>The line says that the game saves by itself only while it does.</summary>
    void UpdateSavingLine()
    {
        // When the label is not found, savingChanges stays as it was, so the next update tries
        // again.
        if (savingChanges == SaveTrouble.Changes || savingText.Owner.Find<LangTextLabel>() is not { } label)
            return;

        savingChanges = SaveTrouble.Changes;
        label.langLabel = SaveTrouble.SettingsLine(SavesItself);
        label.Translate(LangManager.Instance);
    }

    /// <summary>
    /// The two empty entries put two separators ahead of the version, which leaves the player room
    /// to write above the details. Each detail is escaped by itself before joining, so the
    /// separators are not escaped with them.
    /// </summary>
    static void SendSupportEmail() => Singleton.SendSupportEmail(
        string.Join(Singleton.NEXT_LINE_EMAIL_BODY_SYM, ["", "", .. new[] { AppVersionStr, DeviceIdStr, UserIdStr }.Select(Singleton.MyEscapeURL)]));

    void InitView()
    {
        ShowPanel(currentPanel);
        (backtrackToggle.IsOn, otherSoundsToggle.IsOn) = (Settings.PlayBacktrack, Settings.PlayOtherSounds);
        noSoundDevice.SetActive(!Run.Audio.HasDevice);
        InitSyncToggleView();
        InitGameServiceNameText(true);
        InitAppInfo();
        UpdateCloudView();
        UpdateSavingLine();
    }

    void ShowPanel(Panels chosen)
    {
        currentPanel = chosen;
        foreach (var (which, tabButton, background) in panels)
        {
            tabButton.ShowChosen(which == chosen);
            background.SetActive(which == chosen);
        }
    }

    void StartNewGameButtonOnClick() => AskToStartNewGame(() =>
    {
        // The window is closed before the new game starts, and only once the player has agreed.
        CloseWindow();
        GameManager.StartNewGame();
    });
}
