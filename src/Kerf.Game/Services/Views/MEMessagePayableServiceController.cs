namespace Kerf.Game.Services.Views;

/// <summary>The card of a paid service.</summary>
public sealed class MEMessagePayableServiceController : Component;
