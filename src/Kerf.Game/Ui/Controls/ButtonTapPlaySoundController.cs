namespace Kerf.Game.Ui.Controls;

/// <summary>The sound of a click, in any scene that has sound.</summary>
public static class ButtonTapPlaySoundController
{
    public static void PlayTapButton() => SoundManager.Instance(false)?.PlayTapButton();
}
