namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The information and purchase window for one catalogue item or offer.</summary>
public sealed class EntityInfoWindowController : WindowController
{
    public static bool CloseIfEnoughForOrder(bool onlyCheck) => Unbuilt.Answer(false);

    public void ShowMessage(ManDescription manDescription, bool visibleBuyButtons) => Unbuilt.Skip();

    public void ShowMessage(MachineDescription machineDescription, bool visibleBuyButtons) => Unbuilt.Skip();

    public void ShowMessage(WorkshopDescription workshopDescription, bool visibleBuyButtons) => Unbuilt.Skip();

    public static EntityInfoWindowController Instance => Unbuilt.Answer(Run.Local<EntityInfoWindowController>());

    public event EventHandler? OnClose { add => Unbuilt.Skip(); remove => Unbuilt.Skip(); }

    public void ShowMessage(PayableServiceItemDescription service, SceneObjectState? sceneObjectState, bool visibleBuyButtons) => Unbuilt.Skip();

    public void ShowMessageProductionSpeedUp() => Unbuilt.Skip();

    public void InitEduViewForContent(Type contentType) => Unbuilt.Skip();
}
