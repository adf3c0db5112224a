/*
 * Offers switches for music and sounds, a new game, quitting and a way into the full settings
 * window. Compose wires the buttons, whose clicks write straight to SettingManager; Update then
 * reads the values back, so the icons also follow changes made elsewhere. The captions and the
 * new-game question are borrowed from SettingWindowController.
 */
namespace Kerf.Game.Screens.SettingsWindow;

/// <summary>The older, smaller settings panel. No scene has it at present.</summary>
public sealed class SettingController : Component
{
    public static readonly Template Template = new("settingPanel", () => new SettingController().Compose());

    readonly KitButton backTrackButton = Kit.IconButton("music", Glyphs.Music), otherSoundsButton = Kit.IconButton("sounds", Glyphs.Sound);
    readonly QuitFlow quitFlow = new();

    static SettingManager Settings => SettingManager.Instance;

    protected override void Update()
    {
        backTrackButton.Glyph.Sprite = Settings.PlayBacktrack ? Glyphs.Music : Glyphs.MusicOff;
        otherSoundsButton.Glyph.Sprite = Settings.PlayOtherSounds ? Glyphs.Sound : Glyphs.SoundOff;
        // Begin only arms the quit flow; without this call the quit button would have no effect.
        quitFlow.Update();
    }

    static void ShowSettings() => SettingWindowController.Instance.Show();

    /// <summary>
    /// Colours the answers itself, red for starting over and green for cancelling, in place of the
    /// default blue and red.
    /// </summary>
    static void StartNewGameButtonOnClick() => SettingWindowController.AskToStartNewGame(
        static () =>
        {
            ShowSettings();
            GameManager.StartNewGame();
        },
        InfoActionDialogController.COLOR_RED_BUTTON_STRING,
        InfoActionDialogController.COLOR_GREEN_BUTTON_STRING);

    SceneObject Compose()
    {
        backTrackButton.OnClick.Bind(static () => Settings.PlayBacktrack = !Settings.PlayBacktrack);
        otherSoundsButton.OnClick.Bind(static () => Settings.PlayOtherSounds = !Settings.PlayOtherSounds);
        return Kit.Card(
            Kit.Centered(backTrackButton, otherSoundsButton, Kit.IconButton("more", Glyphs.Gear, ShowSettings)),
            Kit.QuietButton("newGame", SettingWindowController.NewGame, StartNewGameButtonOnClick),
            Kit.QuietButton("quit", SettingWindowController.Quit, quitFlow.Begin)).Wide(360).With(this);
    }
}
