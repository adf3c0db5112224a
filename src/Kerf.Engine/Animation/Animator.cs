namespace Kerf.Engine.Animation;

/// <summary>
/// Plays one of several clips, chosen by parameters and triggers. It begins in the first state, and goes back to it whenever
/// its object is deactivated. Disabling the animator alone freezes it.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Clip> clips = [];
    readonly Dictionary<string, int> parameters = [];
    readonly Dictionary<string, string> triggers = [];
    readonly List<(string Parameter, int Value, string State)> rules = [];
    string firstState = "";
    string? wanted;
    float share;

    public string CurrentState { get; private set; } = "";

    public float Speed { get; set; } = 1f;

    public Animator State(string name, Clip clip)
    {
        if (clips.Count == 0)
            wanted = firstState = name;

        clips.Add(name, clip);
        return this;
    }

    /// <summary>Goes to the state whenever the parameter takes this value.</summary>
    public Animator When(string parameter, int value, string state)
    {
        rules.Add((parameter, value, state));
        return this;
    }

    public Animator When(string parameter, bool value, string state) => When(parameter, value ? 1 : 0, state);

    /// <summary>Plays the state from its start whenever the trigger is set.</summary>
    public Animator OnTrigger(string trigger, string state)
    {
        triggers.Add(trigger, state);
        return this;
    }

    public int GetInteger(string parameter) => parameters.GetValueOrDefault(parameter);

    public bool GetBool(string parameter) => GetInteger(parameter) != 0;

    public void SetInteger(string parameter, int value)
    {
        if (value == GetInteger(parameter))
            return;

        parameters[parameter] = value;
        foreach (var rule in rules)
        {
            if (rule.Parameter == parameter && rule.Value == value)
                Play(rule.State);
        }
    }

    public void SetBool(string parameter, bool value) => SetInteger(parameter, value ? 1 : 0);

    public void SetTrigger(string trigger)
    {
        if (triggers.TryGetValue(trigger, out var state))
            Play(state);
    }

    /// <summary>Plays a state from its start, beginning with the next frame in which the animator is active.</summary>
    public void Play(string state) => wanted = state;

    protected internal override void Start() => Advance(0);

    protected internal override void Update() => Advance(Clock.DeltaTime * Speed);

    protected internal override void OnDisable()
    {
        if (Owner.ActiveInHierarchy || clips.Count == 0)
            return;

        parameters.Clear();
        wanted = firstState;
    }

    void Advance(float seconds)
    {
        var before = share;
        if (wanted is not null)
        {
            (CurrentState, wanted, share, before, seconds) = (wanted, null, 0, -1, 0);
        }

        if (!clips.TryGetValue(CurrentState, out var clip) || before >= 1)
            return;

        var reached = clip.Seconds > 0 ? share + seconds / clip.Seconds : 1;
        share = clip.Loops ? reached % 1 : Math.Min(reached, 1);
        clip.Pose(share);
        if (share >= 1)
            wanted = clip.Next;

        for (var i = 0; i < clip.Events.Count; i++)
        {
            var (at, call) = clip.Events[i];
            if (before < at && at <= reached || clip.Loops && reached >= 1 && at <= share)
                call();
        }
    }
}
