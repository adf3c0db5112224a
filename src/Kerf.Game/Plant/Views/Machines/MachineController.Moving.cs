namespace Kerf.Game.Plant.Views.Machines;

public sealed partial class MachineController
{
    const float MACHINE_BORDER_OFFSET = 0.1f;

    /// <summary>How much of the screen, in percent, scrolls the camera at each edge.</summary>
    const int SCREEN_PART_MOVE_FACTOR = 15;

    const float SCREEN_MOVE_DISTANCE = 1.8f;

    /// <summary>From the pointer to the machine, in tiles, while it is being dragged.</summary>
    Vector2? grip;

    Vector2 FirstDragTile => Vector2.UnitX;

    Vector2 LastDragTile =>
        new(Workshop.LenXWorkshopDefault - machineDescription.tileWidth, Workshop.LenYWorkshopDefault - machineDescription.tileHeight);

    public void MovebleMode(bool enable)
    {
        CurrentMode = enable ? Mode.Move : Mode.None;
        grip = null;
        Singleton.Instance.uiManager.SetActiveFloorGrid(enable);
        Singleton.Instance.camIsMoveble = !enable;
        ShowWhetherPlaceIsFree();
    }

    public bool CheckFreePlace() => Singleton.Instance.workshop.IsFreePlace(machineDescription, IsoPos);

    static Vector2 TileAt(Vector2 screenPoint) => Singleton.Instance.isoWorld.FromScreenToIso(CamController.MainCam.ScreenToWorld(screenPoint));

    static void ScrollAtScreenEdges()
    {
        var delta = new Vector2(Push(Pointer.Position.X, Screen.Width), Push(Pointer.Position.Y, Screen.Height));
        if (delta != Vector2.Zero)
            CamController.Instance.MoveCamDelta(delta);

        static float Push(float at, int length)
        {
            var band = SCREEN_PART_MOVE_FACTOR * (length / 100);
            return (at < band ? SCREEN_MOVE_DISTANCE : 0) - (at > length - band ? SCREEN_MOVE_DISTANCE : 0);
        }
    }

    /// <summary>A drag anywhere in the world takes the machine along, tile for tile, so it stays where it was under the pointer.</summary>
    void MoveMachine()
    {
        if (CurrentMode != Mode.Move)
            return;

        if (!Pointer.IsDownInWorld)
            grip = null;
        else if (Pointer.Delta != Vector2.Zero)
            grip ??= IsoPos - TileAt(Pointer.Position - Pointer.Delta);

        if (grip is { } held)
        {
            StepTo(Vector2.Round(TileAt(Pointer.Position) + held));
            ScrollAtScreenEdges();
        }

        ShowWhetherPlaceIsFree();
    }

    void StepTo(Vector2 tile)
    {
        // Once inside the walls it slides along them. One that began outside may go anywhere in the yard.
        if (Vector2.Clamp(IsoPos, FirstDragTile, LastDragTile) == IsoPos)
            tile = Vector2.Clamp(tile, FirstDragTile, LastDragTile);

        var picture = CalcPositionIsoWithZeroTileOffset(tile) + new Vector2(MACHINE_BORDER_OFFSET);
        if (tile != IsoPos && CamController.Borders.Contains(picture))
            SetPositionIso(tile);
    }

    void ShowWhetherPlaceIsFree()
    {
        if (CurrentMode != Mode.Move)
        {
            backgroundTile.Color = Color.White;
            return;
        }

        var isFree = CheckFreePlace();
        backgroundTile.Color = isFree ? new Color(0, 1, 0) : new Color(1, 0, 0);
        WindowBottomDialogController.Instance.SetOkInteractable(isFree);
    }
}
