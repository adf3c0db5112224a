namespace Kerf.Game.Services.Offers;

/// <summary>The special offer on the HUD.</summary>
public sealed class SpecOfferScreenTileController : Component;
