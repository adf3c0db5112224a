namespace Kerf.Game.Screens.HeadWindows;

/// <summary>The window of the department heads.</summary>
public sealed class HeadEmplWindowController : WindowController
{
    public void UpdateViewLevelInfo(bool forceUpdate) => Unbuilt.Skip();

    public void Show() => Unbuilt.Skip();

    public void InitViewHeadEmplTile(HeadEmplDescription.HeadEmplType headEmplTypeFilter, bool applyFilter) => Unbuilt.Skip();

    public void UpdateViewStats(bool forceUpdate) => Unbuilt.Skip();

    public static HeadEmplWindowController Instance => Unbuilt.Answer(Run.Local<HeadEmplWindowController>());
}
