namespace Kerf.Game.Guidance.Markers;

/// <summary>Keeps a button hidden while its state is active.</summary>
public sealed class StoryStateViewHide : StoryStateViewLock
{
    protected override void Hold(bool isHeld) => Owner.SetActive(!isHeld);
}
