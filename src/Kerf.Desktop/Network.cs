using Kerf.Backend;
using Kerf.Engine;
using Kerf.Engine.Outside;
using Kerf.Game.Online;

namespace Kerf.Desktop;

/// <summary>The game's way to its server: the built-in one in this process, and the real network for any other address.</summary>
public static class Network
{
    // The built-in server is always there, and a hosted one may be on this very machine, so only a request can tell. Its database
    // follows the data folder, as the game's files do. What fails in it is the server's own fault, which the game only hears as
    // an answer that it can't use, so it goes to the log from the request's thread.
    public static HttpWeb Connect(DataFolder data, Action<LogEntry>? log)
    {
        var server = new Backend.Backend(data.Entry, TimeProvider.System, makesFolder: false)
        {
            OnFailure = failure => log?.Invoke(new LogEntry(LogLevel.Error, $"The built-in server failed: {failure.Message}", failure)),
        };
        return new(new BackendHandler(server, ServerAddress.IsBuiltIn), isReachable: () => true);
    }
}
