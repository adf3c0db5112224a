namespace Kerf.Game.Guidance.Markers;

/// <summary>A mark that a story state puts on an object. It follows the state's status, and takes itself away.</summary>
public abstract class StoryStateView : Component
{
    public StoryState StoryState { get; private set; } = null!;

    protected virtual bool NeedDestroy => StoryState.IsDone();

    /// <summary>The object's marker of exactly this kind for this state, which is added if it has none.</summary>
    public static T ActivateForObject<T>(SceneObject target, StoryState storyState) where T : StoryStateView, new()
    {
        if (target.Components.OfType<T>().FirstOrDefault(marker => marker.GetType() == typeof(T) && marker.StoryState == storyState) is { } placed)
            return placed;

        return target.Add(new T { StoryState = storyState });
    }

    protected override void Awake() => StoryState.OnChangeStatus += UpdateView;

    protected override void Start() => UpdateView();

    protected override void OnDestroy() => StoryState.OnChangeStatus -= UpdateView;

    /// <summary>Makes the object look as the state's status demands.</summary>
    protected abstract void InitView();

    void UpdateView()
    {
        if (HasStarted)
            InitView();

        if (NeedDestroy)
            Destroy();
    }
}
