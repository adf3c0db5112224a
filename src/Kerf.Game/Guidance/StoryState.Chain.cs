namespace Kerf.Game.Guidance;

// The saved game holds one state of each class of step and lesson, under the name of the class.
public abstract partial class StoryState
{
    const string TimingKey = "PROCESS_STORY";

    static readonly IReadOnlyList<Type> Chain =
    [
        .. typeof(StoryState).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(StoryStateEdu)))
            .OrderBy(type => Construct(type).SortNum()),
    ];

    /// <summary>Links the states in order, and lets each catch up with the game that was loaded.</summary>
    public static void LoadStoryStates()
    {
        MVDiagnostic.IStartKey(TimingKey);
        Guard.Try("StoryState.LoadStoryStates() error | {0}", () =>
        {
            StoryState? previous = null;
            foreach (var type in Chain)
            {
                previous?.nextStoryStateType = type;
                Guard.Try("StoryState.LoadStoryStates() loop 2 error | {0}", () => ProcessStoryState(previous = FindOrCreate(type)));
            }

            if (IsStoryDone(typeof(StoryStateEdu_HeadEmpl)))
                StoryStateEdu.DoneEducation(forceDoneEduTrigger: false);

            StoryStateEdu_HeadEmpl.ShowLastEduMessage();
        });
        MVDiagnostic.IEndKey(TimingKey, "");
    }

    /// <summary>
    /// Once the foreman has nothing left to say, the tutorial catches up with a player who went his own way: a step that waits for a
    /// window he never opened begins all the same, a step whose machine has lost its marker marks it again, and, once he has left
    /// every window, a step whose goal he has reached some other way is done.
    /// </summary>
    public static void CatchUpTutorial()
    {
        if (!StoryStateEdu.IsEduActive || NewLevelInfoController.Instance.IsActive()
            || GameDataManager.Instance.storyStateMessageQueue.Count > 0)
            return;

        // Each step's beginning asks for the one before it to be done, so at most one can begin. A step that begins places its marks,
        // which lead out of any window; one that ends closes windows of its own, so it waits until the player has left them.
        foreach (var type in Chain)
        {
            if (FindOrCreate(type) is StoryStateEduTrigger or { status: WFStatus.Done })
                continue;

            var step = FindOrCreate(type);
            if (step.IsActive())
            {
                // The machine may have gone, or the camera may have been sent elsewhere before it brought the marker. Its marker
                // may come behind a window, which then leads back to it.
                if (step.SceneObjectTarget is { } target && (target != step.markedTarget
                    || !step.Pointers.Exists(static marker => marker.IsPointing || marker.IsCovered)
                    && UIManager.FocusCameraOnItemController is { IsFocusing: false }))
                    step.MarkAgain();
                else if (WindowController.WindowCounter == 0 && step.ValidateDone())
                    step.SetDone(showMessage: true);

                return;
            }

            if (step.ValidateActivate())
            {
                step.Activate();
                return;
            }
        }
    }

    public static StoryState FindOrCreate(Type type)
    {
        var states = GameDataManager.Instance.storyStateList;
        return states.TryGetValue(type.Name, out var state) ? state : states[type.Name] = Construct(type);
    }

    public static bool IsStoryActive(Type type) => !GameDataManager.IsNull && FindOrCreate(type).IsActive();

    public static bool IsStoryDone(Type type) => !GameDataManager.IsNull && FindOrCreate(type).IsDone();

    public static bool IsAnyStoryActive() => GameDataManager.Loaded?.storyStateList.Values.Any(state => state.IsActive()) ?? false;

    public static void SetStoryDoneIfActive(Type type)
    {
        if (IsStoryActive(type))
            FindOrCreate(type).SetDone(showMessage: true);
    }

    /// <param name="activateNextIfDone">Go on along the chain to the first state that is not done.</param>
    public static void ActivateStory(Type type, bool validateActivation, bool activateNextIfDone)
    {
        var state = FindOrCreate(type);
        if (state.IsDone())
        {
            if (activateNextIfDone && state.nextStoryStateType is { } next)
                ActivateStory(next, validateActivation, activateNextIfDone);
        }
        else if (!state.IsActive() && (!validateActivation || state.ValidateActivate()))
        {
            state.Activate();
        }
    }

    /// <summary>Puts a marker on an object while the state is active. The kinds that act before their state are always put.</summary>
    public static T? ActivateView<T>(SceneObject? target, Type storyStateType) where T : StoryStateView, new()
    {
        if (!target.Exists() || GameDataManager.IsNull)
            return null;

        var state = FindOrCreate(storyStateType);
        var actsEarly = typeof(T) == typeof(StoryStateViewLockNotActive) || typeof(T) == typeof(StoryStateViewHideNotActive);
        return actsEarly || state.IsActive() ? state.Mark<T>(target) : null;
    }

    /// <summary>While the state is active, one control says "click here" and some others can't be clicked.</summary>
    public static void PointAt(SceneObject? target, Type storyStateType, params ReadOnlySpan<SceneObject> locked)
    {
        ActivateView<StoryStateViewClickBite>(target, storyStateType);
        foreach (var control in locked)
            ActivateView<StoryStateViewLock>(control, storyStateType);
    }

    /// <summary>
    /// As <see cref="PointAt(SceneObject?, Type, ReadOnlySpan{SceneObject})"/>, but it points only while the condition holds.
    /// </summary>
    public static void PointAt(SceneObject? target, Type storyStateType, Func<bool> when, params ReadOnlySpan<SceneObject> locked)
    {
        ActivateView<StoryStateViewClickBite>(target, storyStateType)?.When = when;
        PointAt(null, storyStateType, locked);
    }

    static StoryState Construct(Type type) => (StoryState)Activator.CreateInstance(type)!;

    static void ProcessStoryState(StoryState state)
    {
        if (state.status == WFStatus.None)
            state.Status = WFStatus.NotActive;

        if (state.status == WFStatus.NotActive && state.ValidateActivate())
            state.Activate();
        else if (state.IsActive() && state.ValidateDone())
            state.SetDone(showMessage: true);

        state.UpdateView();
    }
}
