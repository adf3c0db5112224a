using Kerf.Engine;

namespace Kerf.Desktop;

/// <summary>The sink behind <c>--log</c>.</summary>
sealed class LogFile(TextWriter writer) : IDisposable
{
    /// <summary>The path that names standard error.</summary>
    public const string StandardError = "-";

    public static LogFile Open(string path)
    {
        try
        {
            return new LogFile(path == StandardError ? Console.Error : new StreamWriter(path, append: true) { AutoFlush = true });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"the log {path} can't be written: {failure.Message}");
        }
    }

    public void Write(LogEntry entry)
    {
        try
        {
            writer.WriteLine(FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {entry}"));
        }
        catch (IOException)
        {
            // A full disk costs the log, and must not cost the game.
        }
    }

    public void Dispose()
    {
        if (writer != Console.Error)
            writer.Dispose();
    }
}
