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
}
