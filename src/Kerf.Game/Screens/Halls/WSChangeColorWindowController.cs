/*
 * Offers a hall's other colours on fixed tiles and keeps the hall while the window is open. Show
 * pairs tiles with colours and opens the window. A tile whose purchase is confirmed calls
 * ChangeColor and then CloseWindow, which forgets the hall.
 */
namespace Kerf.Game.Screens.Halls;

/// <summary>Offers the three colours that a hall does not have.</summary>
public sealed class WSChangeColorWindowController : WindowController
{
    const string Title = "window.repaint";

    public static readonly Template Template = new("repaint", () =>
    {
        var window = new WSChangeColorWindowController();
        return Kit.Dialog("repaint", Title, 1160, Kit.Panes([.. window.colorTiles.Select(tile => tile.Compose())]).High(400)).With(window);
    });

    readonly WindowTileIniterWSChangeColor[] colorTiles = [new(), new(), new()];
    WorkshopState? workshopState;

    public static WSChangeColorWindowController Instance => Scene.Get<WSChangeColorWindowController>();

    public void Show(WorkshopState hall)
    {
        workshopState = hall;
        // Zip stops at the shorter side, so the three tiles take the first three colours in enum
        // order after skipping the hall's own.
        foreach (var (tile, color) in colorTiles.Zip(Enum.GetValues<WorkshopState.WSColor>().Where(color => color != hall.Color)))
            tile.Init(color);
        ShowWindow();
    }

    /// <returns>False once the window has been closed, when there is no hall to paint.</returns>
    public bool ChangeColor(WorkshopState.WSColor color)
    {
        workshopState?.Color = color;
        return workshopState is not null;
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        // Makes ChangeColor return false from here on, so a confirmation answered late neither
        // paints nor charges.
        workshopState = null;
    }
}
