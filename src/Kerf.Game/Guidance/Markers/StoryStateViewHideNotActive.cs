namespace Kerf.Game.Guidance.Markers;

/// <summary>Keeps a button hidden until its state begins.</summary>
public sealed class StoryStateViewHideNotActive : StoryStateViewLockNotActive
{
    protected override void Hold(bool isHeld) => Owner.SetActive(!isHeld);
}
