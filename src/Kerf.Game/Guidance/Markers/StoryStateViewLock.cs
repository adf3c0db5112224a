namespace Kerf.Game.Guidance.Markers;

/// <summary>Keeps a button disabled while its state is active, whatever else enables it.</summary>
public class StoryStateViewLock : StoryStateView
{
    public const string NotYet = "tutorial.not-yet";

    static readonly Func<string> SayNotYet = static () => LangManager.Translate(NotYet);

    bool isHolding;

    /// <summary>What the button said of itself before it was held, given back on letting go.</summary>
    Func<string>? ownReason;

    protected virtual bool IsActiveView => StoryState.IsActive();

    protected override void Update() => InitView();

    protected sealed override void InitView()
    {
        // Only what it has held does it let go, so a button that is off for a reason of its own stays off.
        if (IsActiveView || isHolding)
            Hold(isHolding = IsActiveView);
    }

    protected virtual void Hold(bool isHeld)
    {
        if (Owner.Find<Button>() is not { } button)
            return;

        button.Interactable = !isHeld;
        var refusal = Owner.Find<Refusal>();
        if (isHeld && refusal?.Why != SayNotYet)
        {
            ownReason = refusal?.Why;
            Refusal.Explain(button, SayNotYet);
        }
        else if (!isHeld && refusal?.Why == SayNotYet)
        {
            if (ownReason is null)
                Refusal.Forget(button);
            else
                refusal.Why = ownReason;
        }
    }
}
