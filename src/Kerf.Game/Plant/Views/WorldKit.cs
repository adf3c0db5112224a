namespace Kerf.Game.Plant.Views;

/// <summary>What the templates of the world are put together from.</summary>
public static class WorldKit
{
    // Whatever stands on a tile sorts between the floor and the doorway.
    public const int GroundLayer = -2, FloorLayer = -1, DoorwayLayer = 500, OverheadLayer = 1000;

    public static SceneObject Picture(string name, Sprite? sprite) => new SceneObject(name).With(new SpriteRenderer { Sprite = sprite });

    public static SceneObject OnLayer(this SceneObject target, int order) => target.With(new SortingGroup { SortingOrder = order });

    public static SceneObject Offset(this SceneObject target, Vector2 offset) => target.At(Anchor.Center, offset.X, offset.Y);

    /// <summary>An animator that shows the clip whose place in the list is the value of "RunAction".</summary>
    public static Animator ByAction(params ReadOnlySpan<Clip> clips)
    {
        var animator = new Animator();
        for (var action = 0; action < clips.Length; action++)
        {
            var state = action.ToString(CultureInfo.InvariantCulture);
            animator.State(state, clips[action]).When(IsoObject.RUN_ACTION_VAR_NAME, action, state);
        }

        return animator;
    }

    public static Clip Showing(this SpriteRenderer target, Sprite? still) => Clip.Still(() => target.Sprite = still);

    /// <summary>Each loop starts at a frame of its own, so that a row of equal machines doesn't move as one.</summary>
    public static Clip Showing(this SpriteRenderer target, Flipbook loop)
    {
        var start = target.GetHashCode() % loop.Frames.Count;
        return Clip.Flipbook(target, [.. loop.Frames.Skip(start), .. loop.Frames.Take(start)], loop.FramesPerSecond);
    }
}
