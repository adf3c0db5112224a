namespace Kerf.Game.Services.Views;

/// <summary>Shows a duration in a text, which it writes only when the second has changed.</summary>
sealed class TimeText(Text text, bool showSeconds = true)
{
    int shown = -1;

    public Text Text => text;

    public void Show(int seconds)
    {
        if (seconds != shown)
            text.Value = UIManager.Int2TimeStrWithNoDays(shown = seconds, showSeconds);
    }
}
