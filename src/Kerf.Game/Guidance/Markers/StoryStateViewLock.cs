namespace Kerf.Game.Guidance.Markers;

/// <summary>Keeps a button disabled while its state is active, whatever else enables it.</summary>
public class StoryStateViewLock : StoryStateView
{
    bool isHolding;

    protected virtual bool IsActiveView => StoryState.IsActive();

    protected override void Update() => InitView();

    protected sealed override void InitView()
    {
        // Only what it has held does it let go, so a button that is off for a reason of its own stays off.
        if (IsActiveView || isHolding)
            Hold(isHolding = IsActiveView);
    }

    protected virtual void Hold(bool isHeld) => Owner.Find<Button>()?.Interactable = !isHeld;
}
