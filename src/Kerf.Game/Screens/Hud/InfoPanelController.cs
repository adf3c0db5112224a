namespace Kerf.Game.Screens.Hud;

/// <summary>The level, the hall and the counts at the top of the screen.</summary>
public sealed partial class InfoPanelController
{
    public static InfoPanelController Instance => Unbuilt.Answer(Run.Local<InfoPanelController>());

    public void InitPanels() => Unbuilt.Skip();

    public void InitExpInfoPanel() => Unbuilt.Skip();

    public void InitWorkshopPanel() => Unbuilt.Skip();

    public void InitEmplInfoPanel() => Unbuilt.Skip();

    public void InitMachineInfoPanel() => Unbuilt.Skip();
}
