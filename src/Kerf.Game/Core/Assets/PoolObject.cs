namespace Kerf.Game.Core.Assets;

/// <summary>Marks a piece that goes back to its pool instead of being destroyed.</summary>
public sealed class PoolObject(SceneObject home, Vector2 startPosition) : Component
{
    public bool IsFree => Owner.Parent == home;

    public SceneObject Lend(SceneObject? parent)
    {
        Owner.SetParent(parent);
        Owner.AnchoredPosition = startPosition;
        Owner.SetActive(true);
        return Owner;
    }

    public void ReturnToPool()
    {
        Owner.SetActive(false);
        Owner.SetParent(home);
    }
}
