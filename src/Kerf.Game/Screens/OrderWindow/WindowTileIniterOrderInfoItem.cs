namespace Kerf.Game.Screens.OrderWindow;

/// <summary>One machine or kind of staff that a product needs.</summary>
public sealed class WindowTileIniterOrderInfoItem : WindowTileIniter;
