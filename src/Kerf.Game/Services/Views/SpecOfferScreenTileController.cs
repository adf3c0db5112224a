namespace Kerf.Game.Services.Views;

/// <summary>The special offer on the HUD.</summary>
public sealed class SpecOfferScreenTileController : Component
{
    public void UpdateTimeText() => Unbuilt.Skip();

    public void HideTile() => Unbuilt.Skip();
}
