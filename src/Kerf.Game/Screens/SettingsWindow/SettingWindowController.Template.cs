/*
 * Builds the window's widgets and lays them out under three tabs. The widgets are fields, created
 * along with the controller, so that the rest of the class can fill and read them; Compose binds
 * their handlers and places them in the panels. The values come later, from InitView when the
 * window is shown, and ShowPanel decides which panel is visible.
 */
namespace Kerf.Game.Screens.SettingsWindow;

public sealed partial class SettingWindowController
{
    public const string NewGame = "settings.new-game", Quit = "settings.quit";

    public static readonly Template Template = new("settings", () => new SettingWindowController().Compose());

    readonly Toggle backtrackToggle = Kit.Toggle("music"), otherSoundsToggle = Kit.Toggle("sounds"), autoSyncToggle = Kit.Toggle("autoSync");
    /// <summary>
    /// Its handler is static and so can be given in a field initialiser; the handler of the sync
    /// button needs the instance and is bound in Compose.
    /// </summary>
    readonly KitButton userLoginButton = Kit.SecondaryButton("signIn", "", UserLogInButtonOnClick).Wide(240);
    readonly KitButton syncCloudButton = Kit.PrimaryButton("sync").WithGlyph(Glyphs.Refresh);
    readonly Text gameServiceNameText = Kit.Heading(), lastSaveText = Kit.Muted().Named("lastSave"), applVersionText = Kit.Body();
    readonly Text deviceIdText = Kit.Muted().Named("deviceId"), userIdText = Kit.Muted().Named("userId");
    /// <summary>
    /// Starts with the line for untroubled saving; UpdateSavingLine swaps the key on its label when
    /// SaveTrouble.Changes moves.
    /// </summary>
    readonly Text savingText = Kit.Muted(SavesItself).Named("saving");
    /// <summary>
    /// Built in any case, then shown or hidden by InitView according to whether there is a sound
    /// device.
    /// </summary>
    readonly SceneObject noSoundDevice = Kit.Row(
        Kit.Glyph(Glyphs.Warning, color: Palette.Muted),
        Kit.Muted(NoSoundDevice).Wrapped().Aligned(Anchor.Left).Flexible()).Named("noSoundDevice").Aligned(Anchor.Top);

    (Panels Which, KitButton TabButton, SceneObject Background)[] panels = [];

    static SceneObject Option(Sprite glyph, string key, SceneObject control) =>
        Kit.Row(Kit.Glyph(glyph, color: Palette.Muted), Kit.Body(key).Flexible(), control).High(Kit.ButtonHeight);

    /// <summary>
    /// The copy button takes the text at the click, not when the row is built, as both identifiers
    /// are still blank then.
    /// </summary>
    static SceneObject Identifier(string name, Text text) => Kit.Row(
        text.Wrapped(lines: 2).Aligned(Anchor.Left).Flexible(),
        Kit.IconButton(name, Glyphs.Copy, () => Singleton.CopyToClipboard(text), size: Kit.SmallButtonHeight));

    static SceneObject LanguagePanel() => Kit.Card(
        Kit.Centered(Kit.Glyph(Glyphs.Globe, 96, Palette.Blue)),
        Kit.Heading("settings.choose-language").Centered(),
        Kit.Centered(
            SetLanguageButtonController.Button(Language.English).Wide(360),
            SetLanguageButtonController.Button(Language.ChineseSimplified).Wide(360))).Spaced(32).Aligned(Anchor.Center);

    SceneObject Compose()
    {
        backtrackToggle.OnValueChanged.Bind(static isOn => Settings.PlayBacktrack = isOn);
        otherSoundsToggle.OnValueChanged.Bind(static isOn => Settings.PlayOtherSounds = isOn);
        autoSyncToggle.OnValueChanged.Bind(AutoSyncButtonOnClick);
        syncCloudButton.OnClick.Bind(SyncCloudRequest);
        // Filled before the frame is made, because the frame takes its backgrounds, and the tab
        // bar its buttons, from this array. ShowPanel goes through it too, so a new tab needs only
        // an entry here and a value in Panels.
        panels =
        [
            Tab(Panels.Setting, "game", "settings.game", GamePanel()),
            Tab(Panels.Profile, "profile", "settings.profile", ProfilePanel()),
            Tab(Panels.Language, "language", "settings.language", LanguagePanel()),
        ];

        var frame = Kit.Window("settings", "settings.title", 1400, 600, [.. panels.Select(panel => panel.Background)]);
        frame.TabBar.Holding(Kit.Centered([.. panels.Select(panel => panel.TabButton.Owner)]).Spaced(12).Stretched());
        return frame.With(this);

        (Panels, KitButton, SceneObject) Tab(Panels which, string name, string key, SceneObject background) =>
            (which, Kit.Tab(name, key, () => ShowPanel(which)), background.Flexible());
    }

    SceneObject GamePanel() => Kit.Panes(
        Kit.Card(
            Kit.Heading("settings.sound"),
            Option(Glyphs.Music, "settings.music", backtrackToggle),
            Kit.Divider(),
            Option(Glyphs.Sound, "settings.effects", otherSoundsToggle),
            noSoundDevice),
        Kit.Card(
            Kit.Heading("settings.plant"),
            savingText.Wrapped(),
            Kit.Spacer(),
            Kit.SecondaryButton("promo", "settings.promo", static () => PromocodeWindowController.Instance.Show()).WithGlyph(Glyphs.Ticket),
            Kit.QuietButton("newGame", NewGame, StartNewGameButtonOnClick).WithGlyph(Glyphs.Refresh),
            Kit.QuietButton("quit", Quit, quitFlow.Begin).WithGlyph(Glyphs.Power)));

    /// <summary>
    /// The name, version and identifiers stay blank until InitGameServiceNameText and InitAppInfo
    /// fill them; lastSaveText is filled by UpdateCloudView.
    /// </summary>
    SceneObject ProfilePanel() => Kit.Panes(
        Kit.Card(
            Kit.Row(Kit.Icon(Icons.Cloud, 72), gameServiceNameText.Flexible(), userLoginButton),
            Kit.Divider(),
            Option(Glyphs.Upload, "settings.auto-sync", autoSyncToggle),
            lastSaveText,
            Kit.Spacer(),
            syncCloudButton),
        Kit.Card(
            Kit.Row(Kit.Icon(Icons.App, 72), applVersionText.Flexible()),
            Kit.Divider(),
            Identifier("copyDeviceId", deviceIdText),
            Identifier("copyUserId", userIdText),
            Kit.Spacer(),
            Kit.QuietButton("support", "settings.support", SendSupportEmail).WithGlyph(Glyphs.Mail)));
}
