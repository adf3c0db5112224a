namespace Kerf.Engine.Input;

/// <summary>
/// A component that takes presses on its owner and all under it. One press gives one <see cref="OnPress"/> and one
/// <see cref="OnRelease"/>, both to the nearest target of what it began on.
/// </summary>
public interface IPointerTarget
{
    bool ShowsHand => false;

    void OnHover(bool isOver) { }

    void OnPress() { }

    /// <param name="isClick">The pointer is still over the target, and the press did not turn into a drag.</param>
    void OnRelease(bool isClick) { }
}

/// <summary>A component that takes over a press on its owner or under it once the pointer has moved a little.</summary>
public interface IDragTarget
{
    bool CanDrag => true;

    /// <param name="movement">Pixels since the last call. It is called every frame of the drag.</param>
    void OnDrag(Vector2 movement);

    void OnDragEnd() { }
}

/// <summary>What the mouse wheel turns while the pointer is over it.</summary>
public interface IWheelTarget
{
    /// <param name="notches">Positive away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>What has the keyboard.</summary>
public interface IKeyboardTarget
{
    SceneObject Owner { get; }

    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text) { }

    /// <summary>What an input method has put together so far.</summary>
    void OnComposition(string text) { }

    void OnFocusLost() { }
}
