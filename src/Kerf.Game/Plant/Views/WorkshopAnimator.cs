namespace Kerf.Game.Plant.Views;

/// <summary>Paints the hall's walls and its doorway, which turns see-through for a moment when someone passes.</summary>
public sealed class WorkshopAnimator(IReadOnlyList<SpriteRenderer> walls, SpriteRenderer doorway) : Component
{
    const float DOORS_HIDE_TIME = 1;
    const float HiddenOpacity = 0.45f;

    float doorsHideTimer = DOORS_HIDE_TIME;

    public static WorkshopAnimator Instance => Scene.Get<WorkshopAnimator>();

    public void InitWorkshopView()
    {
        var color = Singleton.Instance.workshopState.Color;
        foreach (var (wall, picture) in walls.Zip(BundleAssetManager.Instance.GetWorkshopSprite(color)))
            wall.Sprite = picture;

        doorway.Sprite = HallArt.Doorway((HallColor)color);
    }

    public void HideDoors() => doorsHideTimer = 0;

    protected override void Update()
    {
        doorsHideTimer = Math.Min(doorsHideTimer + Clock.DeltaTime, DOORS_HIDE_TIME);
        doorway.Owner.Opacity = float.Lerp(1, HiddenOpacity, Ease.Pulse(doorsHideTimer / DOORS_HIDE_TIME));
    }
}
