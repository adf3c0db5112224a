namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>A small thing that hangs over an object of the hall. Its own origin is its lower tip.</summary>
public abstract class ChildSceneItem : Component
{
    public void Init(SceneObject parent, Vector2 posOffset)
    {
        Owner.SetParent(parent);
        Owner.LocalPosition = new Vector2(0, Singleton.GetSpriteSize(parent).Y / 2) + posOffset;
    }

    public bool IsActive() => Owner.ActiveSelf;
}
