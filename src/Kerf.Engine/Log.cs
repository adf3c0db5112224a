namespace Kerf.Engine;

/// <summary>Writes to the current run's log, which in play has no sink unless one was asked for.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    /// <summary>Runs the game's code for the engine: a failure is logged, and the frame goes on.</summary>
    internal static void Contain<T>(T target, Action<T> work)
    {
        try
        {
            work(target);
        }
        catch (Exception failure)
        {
            Error($"Unhandled in {target}: {failure.Message}", failure);
        }
    }

    internal static void Contain(Action work) => Contain(work, static action => action());

    static void Write(LogLevel level, string message, Exception? cause = null) =>
        Run.CurrentOrNone?.Platform.LogSink?.Invoke(new LogEntry(level, message, cause));
}

/// <summary>How bad a logged line is. Tests fail on an error that they did not expect.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the log, as the platform's sink receives it.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Cause)
{
    public override string ToString() => Cause is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Cause}";
}
