namespace Kerf.Game.Guidance.Markers;

/// <summary>Keeps a button disabled until its state begins.</summary>
public class StoryStateViewLockNotActive : StoryStateViewLock
{
    protected override bool IsActiveView => StoryState.Status < StoryState.WFStatus.Active;

    protected override bool NeedDestroy => !IsActiveView;
}
