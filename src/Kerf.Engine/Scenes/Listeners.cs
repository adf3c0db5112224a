namespace Kerf.Engine.Scenes;

/// <summary>
/// A widget's event. Listeners run in order from a snapshot, the template's first, so they may change the list as they go.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    TListener[] bound = [];
    TListener[] added = [];

    public int Count => bound.Length + added.Length;

    /// <summary>For templates: a listener that <see cref="RemoveAll"/> leaves in place.</summary>
    public void Bind(TListener listener) => bound = [.. bound, listener];

    public void Add(TListener listener) => added = [.. added, listener];

    public void Remove(TListener listener) => added = Array.FindAll(added, other => !other.Equals(listener));

    public void RemoveAll() => added = [];

    protected void Call<TValue>(TValue value, Action<TListener, TValue> call)
    {
        var later = added;
        foreach (var listener in bound)
            call(listener, value);

        foreach (var listener in later)
            call(listener, value);
    }
}

/// <summary>An event that tells nothing but that it happened.</summary>
public sealed class Listeners : ListenerList<Action>
{
    public void Invoke() => Call(0, static (listener, _) => listener());
}

/// <summary>An event that passes one value to its listeners.</summary>
public sealed class Listeners<T> : ListenerList<Action<T>>
{
    public void Invoke(T value) => Call(value, static (listener, argument) => listener(argument));
}
