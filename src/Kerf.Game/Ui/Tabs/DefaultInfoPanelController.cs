namespace Kerf.Game.Ui.Tabs;

/// <summary>Shows the name and description of the chosen entry beside a list.</summary>
public sealed class DefaultInfoPanelController : Component
{
    public void InitFromItemDescription(ItemDescription itemDescription) => Unbuilt.Skip();
}
