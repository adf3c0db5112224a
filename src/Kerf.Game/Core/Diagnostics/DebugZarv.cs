namespace Kerf.Game.Core.Diagnostics;

/// <summary>The game's one way into the log. In play nothing listens unless asked to; in tests an error is a failure.</summary>
public static class DebugZarv
{
    public static void Log(object? message) => Engine.Log.Info($"{message}");

    public static void LogWarning(object? message) => Engine.Log.Warning($"{message}");

    public static void LogError(object? message) => Engine.Log.Error($"{message}");
}
