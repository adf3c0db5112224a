/*
 * Keeps no scroll position of its own: a press or drag writes the view's NormalizedPosition, and
 * layout reads it back to place the handle by its anchors.
 */
namespace Kerf.Engine.Widgets;

/// <summary>Shows and sets a scroll view's position. Its owner is the track, which fades out when there is nothing to scroll.</summary>
public sealed class ScrollBar(ScrollView view, SceneObject handle) : Component, IPointerTarget, IDragTarget, IWheelTarget, ILayout
{
    const float ShortestHandle = 56;

    /// <summary>Where the handle was taken hold of, from its middle.</summary>
    float grip;

    public SceneObject Handle => handle;

    bool IPointerTarget.ShowsHand => true;

    int Along => (int)view.Axis;

    float TrackLength => Owner.Size[Along];

    float HandleLength
    {
        get
        {
            var shown = view.Viewport.Size[Along];
            // With track and viewport at 400 and a range of 1200 this gives 100. The outer Min
            // keeps the handle inside a track shorter than ShortestHandle.
            return Math.Min(TrackLength, Math.Max(ShortestHandle, TrackLength * shown / Math.Max(1, shown + view.Range)));
        }
    }

    float PointerAlong => (Owner.ToLocal(Pointer.Position) - Owner.Rect.Min)[Along];

    void IPointerTarget.OnPress()
    {
        var fromMiddle = PointerAlong - HandleLength / 2 - view.NormalizedPosition * (TrackLength - HandleLength);
        // A press off the handle takes it by its middle, so it jumps to centre on the pointer.
        grip = Math.Abs(fromMiddle) <= HandleLength / 2 ? fromMiddle : 0;
        FollowPointer();
    }

    void IDragTarget.OnDrag(Vector2 movement) => FollowPointer();

    void IWheelTarget.OnWheel(float notches) => ((IWheelTarget)view).OnWheel(notches);

    void ILayout.Arrange()
    {
        Owner.IgnoresPointer = view.Range < 1;
        Owner.Opacity = Owner.IgnoresPointer ? 0 : 1;

        var share = HandleLength / Math.Max(1, TrackLength);
        var (min, max) = (handle.AnchorMin, handle.AnchorMax);
        // Anchors are shares of the track: a share of 0.25 at position 1 spans 0.75 to 1.
        min[Along] = view.NormalizedPosition * (1 - share);
        max[Along] = min[Along] + share;
        (handle.AnchorMin, handle.AnchorMax) = (min, max);
    }

    /// <summary>
    /// Inverts the sum in OnPress; beyond either end, the view clamps the offset.
    /// </summary>
    void FollowPointer() => view.NormalizedPosition = (PointerAlong - grip - HandleLength / 2) / Math.Max(1, TrackLength - HandleLength);
}
