namespace Kerf.Game.Economy.Views;

/// <summary>The window that greets a new level.</summary>
public sealed class NewLevelInfoController : WindowController
{
    public static bool IsActivated => Unbuilt.Answer(false);

    public string MessageAfterClosing { get; set; } = "";

    public static bool NeedToShow => Unbuilt.Answer(false);

    public static void ShowLevelInfoWindow() => Unbuilt.Skip();
}
