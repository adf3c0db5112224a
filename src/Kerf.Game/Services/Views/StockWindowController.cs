namespace Kerf.Game.Services.Views;

/// <summary>The window of the timed sale.</summary>
public sealed class StockWindowController : WindowController;
