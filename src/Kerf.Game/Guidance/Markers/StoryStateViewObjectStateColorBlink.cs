/*
 * Puts a blink on its owner and turns it on or off each time the base class reports a change of
 * status.
 */
namespace Kerf.Game.Guidance.Markers;

/// <summary>Makes something glow green while its state is active.</summary>
public sealed class StoryStateViewObjectStateColorBlink : StoryStateView
{
    const float BlinkSpeed = 200;

    readonly ColorBlink blink = new() { updateChildren = true };

    protected override void Start()
    {
        // Added before the base start, which runs UpdateView and so may already set Enable.
        Owner.Add(blink).InitAsGreen(BlinkSpeed);
        base.Start();
    }

    protected override void InitView() => blink.Enable = StoryState.IsActive();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        blink.Destroy();
    }
}
