namespace Kerf.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>Its first component of a type, which the caller knows to be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The nearest on this object or an ancestor.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first on this object or under it, depth first. The walk ends where it is found.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>All on this object and under it, depth first, as they are now.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Gather(found, includeInactive);
        return found;
    }

    /// <summary>The first descendant with this name, depth first, active or not.</summary>
    public SceneObject? FindChild(string childName) =>
        SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(each => each.Name == childName);

    /// <summary>Depth first. Without inactive ones, it goes by the descendants' own flags.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var ahead = new Stack<SceneObject>([this]);
        while (ahead.TryPop(out var each))
        {
            yield return each;
            for (var i = each.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || each.children[i].ActiveSelf)
                    ahead.Push(each.children[i]);
            }
        }
    }

    public bool IsOrIsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsOrIsUnder(ancestor) ?? false);

    internal void Gather<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Gather(found, includeInactive);
        }
    }
}
