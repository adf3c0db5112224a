using Kerf.Backend;
using Kerf.Engine;
using Kerf.Engine.Outside;
using Kerf.Game.Online;

namespace Kerf.Desktop;

/// <summary>The game's way to its server: the built-in one in this process, and the real network for any other address.</summary>
public static class Network
{
    // The built-in server is always there, and a hosted one may be on this very machine, so only a request can tell. The web owns
    // it, and closes its database as the game ends, after the run.
    public static HttpWeb Connect(DataFolder data, Action<LogEntry>? log) =>
        new(new BackendHandler(BuiltInServer(data, log), ServerAddress.IsBuiltIn, owns: true), isReachable: () => true);

    /// <summary>
    /// The server in the data folder that the game holds, its database opened now, while the folder is surely the one that the game
    /// claimed, and held open for the whole run. What fails in it is the server's own fault, which the game only hears as an answer
    /// that it can't use, so it goes to the log: a database that can't be opened is told once, and every request then fails.
    /// </summary>
    public static Backend.Backend BuiltInServer(DataFolder data, Action<LogEntry>? log)
    {
        void Failed(Exception failure) => log?.Invoke(new LogEntry(LogLevel.Error, $"The built-in server failed: {failure.Message}", failure));
        var way = data.Folder.Way ?? throw new StartupException($"the data folder {data.Files.DataFolder} was moved or deleted as the game started.");
        var server = new Backend.Backend(way, TimeProvider.System, builtIn: true) { OnFailure = Failed };
        try
        {
            server.Open();
        }
        catch (Exception failure) when (Outcome.Of(failure).IsFault)
        {
            Failed(failure);
        }

        return server;
    }
}
