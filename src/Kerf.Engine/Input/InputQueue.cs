namespace Kerf.Engine.Input;

/// <summary>Where a host puts what the player does. The run takes it up at the start of its frames.</summary>
public sealed class InputQueue
{
    readonly Queue<Event> events = new();

    enum Kind { Move, Press, Release, Wheel, Key, Text, Composition }

    public bool IsEmpty => events.Count == 0;

    internal PointerRouter Router { get; } = new();

    /// <summary>To a screen point: pixels from the lower left corner.</summary>
    public void Move(Vector2 position) => events.Enqueue(new Event(Kind.Move, position));

    public void Press() => events.Enqueue(new Event(Kind.Press));

    public void Release() => events.Enqueue(new Event(Kind.Release));

    public void Wheel(float notches) => events.Enqueue(new Event(Kind.Wheel, new Vector2(0, notches)));

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => events.Enqueue(new Event(Kind.Key, Key: key, Modifiers: modifiers));

    public void Type(string text) => events.Enqueue(new Event(Kind.Text, Text: text));

    public void Compose(string text) => events.Enqueue(new Event(Kind.Composition, Text: text));

    /// <summary>
    /// Delivers events up to the first that may change what is on the screen. The rest wait for the next frame, so that they
    /// meet what the player would see, and so that code which polls the pointer sees every press, move and release.
    /// </summary>
    internal void Deliver()
    {
        Router.BeginFrame();
        while (events.TryPeek(out var next) && !(next.Kind == Kind.Release && Router.Delta != Vector2.Zero))
        {
            Log.Contain((Router, events.Dequeue()), static call => call.Item2.Deliver(call.Router));
            if (next is { Kind: Kind.Press or Kind.Release } or { Kind: Kind.Key, Key: Key.Escape or Key.Enter })
                break;
        }

        Log.Contain(Router, static router => router.EndFrame());
    }

    readonly record struct Event(Kind Kind, Vector2 Vector = default, Key Key = default, KeyModifiers Modifiers = default, string Text = "")
    {
        public void Deliver(PointerRouter router)
        {
            switch (Kind)
            {
                case Kind.Move:
                    router.Move(Vector);
                    break;
                case Kind.Press:
                    router.Press();
                    break;
                case Kind.Release:
                    router.Release();
                    break;
                case Kind.Wheel:
                    router.Wheel(Vector.Y);
                    break;
                case Kind.Key when Keyboard.Focus is { } focus:
                    focus.OnKey(Key, Modifiers);
                    break;
                case Kind.Key when Key == Key.Escape:
                    Keyboard.OnBack.Invoke();
                    break;
                case Kind.Text:
                    Keyboard.Focus?.OnText(Text);
                    break;
                case Kind.Composition:
                    Keyboard.Focus?.OnComposition(Text);
                    break;
            }
        }

        // What was typed may be a password, and this is what the log would print.
        public override string ToString() => Kind.ToString();
    }
}
