namespace Kerf.Engine.Outside;

/// <summary>Everything outside the process that a run can touch. The desktop fills it with real things, tests with their own.</summary>
public sealed record Platform
{
    public required TimeProvider Time { get; init; }
    public required Random Random { get; init; }
    public required IFiles Files { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IWeb Web { get; init; }
    public required IAudio Audio { get; init; }
    public required IShell Shell { get; init; }
    public required DeviceFacts Device { get; init; }
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Whether any font of the system's can draw Chinese. Asked only when that matters, as it costs the font system a moment.</summary>
    public Func<bool> HasChineseFont { get; init; } = static () => Typography.Fonts.HasChinese;

    /// <summary>
    /// Starts slow work that needs nothing of the run, such as a durable write, away from the frame. The work may not touch the run,
    /// which belongs to its own thread. Unless a host says otherwise it is done at once, so tests stay in step.
    /// </summary>
    public Func<Action, Task> Background { get; init; } = AtOnce;

    public static Task AtOnce(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }
    }
}
