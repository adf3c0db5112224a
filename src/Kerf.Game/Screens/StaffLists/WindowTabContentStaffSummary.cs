namespace Kerf.Game.Screens.StaffLists;

/// <summary>The staff window's tab with the summary.</summary>
public sealed class WindowTabContentStaffSummary : WindowTabContent
{
    public override Template GetBackgroundPrefab() => EmplInfoContentPanelController.Template;
}
