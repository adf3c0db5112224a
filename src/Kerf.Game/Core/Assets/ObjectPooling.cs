namespace Kerf.Game.Core.Assets;

/// <summary>One pool: copies of a template, of which the free ones wait, inactive, under the pools' parent.</summary>
public sealed class ObjectPooling
{
    readonly List<PoolObject> objects = [];
    readonly Template sample;
    readonly SceneObject objectsParent;

    public ObjectPooling(int count, Template sample, SceneObject objectsParent)
    {
        (this.sample, this.objectsParent) = (sample, objectsParent);
        for (var i = 0; i < count; i++)
            AddObject();
    }

    /// <summary>The first free copy; the pool grows when there is none.</summary>
    public PoolObject GetObject()
    {
        // A piece that is in use dies with its window.
        objects.RemoveAll(static each => each.IsDestroyed);
        return objects.Find(static each => each.IsFree) ?? AddObject();
    }

    PoolObject AddObject()
    {
        var copy = sample.Build().Inactive();
        var piece = copy.Add(new PoolObject(objectsParent, copy.AnchoredPosition));
        objects.Add(piece);
        copy.SetParent(objectsParent);
        return piece;
    }
}
