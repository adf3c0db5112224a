namespace Kerf.Game.Screens.Halls;

/// <summary>The list of halls.</summary>
public sealed class GoToWorkshopWindowController : WindowController
{
    public void InitBuyButtonInteractable() => Unbuilt.Skip();

    public static GoToWorkshopWindowController Instance => Unbuilt.Answer(Run.Local<GoToWorkshopWindowController>());

    public void ShowGoToWorkshopWindow() => Unbuilt.Skip();
}
