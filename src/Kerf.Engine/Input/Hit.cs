namespace Kerf.Engine.Input;

/// <summary>What lies under a point of the screen: a piece of the interface, a collider in the world, or nothing.</summary>
public readonly record struct Hit(SceneObject? Object, bool IsInterface)
{
    public static Hit At(Vector2 screenPoint) => Run.Current.DrawList.HitAt(screenPoint);

    /// <summary>The nearest active target at or above it. A panel that is hiding has none.</summary>
    public T? Target<T>() where T : class
    {
        T? nearest = null;
        for (var node = Object; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is Panel { Visibility: Visibility.Hiding })
                    return null;

                if (component.IsActiveAndEnabled)
                    nearest ??= component as T;
            }
        }

        return nearest;
    }
}
