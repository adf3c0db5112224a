/*
 * Holds four panels in one frame, one for each DialogType, and switches on the requested one
 * before the window opens. For a sync choice the caller hands over the cloud copy, whose progress
 * is shown beside the local one; "keep" sends the local data to the cloud and "load" restarts the
 * game from the copy. Buttons made by Answer run their action and then close the window. The
 * frame's close button is shared by the panels, so it picks its action from currentDialogType.
 */
namespace Kerf.Game.Online.Views;

/// <summary>The one window through which cloud save and signing in speak to the player. While it is open, further requests are dropped.</summary>
public sealed class ProfileSyncDialog : WindowController
{
    const string SyncFailed = "LBLY0558", NothingLost = "LBLY0559", SignInOffer = "LBLX0033", SignInFailed = "LBLX0035";
    const string ThisDevice = "sync.device", Later = "sync.later", SignIn = "sync.sign-in", SwitchOff = "sync.switch-off";

    public static readonly Template Template = new("profileSync", () => new ProfileSyncDialog().Compose());

    readonly Text syncErrorText = Kit.Paragraph(), syncRequestText = Kit.Paragraph(), signInErrorText = Kit.Paragraph();
    readonly ProgressColumn device, cloud;
    /// <summary>
    /// Filled by Compose. InitViewByType finds the panel by its key, so a new DialogType needs an
    /// entry here or the window opens with no panel.
    /// </summary>
    Dictionary<DialogType, SceneObject> panels = [];

    /// <summary>The cloud copy that is on offer.</summary>
    GameDataManager? gameDataManager;

    DialogType currentDialogType;

    /// <summary>
    /// The columns are built here and not in field initialisers, because their buttons need the
    /// instance methods Answer and SyncFromCloud.
    /// </summary>
    ProfileSyncDialog()
    {
        device = ProgressColumn.Build(
            "device", Kit.Glyph(Glyphs.Computer, 56), Answer("keep", ButtonStyle.Secondary, "sync.keep", SyncToCloud).WithGlyph(Glyphs.Upload));
        cloud = ProgressColumn.Build(
            "cloud", Kit.Icon(Icons.Cloud, 56), Answer("load", ButtonStyle.Primary, "sync.load", SyncFromCloud).WithGlyph(Glyphs.Download));
    }

    public enum DialogType { SyncType, SyncError, UserLogInRequest, UserLogInError }

    public static ProfileSyncDialog Instance => Scene.Get<ProfileSyncDialog>();

    static GSManager Account => GSManager.Instance;

    public void Show(GameDataManager gameDataManager)
    {
        // Has to come before the assignment. Otherwise a request dropped because the window is
        // open would still swap the copy that "load" restarts from, and the player would get other
        // progress than the card shows.
        if (IsActive())
            return;

        this.gameDataManager = gameDataManager;
        Show(DialogType.SyncType);
    }

    public void Show(DialogType type)
    {
        if (IsActive())
            return;

        // The type is remembered for the frame's close button, and the texts are filled in before
        // the window becomes visible.
        InitViewByType(currentDialogType = type);
        ShowWindow();
    }

    public void ShowUserLoginError() => Show(DialogType.UserLogInError);

    public void ShowLogInRequest()
    {
        if (!Account.UserIsAuthenticated)
            Show(DialogType.UserLogInRequest);
    }

    public override void CloseWindow()
    {
        // Lets go of the cloud copy, so that a later opening can't offer a stale one.
        gameDataManager = null;
        base.CloseWindow();
    }

    public override bool AllowCloseTopWindow() => false;

    static void SyncToCloud() => CloudSaveManager.Instance.SetAllDataToCloud(true, null);

    static void DisableSync() => CloudSaveManager.Instance.Disable(true);

    static void LogInOnClick() => Account.UserLogIn(false);

    static void LoginLetterRequest() => SettingManager.Instance.GSHasLaterLoginRequest = true;

    static SceneObject Question(Text text, params ReadOnlySpan<SceneObject> answers) =>
        Kit.Column(text.Named("message"), Kit.Spacer(), Kit.Actions(answers)).High(272);

