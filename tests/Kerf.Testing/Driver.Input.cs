namespace Kerf.Testing;

public abstract partial class Driver<TSelf>
{
    /// <summary>
    /// Clicks where the object is drawn, once everything has come to rest, and lets things settle again. It fails on a control that
    /// is covered, off screen, disabled or bound to nothing.
    /// </summary>
    public TSelf Click(string path) => Click(Settle().Find(path));

    public TSelf Click(SceneObject target)
    {
        var point = PointOn(target);
        return Hit.At(point).Target<IPointerTarget>() switch
        {
            null => throw new InvalidOperationException($"{target.Path} takes no clicks."),
            Button { Interactable: false } => throw new InvalidOperationException($"{target.Path} is disabled."),
            Button { OnClick.Count: 0 } => throw new InvalidOperationException($"{target.Path} is bound to nothing."),
            _ => ClickAt(point).Settle(),
        };
    }

    /// <summary>Clicks a screen point, whatever is there, and doesn't wait for what follows.</summary>
    public TSelf ClickAt(Vector2 point)
    {
        Run.Input.Move(point);
        Run.Input.Press();
        Run.Input.Release();
        return Frames(2);
    }

    public TSelf Hover(string path)
    {
        Run.Input.Move(PointOn(Find(path)));
        return Frames();
    }

    public TSelf Drag(string path, Vector2 pixels)
    {
        var from = PointOn(Find(path));
        return Drag(from, from + pixels);
    }

    /// <summary>Presses, moves over several frames, comes to rest and lets go, so that nothing is thrown.</summary>
    public TSelf Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        const int RestFrames = 20;
        Run.Input.Move(from);
        Run.Input.Press();
        Frames();
        for (var step = 1; step <= steps; step++)
        {
            Run.Input.Move(Vector2.Lerp(from, to, (float)step / steps));
            Frames();
        }

        Frames(RestFrames).Run.Input.Release();
        return Settle();
    }

    /// <summary>Turns the wheel over an object. Positive is away from the player: towards a list's start, or zooming in.</summary>
    public TSelf Scroll(string path, float notches) => ScrollAt(PointOn(Find(path)), notches);

    public TSelf ScrollAt(Vector2 point, float notches)
    {
        Run.Input.Move(point);
        Run.Input.Wheel(notches);
        return Settle();
    }

    public TSelf Type(string text)
    {
        Run.Input.Type(text);
        return Frames();
    }

    /// <summary>Clicks a text field and replaces what is in it.</summary>
    public TSelf Fill(string path, string text) => Click(path).Press(Key.SelectAll).Press(Key.Delete).Type(text);

    public TSelf Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Run.Input.PressKey(key, modifiers);
        return Settle();
    }

    Vector2 PointOn(SceneObject target) => Settle().Reach(target) ?? throw new InvalidOperationException(
        $"The pointer can't reach {target.Path}. At its middle lies: {Hit.At(AreaOnScreen(target).Center).Object?.Path ?? "nothing"}.");
}
