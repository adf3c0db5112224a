/*
 * Registers components as their trees enter, then gives them their turns each frame. Register
 * hands out a serial, activation queues the component through QueueStart, and Update starts what
 * is queued, runs the updates, resumes the routines and starts whatever they activated. Calls into
 * components go through Log.Contain, and the lists are pruned only once the loops are over.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kerf.Engine.Scenes;

/// <summary>One run's scene tree, and the order in which its components and routines get their turns.</summary>
sealed class SceneGraph
{
    /// <summary>
    /// Static, so runs on different threads share it, and each type is looked up by reflection
    /// about once.
    /// </summary>
    static readonly ConcurrentDictionary<Type, bool> OverridesUpdate = new();

    readonly PriorityQueue<Component, long> starting = new();
    readonly List<Component> updating = [];
    readonly List<Routine> routines = [];

    public List<SceneObject> Roots { get; } = [];
    public string SceneName { get; private set; } = "";
    public long LastSerial { get; private set; }

    public void AddRoots(IReadOnlyList<SceneObject> roots)
    {
        if (roots.FirstOrDefault(root => root.IsInScene || root.Parent is not null) is { } misfit)
            throw new InvalidOperationException($"{misfit.Path} already has its place.");

        Roots.AddRange(roots);
        SceneObject.Enter(roots);
    }

    public void Replace(string name, IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in Roots.FindAll(root => !root.OutlivesScene))
            root.Destroy();

        SceneName = name;
        AddRoots(roots);
    }

    public void Register(Component component)
    {
        if (component.IsDestroyed)
            return;

        // Set before Awake, because a component with serial 0 counts as outside the scene and
        // can't become active.
        component.Serial = ++LastSerial;
        Log.Contain(component, static each => each.Awake());
    }

    public void QueueStart(Component component) => starting.Enqueue(component, component.Serial);

    public void Add(Routine routine) => routines.Add(routine);

    public void Update()
    {
        StartWaiting();
        for (var i = 0; i < updating.Count; i++)
        {
            if (updating[i].IsActiveAndEnabled)
                Log.Contain(updating[i], static each => each.Update());
        }

        // Count is read again each turn, so a routine begun during this loop is reached too; its
        // own frame check keeps it from stepping twice.
        for (var i = 0; i < routines.Count; i++)
            routines[i].Resume();

        // What this frame made is set up before it is first drawn.
        StartWaiting();
        updating.RemoveAll(static each => each.IsDestroyed);
        routines.RemoveAll(static each => each.IsDone);
    }

    public void TellStarted(Action<Component> news)
    {
        // Scene looks in the current run, so this graph's run must be current. The list is a
        // snapshot, hence the second look at IsDestroyed.
        foreach (var component in Scene.FindAll<Component>(includeInactive: true))
        {
            if (component is { HasStarted: true, IsDestroyed: false })
                Log.Contain(component, news);
        }
    }

    static bool HasUpdate(Type type) =>
        type.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    void StartWaiting()
    {
        while (starting.TryDequeue(out var component, out _))
        {
            // An inactive component is dropped here and queued again when next activated. One
            // switched off and on while waiting is queued twice, and HasStarted skips the second.
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;

            // Set before Start runs, so a Start that throws is not tried again.
            component.HasStarted = true;
            Log.Contain(component, static each => each.Start());
            if (OverridesUpdate.GetOrAdd(component.GetType(), HasUpdate))
                updating.Add(component);
        }
    }
}
