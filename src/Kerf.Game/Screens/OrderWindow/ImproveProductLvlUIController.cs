namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The row of one quality level in a product's window.</summary>
public sealed class ImproveProductLvlUIController : Component
{
    public enum ViewState { None, Locked, ReadyToBuy, Research, Ok }

    public void SetResearchPercent(float value) => Unbuilt.Skip();

    public void SetResearchTimeLeft(int seconds) => Unbuilt.Skip();

    public void UpdateView(ViewState state) => Unbuilt.Skip();
}
