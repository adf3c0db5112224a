namespace Kerf.Testing;

// See ScenePath for what a path is.
public abstract partial class Driver<TSelf>
{
    /// <summary>Every active object that the path leads to, in the order of the tree.</summary>
    public List<SceneObject> FindAll(string path)
    {
        Run.MakeCurrent();
        return ScenePath.FindAll(path);
    }

    /// <summary>The object at a path. Of several, the first that the pointer can reach, or else the first.</summary>
    public SceneObject Find(string path)
    {
        var found = FindAll(path);
        return found.Find(each => Reach(each) is not null) ?? found.FirstOrDefault()
            ?? throw new InvalidOperationException($"Nothing active is at \"{path}\". On screen: {string.Join(" | ", Texts().Take(40))}");
    }

    public bool Shows(string path) => FindAll(path).Count > 0;

    /// <summary>All that can be read at and under a path, joined by spaces.</summary>
    public string TextOf(string path) => string.Join(' ', Readable(Find(path).FindAllInChildren<Text>()));

    /// <summary>Every text of every active object.</summary>
    public List<string> Texts()
    {
        Run.MakeCurrent();
        return [.. Readable(Scene.FindAll<Text>())];
    }

    /// <summary>A screen point at which the pointer lands on the object or on something under it; none if it is covered or off screen.</summary>
    public Vector2? Reach(SceneObject target)
    {
        Run.MakeCurrent();
        var area = AreaOnScreen(target);
        ReadOnlySpan<float> shares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];
        foreach (var y in shares)
        {
            foreach (var x in shares)
            {
                var point = area.Min + area.Size * new Vector2(x, y);
                if (LandsOn(Hit.At(point), target))
                    return point;
            }
        }

        return null;
    }

    static IEnumerable<string> Readable(List<Text> texts) => texts.Where(text => text.Enabled && text.Value.Length > 0).Select(text => text.Visible);

    /// <summary>Where an object is drawn on the screen: a control's rectangle, or the outline of something in the hall.</summary>
    public static Rect AreaOnScreen(SceneObject target)
    {
        if (target.IsInterface)
            return target.Bounds;

        var collider = target.FindInChildren<PolygonCollider>();
        var area = collider?.Bounds.Transform(collider.Owner.ToRoot) ?? target.Bounds;
        return Rect.Between(Camera.Main!.WorldToScreen(area.Min), Camera.Main.WorldToScreen(area.Max));
    }

    /// <summary>A caption counts as hit when its button is, and a card does not when one of its own buttons is.</summary>
    static bool LandsOn(Hit hit, SceneObject target)
    {
        var own = new Hit(target, hit.IsInterface).Target<IPointerTarget>();
        return hit.Object is { } landed && (own is null ? landed.IsOrIsUnder(target) : hit.Target<IPointerTarget>() == own);
    }
}
