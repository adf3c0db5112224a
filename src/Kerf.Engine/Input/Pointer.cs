namespace Kerf.Engine.Input;

/// <summary>The current run's pointer, as it stands in this frame. The left button is its finger.</summary>
public static class Pointer
{
    /// <summary>In screen pixels.</summary>
    public static Vector2 Position => Router.Position;

    /// <summary>How far it moved in this frame with the button held.</summary>
    public static Vector2 Delta => Router.Delta;

    public static bool IsDown => Router.IsDown;

    /// <summary>The button is held, and the press began on no piece of the interface.</summary>
    public static bool IsDownInWorld => Router.IsDown && !Router.PressedOn.IsInterface;

    /// <summary>The furthest that it has been from where the last press began, in pixels.</summary>
    public static float Travel => Router.Travel;

    /// <summary>How far, in pixels, a press may move and still be a click.</summary>
    public static float DragThreshold { get => Router.DragThreshold; set => Router.DragThreshold = value; }

    /// <summary>The last press has moved too far to be a click.</summary>
    public static bool HasDragged => Router.HasDragged;

    /// <summary>This frame's turns of the wheel that were not over the interface.</summary>
    public static float WheelInWorld => Router.WheelInWorld;

    public static bool IsOverClickable => Router.Hovered?.ShowsHand ?? false;

    static PointerRouter Router => Run.Current.Input.Router;
}
