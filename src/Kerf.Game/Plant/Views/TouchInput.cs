namespace Kerf.Game.Plant.Views;

/// <summary>Hands the presses on its object's colliders to the nearest <see cref="IsoObject"/> at or above it.</summary>
public sealed class TouchInput : Component, IPointerTarget
{
    public bool ShowsHand => true;

    public void OnRelease(bool isClick) => Owner.FindInParents<IsoObject>()?.OnTouchUp();
}
