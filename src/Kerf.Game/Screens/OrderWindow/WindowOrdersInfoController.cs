namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The window of one product.</summary>
public sealed class WindowOrdersInfoController : WindowController
{
    public OrderDescription? orderDescription;

    public void InitWindowControlsIfActive() => Unbuilt.Skip();

    public void UpdateCurrentProfitView() => Unbuilt.Skip();

    public ImproveProductLvlUIController? GetImproveProductLvlUIController(int lvl) => Unbuilt.Answer<ImproveProductLvlUIController?>(null);

    public static WindowOrdersInfoController Instance => Unbuilt.Answer(Run.Local<WindowOrdersInfoController>());

    public static void UpdateViewIfActive() => Unbuilt.Skip();

    public void UpdateViewByImprove() => Unbuilt.Skip();

    public void ShowOrderInfoWindowAll(OrderDescription orderDescription, bool showAcceptButtons) => Unbuilt.Skip();
}
