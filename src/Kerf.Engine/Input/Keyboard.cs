namespace Kerf.Engine.Input;

/// <summary>The current run's keyboard.</summary>
public static class Keyboard
{
    /// <summary>Escape was pressed while nothing had the keyboard.</summary>
    public static Listeners OnBack => Run.Local<State>().OnBack;

    public static IKeyboardTarget? Focus
    {
        get => Run.Local<State>().Focus;
        set
        {
            var previous = Focus;
            if (value == previous)
                return;

            Run.Local<State>().Focus = value;
            previous?.OnFocusLost();
        }
    }

    sealed class State
    {
        public Listeners OnBack { get; } = new();
        public IKeyboardTarget? Focus { get; set; }
    }
}

/// <summary>The keys, and the shortcuts, that mean something to the game.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }

/// <summary>The keys held down with a <see cref="Key"/>. Shift with a movement extends the selection.</summary>
[Flags]
public enum KeyModifiers { None = 0, Shift = 1 }
