namespace Kerf.Game.Services.Views;

/// <summary>The timed sale on the HUD.</summary>
public sealed class StockButtonController : Component
{
    public void UpdateView(bool isActive) => Unbuilt.Skip();
}
