namespace Kerf.Game.Ui.Lists;

/// <summary>Draws one tile of a list.</summary>
public class WindowTileIniter : Component;
