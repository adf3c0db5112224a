namespace Kerf.Engine.Scenes;

/// <summary>
/// A named node of the scene tree, with components and children. A new one is outside the scene, where no hook runs, until it
/// is given to <see cref="Scene.Add"/> or to a parent that is inside.
/// </summary>
public sealed partial class SceneObject(string name) : IDestroyable
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Its own flag, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>It is in the scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>For a root object: it stays when another scene is loaded.</summary>
    public bool OutlivesScene { get; set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Counts deactivations, so that a routine notices one even when it was undone within the frame.</summary>
    internal int TimesDeactivated { get; private set; }

    /// <summary>The lists themselves, which the passes of each frame can walk without allocating.</summary>
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>Adds a component and answers it.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        if (IsDestroyed)
        {
            component.Destroy();
            return component;
        }

        components.Add(component);
        if (IsInScene)
        {
            Run.Current.Graph.Register(component);
            component.RefreshActivity();
        }

        return component;
    }

    /// <summary>Adds components and answers this object, for templates.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);

        return this;
    }

    /// <summary>Adds children and answers this object, for templates. Later children are drawn over earlier ones.</summary>
    public SceneObject Holding(params ReadOnlySpan<SceneObject> added)
    {
        foreach (var child in added)
            child.SetParent(this);

        return this;
    }

    public SceneObject Named(string newName)
    {
        Name = newName;
        return this;
    }

    public SceneObject Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Makes it the last child of the parent, or a root. Its anchors, position and size stay as they are.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (IsDestroyed)
            return;

        if (parent is { IsDestroyed: true })
        {
            Destroy();
            return;
        }

        if (IsInScene && parent is { IsInScene: false })
            throw new InvalidOperationException($"{Path} is in the scene, and {parent.Path} is not.");

        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);

        if (IsInScene)
            RefreshActivity();
        else if (parent is { IsInScene: true })
            Enter([this]);
    }

    /// <summary>Moves it among its parent's children; 0 is drawn first.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Siblings is { } siblings && siblings.Remove(this))
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Removes it and all under it, at once. Destroying it again does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Siblings?.Remove(this);
        var doomed = SelfAndDescendants(includeInactive: true).ToList();
        foreach (var each in doomed)
        {
            each.IsDestroyed = true;
            each.ActiveInHierarchy = false;
        }

        foreach (var component in doomed.SelectMany(each => each.components).ToList())
            component.Destroy();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    public override string ToString() => Path;

    internal void Forget(Component component)
    {
        // A destroyed object keeps its list, so that code which still holds it finds what it expects.
        if (!IsDestroyed)
            components.Remove(component);
    }

    /// <summary>Brings trees into the scene: every creation hook of all of them runs before anything is enabled.</summary>
    internal static void Enter(IReadOnlyList<SceneObject> trees)
    {
        var entering = trees.SelectMany(tree => tree.SelfAndDescendants(includeInactive: true)).ToList();
        foreach (var each in entering)
            each.IsInScene = true;

        foreach (var component in entering.SelectMany(each => each.components).ToList())
            Run.Current.Graph.Register(component);

        foreach (var tree in trees)
            tree.RefreshActivity();
    }

    List<SceneObject>? Siblings => Parent?.children ?? (IsInScene ? Run.Current.Graph.Roots : null);

    void RefreshActivity()
    {
        var changed = new List<Component>();
        SpreadActivity(changed);
        foreach (var component in changed)
            component.RefreshActivity();
    }

    void SpreadActivity(List<Component> changed)
    {
        var active = IsInScene && ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        if (!active)
            TimesDeactivated++;

        changed.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(changed);
    }
}
