namespace Kerf.Game.Screens.Halls;

/// <summary>One hall in the list of halls.</summary>
public sealed class WindowTileIniterWorkshopGoTo : WindowTileIniter
{
    public static void ReinitTile(string workshopId) => Unbuilt.Skip();

    public SceneObject ChangeColorButton => Unbuilt.Answer(Owner);
}
