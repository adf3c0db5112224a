namespace Kerf.Game.Core.Assets;

/// <summary>The run's pools of ready-made interface pieces, by the names of their templates.</summary>
public sealed class PoolManager
{
    readonly Dictionary<string, ObjectPooling> pools = [];
    SceneObject? objectsParent;

    /// <param name="count">The copies that are made in advance.</param>
    public readonly record struct PoolPart(Template prefab, int count);

    static PoolManager Instance => Run.Local<PoolManager>();

    /// <summary>Builds the pools anew. Pieces of the old ones that are still in use are destroyed when they come back.</summary>
    public static void Initialize(IEnumerable<PoolPart> newPools)
    {
        var manager = Instance;
        manager.objectsParent?.Destroy();
        manager.objectsParent = Scene.Add(new SceneObject("Pool"));
        manager.pools.Clear();
        foreach (var part in newPools)
            manager.pools[part.prefab.Name] = new ObjectPooling(part.count, part.prefab, manager.objectsParent);
    }

    /// <summary>An active piece under the parent, where its template would put it; null when no pool has this name.</summary>
    public static SceneObject? GetObject(string name, SceneObject? parent) => Instance.pools.GetValueOrDefault(name)?.GetObject().Lend(parent);
}
