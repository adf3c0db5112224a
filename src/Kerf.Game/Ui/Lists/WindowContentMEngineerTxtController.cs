namespace Kerf.Game.Ui.Lists;

/// <summary>The foreman's words beside a low row of cards.</summary>
public sealed class WindowContentMEngineerTxtController(DefaultInfoPanelController defaultInfoPanel) : WindowContentController
{
    public enum PanelType { Default }

    public DefaultInfoPanelController DefaultInfoPanel => defaultInfoPanel;

    public void SetPanelType(PanelType type) => defaultInfoPanel.SetActive(type == PanelType.Default);
}
