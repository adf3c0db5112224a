namespace Kerf.Game.Screens.HeadWindows;

/// <summary>The window of one department head.</summary>
public sealed class HeadEmplInfoWindowController : WindowController
{
    public static void CloseBuyHeadEmplWindow() => Unbuilt.Skip();

    public void Show(HeadEmplDescription headEmplDescription, bool closeAfterBuy) => Unbuilt.Skip();
}
