namespace Kerf.Game.Screens.Hud;

/// <summary>A strip in a list of orders, which leads back to the plant.</summary>
public sealed class OrderInfoMiniPanel(WindowContentScrollVController scrollController) : Component
{
    public void GoToFactoryPanel() => scrollController.WindowController.CloseWindow();
}
