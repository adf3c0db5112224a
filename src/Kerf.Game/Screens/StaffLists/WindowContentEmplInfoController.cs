/*
 * Refreshes the summary panel it was given whenever the tab is initialised, once the base class
 * has done its own set-up.
 */
namespace Kerf.Game.Screens.StaffLists;

/// <summary>A tab that shows the staff's summary panel.</summary>
public sealed class WindowContentEmplInfoController(ContentPanelController emplInfoContentPanel) : WindowContentController
{
    public override void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        base.Init(windowController, windowTabContent);
        emplInfoContentPanel.UpdateInfo();
    }
}
