namespace Kerf.Engine.Scenes;

/// <summary>The current run's scene: what is in it, and the way to the next one. Destroyed things are never found.</summary>
public static class Scene
{
    public static string Name => Graph.SceneName;

    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    static SceneGraph Graph => Run.Current.Graph;

    /// <summary>Puts a tree into the scene as a root.</summary>
    public static SceneObject Add(SceneObject root)
    {
        Graph.AddRoots([root]);
        return root;
    }

    /// <summary>Replaces the scene now.</summary>
    public static void Load(string name, IEnumerable<Template> roots) => Graph.Replace(name, [.. roots.Select(root => root.Build())]);

    /// <summary>Builds the next scene over the coming frames, and holds it back until it is allowed to take over.</summary>
    public static SceneLoad LoadInBackground(string name, IReadOnlyList<Template> roots) => new(name, roots);

    /// <summary>
    /// The first component of a type, active or not. It is remembered until it is destroyed, so this is cheap enough for every
    /// frame: <c>public static Timer Instance => Scene.Get&lt;Timer&gt;();</c>
    /// </summary>
    public static T? Find<T>() where T : Component => Run.Local<Remembered<T>>().Find();

    /// <summary>As <see cref="Find{T}"/>, for a component that the caller knows to be there.</summary>
    public static T Get<T>() where T : Component => Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Every component of a type, in tree order, as they are now. This walks the tree.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Graph.Roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.Gather(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first object with this name, in tree order. This walks the tree.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false) => All(includeInactive).FirstOrDefault(each => each.Name == name);

    public static IEnumerable<SceneObject> All(bool includeInactive = false) =>
        Graph.Roots.Where(root => includeInactive || root.ActiveSelf).SelectMany(root => root.SelfAndDescendants(includeInactive));

    sealed class Remembered<T> where T : Component
    {
        T? found;
        long missedAt = -1;

        public T? Find()
        {
            if (found.Exists())
                return found;

            // Asking again for something that isn't there costs nothing until the scene gains a component.
            if (missedAt == Graph.LastSerial)
                return null;

            found = First();
            missedAt = found is null ? Graph.LastSerial : -1;
            return found;
        }

        /// <summary>A large scene, such as one with every window built, takes milliseconds to walk whole.</summary>
        static T? First()
        {
            foreach (var root in Graph.Roots)
            {
                if (root.FindInChildren<T>(includeInactive: true) is { } found)
                    return found;
            }

            return null;
        }
    }
}
