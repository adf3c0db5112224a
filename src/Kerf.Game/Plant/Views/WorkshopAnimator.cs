/*
 * Reads the colour from the hall that the singleton holds as displayed, so that hall must be set
 * before InitWorkshopView is called.
 */
namespace Kerf.Game.Plant.Views;

/// <summary>Paints the hall's walls and its doorway in its colour.</summary>
public sealed class WorkshopAnimator(IReadOnlyList<SpriteRenderer> walls, SpriteRenderer doorway) : Component
{
    public static WorkshopAnimator Instance => Scene.Get<WorkshopAnimator>();

    public void InitWorkshopView()
    {
        var color = Singleton.Instance.workshopState.Color;
        // Pictures go to the walls by position, and the shorter list ends the pairing.
        foreach (var (wall, picture) in walls.Zip(BundleAssetManager.Instance.GetWorkshopSprite(color)))
            wall.Sprite = picture;

        // The cast goes by number, so both enums must keep the same order.
        doorway.Sprite = HallArt.Doorway((HallColor)color);
    }
}
