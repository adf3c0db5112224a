/*
 * Keeps the pointer's state between frames and calls the targets it meets. In each frame
 * InputQueue.Deliver calls BeginFrame, hands over the events, then calls EndFrame, which starts
 * and advances drags and settles the hover from the final position. A press goes first to its
 * pointer target; if it becomes a drag, that target is released without a click and the drag
 * target takes over.
 */
namespace Kerf.Engine.Input;

/// <summary>Turns the pointer's moves and button into hovers, presses, clicks and drags on what lies under it.</summary>
sealed class PointerRouter
{
    /// <summary>Until the game says otherwise, in pixels.</summary>
    const float DefaultDragThreshold = 10;

    IPointerTarget? pressed;
    IDragTarget? dragged;
    Vector2 pressPosition;
    Vector2 dragPosition;

    /// <summary>Off the screen until the pointer first moves.</summary>
    public Vector2 Position { get; private set; } = new(-1);

    public Vector2 Delta { get; private set; }
    public bool IsDown { get; private set; }
    public Hit PressedOn { get; private set; }
    public float Travel { get; private set; }
    /// <summary>A hand that clicks slips by no more than this, in pixels.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    public bool HasDragged => Travel > DragThreshold;
    public float WheelInWorld { get; private set; }
    public IPointerTarget? Hovered { get; private set; }

    public void BeginFrame() => (Delta, WheelInWorld) = (Vector2.Zero, 0);

    public void Move(Vector2 position)
    {
        if (IsDown)
        {
            Delta += position - Position;
            // Keeps the maximum, so moving back towards the start does not turn a drag into a
            // click again.
            Travel = Math.Max(Travel, Vector2.Distance(position, pressPosition));
        }

        Position = position;
    }

    public void Press()
    {
        if (IsDown)
            return;

        (IsDown, Travel, pressPosition, PressedOn) = (true, 0, Position, Hit.At(Position));
        // A press on nothing drops the focus too, since null is not true. This runs before
        // OnPress, where a target may take the keyboard.
        if (Keyboard.Focus is { } focus && PressedOn.Object?.IsOrIsUnder(focus.Owner) != true)
            Keyboard.Focus = null;

        pressed = PressedOn.Target<IPointerTarget>();
        pressed?.OnPress();
    }

    public void Release()
    {
        IsDown = false;
        var drag = dragged;
        dragged = null;
        drag?.OnDragEnd();
        // After a drag this does nothing, because EndFrame has already cleared the pressed target.
        EndPress(isClick: Hit.At(Position).Target<IPointerTarget>() == pressed);
    }

    public void Wheel(float notches)
    {
        var hit = Hit.At(Position);
        if (hit.IsInterface)
            hit.Target<IWheelTarget>()?.OnWheel(notches);
        else
            WheelInWorld += notches;
    }

    public void EndFrame()
    {
        // The drag counts from the press: pressed at x = 100 and now at 112, with a threshold of
        // 10, the first OnDrag gets 12.
        if (IsDown && dragged is null && HasDragged && PressedOn.Target<IDragTarget>() is { CanDrag: true } target)
        {
            (dragged, dragPosition) = (target, pressPosition);
            EndPress(isClick: false);
        }

        if (dragged is Component { IsActiveAndEnabled: true })
        {
            var movement = Position - dragPosition;
            dragPosition = Position;
            dragged.OnDrag(movement);
        }

        var over = Hit.At(Position).Target<IPointerTarget>();
        // While the button is held only the pressed target can be hovered, and during a drag
        // nothing is.
        Hover(IsDown && over != pressed ? null : over);
    }

    void Hover(IPointerTarget? target)
    {
        if (target == Hovered)
            return;

        var left = Hovered;
        Hovered = target;
        left?.OnHover(false);
        target?.OnHover(true);
    }

    void EndPress(bool isClick)
    {
        var target = pressed;
        pressed = null;
        if (target is Component { IsDestroyed: false })
            target.OnRelease(isClick);
    }
}
