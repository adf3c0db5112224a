/*
 * Shows and hides the edu view of the state's target in the hall as the base class turns pointing
 * on and off, and destroys that view along with the marker.
 */
namespace Kerf.Game.Guidance.Markers;

/// <summary>The arrow over the state's target in the hall.</summary>
public sealed class StoryStateViewArrowScene : StoryStateViewPointing
{
    /// <summary>
    /// Null when the state hides its arrow, so showing, hiding and destroying then do nothing.
    /// </summary>
    IsoObject? Target => StoryState.hidesSceneArrow ? null : StoryState.SceneObjectTarget;

    protected override bool SkipViewWindowStackSortingStop(int windowStackSortNum) => StoryState.SkipViewWindowStackSortingStop(windowStackSortNum);

    protected override void Point(bool on)
    {
        if (on)
            Target?.ShowEduView();
        else
            Target?.HideEduView();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Target?.DestroyEduView();
    }
}
