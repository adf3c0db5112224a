namespace Kerf.Game.Ui.Tabs;

/// <summary>The base of a custom panel in a tab's info area.</summary>
public class ContentPanelController : Component
{
    public virtual void UpdateInfo() { }
}
