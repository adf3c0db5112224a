namespace Kerf.Engine;

public sealed partial class Run
{
    /// <summary>Room for the kinds of local that a game uses; more grow the array.</summary>
    const int FirstSlots = 256;

    static int slotCount;

    object?[] locals = new object?[FirstSlots];

    /// <summary>
    /// This run's one <typeparamref name="T"/>, made on first use. It stands in for a static field:
    /// <c>public static ref bool canSave => ref Run.Local&lt;Statics&gt;().canSave;</c>
    /// </summary>
    public static T Local<T>() where T : class, new() => Local(static () => new T());

    public static T Local<T>(Func<T> create) where T : class
    {
        var run = Current;
        if (run.Slot<T>() is T existing)
            return existing;

        var made = create();
        run.Provide(made);
        return made;
    }

    /// <summary>Sets what <see cref="Local{T}(Func{T})"/> answers: how a host or a test puts in its own form of a service.</summary>
    public void Provide<T>(T value) where T : class => Slot<T>() = value;

    ref object? Slot<T>()
    {
        var index = SlotOf<T>.Index;
        if (index >= locals.Length)
            Array.Resize(ref locals, index * 2);

        return ref locals[index];
    }

    static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
