namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The window of one product.</summary>
public sealed class WindowOrdersInfoController : WindowController
{
    public OrderDescription? orderDescription;

    public void InitWindowControlsIfActive() => Unbuilt.Skip();

    public void UpdateCurrentProfitView() => Unbuilt.Skip();

    public ImproveProductLvlUIController? GetImproveProductLvlUIController(int lvl) => Unbuilt.Answer<ImproveProductLvlUIController?>(null);
}
