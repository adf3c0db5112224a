namespace Kerf.Game.Screens.HeadWindows;

/// <summary>The window of the department heads.</summary>
public sealed class HeadEmplWindowController : Component
{
    public void UpdateViewLevelInfo(bool forceUpdate) => Unbuilt.Skip();
}
