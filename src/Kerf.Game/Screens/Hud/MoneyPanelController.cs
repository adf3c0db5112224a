namespace Kerf.Game.Screens.Hud;

/// <summary>The three balances.</summary>
public sealed class MoneyPanelController : Component
{
    public void InitDefault() => Unbuilt.Skip();
}
