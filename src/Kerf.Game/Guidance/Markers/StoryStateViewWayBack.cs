namespace Kerf.Game.Guidance.Markers;

/// <summary>
/// Makes the close button of a window pulse while that window covers what the state points at, so that the player is never left
/// with nothing marked. It gives way to any other marker of its state that can point.
/// </summary>
public sealed class StoryStateViewWayBack : StoryStateViewPointing
{
    protected override bool IsWanted
    {
        get
        {
            // A research that runs is waited for where it can be watched, and a window that the state's marks in the hall look
            // through, as the bar over the machines that are being chosen, is the way on.
            if (Window is MachineResearchWindowController { IsResearching: true } || StoryState.SkipViewWindowStackSortingStop(SortNumUI))
                return false;

            var isCovering = false;
            foreach (var marker in StoryState.Pointers)
            {
                if (marker is StoryStateViewWayBack)
                    continue;

                if (marker.IsPointing)
                    return false;

                isCovering |= marker.IsCovered;
            }

            return isCovering;
        }
    }

    protected override void Point(bool on) => Owner.Find<Animator>()?.SetBool(StoryStateViewClickBite.ANIMATION_CLICK_BITE, on);
}