    void SyncFromCloud()
    {
        // Show(DialogType.SyncType) can be called without a cloud copy; "load" then does nothing
        // but close the window.
        if (gameDataManager is not null)
            GameManager.RestartGameFromCloud(gameDataManager);
    }

    /// <summary>
    /// Closing by the frame counts as "later" in the two sign-in panels and must do the same as
    /// their "later" buttons. In the two sync panels it records nothing.
    /// </summary>
    void TitleButtonCloseWindow()
    {
        if (currentDialogType == DialogType.UserLogInError)
            LoginLetterRequest();
        else if (currentDialogType == DialogType.UserLogInRequest)
            Account.SetLaterUserLoginRequest();
    }

    void InitViewByType(DialogType shown)
    {
        foreach (var (type, panel) in panels)
            panel.SetActive(type == shown);

        var service = Account.GameServiceName;
        // Texts are set on each opening, with the current language and service name. This one
        // joins two translations around the name, while the next two have a place for it inside
        // the translation.
        syncErrorText.Value = $"{LangManager.Translate(SyncFailed)} {service} {LangManager.Translate(NothingLost)}";
        syncRequestText.Value = LangManager.Format(SignInOffer, service);
        signInErrorText.Value = LangManager.Format(SignInFailed, service);
        // The cards belong to the sync panel alone, and without a cloud copy there is nothing to
        // compare.
        if (shown != DialogType.SyncType || gameDataManager is null)
            return;

        // The local progress is what is being played right now, so its card carries the present
        // time; the cloud card carries its sync date.
        var now = Clock.Now.ToString(Singleton.DATETIME_FORMAT_2, CultureInfo.InvariantCulture);
        var savedNow = $"{LangManager.Translate(CloudSaveManager.SavedOn)} {now}";
        device.Show(LangManager.Translate(ThisDevice), savedNow, GameDataManager.Instance.playerState);
        cloud.Show(service, CloudSaveManager.Instance.GetSyncDateStr(true), gameDataManager.playerState);
    }

    /// <summary>
    /// The action runs before the closing, because CloseWindow clears the cloud copy that
    /// SyncFromCloud needs. Without an action, as for "ok" in the error panel, the button just
    /// closes.
    /// </summary>
    KitButton Answer(string name, ButtonStyle style, string key, Action? action = null) => Kit.Button(name, style, key, () =>
    {
        action?.Invoke();
        CloseIfActive();
    });

    SceneObject Compose()
    {
        // The two "later" buttons aren't alike: after a request the answer goes to the account,
        // after an error it sets a flag in the settings. The panels share one column, and
        // InitViewByType leaves one of them active.
        panels = new()
        {
            [DialogType.SyncType] = Kit.Column(
                Kit.Paragraph("sync.choose"),
                Kit.Panes(device, cloud).High(496),
                Kit.Centered(Answer("switchOff", ButtonStyle.Quiet, SwitchOff, DisableSync).Small())).Spaced(Kit.LargeGap),
            [DialogType.SyncError] = Question(
                syncErrorText,
                Answer("switchOff", ButtonStyle.Quiet, SwitchOff, DisableSync),
                Answer("ok", ButtonStyle.Secondary, InfoActionDialogController.Ok)),
            [DialogType.UserLogInRequest] = Question(
                syncRequestText,
                Answer("never", ButtonStyle.Quiet, "sync.never", static () => Account.SetNeverUserLoginRequest()),
                Answer("later", ButtonStyle.Quiet, Later, static () => Account.SetLaterUserLoginRequest()),
                Answer("signIn", ButtonStyle.Primary, SignIn, LogInOnClick).WithGlyph(Glyphs.Cloud)),
            [DialogType.UserLogInError] = Question(
                signInErrorText,
                Answer("later", ButtonStyle.Quiet, Later, LoginLetterRequest),
                Answer("signIn", ButtonStyle.Primary, SignIn, LogInOnClick)),
        };
        var frame = Kit.Dialog(
            "profileSync", "sync.title", 1320,
            Kit.Row(ForemanWindow.Figure(), Kit.Column([.. panels.Values]).Flexible()).Aligned(Anchor.Top).Spaced(40));
        frame.CloseButton.OnClick.Bind(TitleButtonCloseWindow);
        return frame.With(this);
    }
}
