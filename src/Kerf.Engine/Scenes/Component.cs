using System.Diagnostics.CodeAnalysis;

namespace Kerf.Engine.Scenes;

/// <summary>
/// A behaviour on a scene object. When a tree enters the scene, <see cref="Awake"/> runs on all of it, then <see cref="OnEnable"/>
/// on what is active. <see cref="Start"/> waits for the first frame in which the component is active, and components start in
/// the order in which they entered the scene. A hook that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component : IDestroyable
{
    SceneObject? owner;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on a scene object yet.");
        internal set => owner = owner is null ? value : throw new InvalidOperationException($"{this} already has an owner.");
    }

    public bool Enabled { get; set { field = value; RefreshActivity(); } } = true;

    /// <summary>It is enabled and in the scene, and its object and all of that object's ancestors are active.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool HasStarted { get; internal set; }

    /// <summary>Its place in the order of entering the scene; 0 until then.</summary>
    internal long Serial { get; set; }

    /// <summary>Removes this component alone, at once. Destroying it again does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        if (Serial != 0)
            Log.Contain(this, static component => component.OnDestroy());

        owner?.Forget(this);
    }

    /// <summary>Runs the routine up to its first wait now. It ends early if this is destroyed or its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(steps, this);

    /// <summary>A widget stands for its object wherever a template wants one.</summary>
    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.Owner;

    public override string ToString() => $"{GetType().Name} on {owner?.Path}";

    protected internal virtual void Awake() { }

    /// <summary>Runs on every activation.</summary>
    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    /// <summary>Runs every frame while active, after <see cref="Start"/>.</summary>
    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Like the four below, this reaches every component that has started, active or not.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>The player has asked to leave. Answering false keeps the game open, as when it has something to ask first.</summary>
    protected internal virtual bool OnQuitAsked() => true;

    protected internal virtual void OnScreenResized() { }

    internal void RefreshActivity()
    {
        var active = Enabled && !IsDestroyed && Serial != 0 && owner is { ActiveInHierarchy: true };
        if (active == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = active;
        if (!active)
        {
            Log.Contain(this, static component => component.OnDisable());
            return;
        }

        if (!HasStarted)
            Run.Current.Graph.QueueStart(this);

        Log.Contain(this, static component => component.OnEnable());
    }
}
