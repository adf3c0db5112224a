using Kerf.Backend;
using Kerf.Engine.Outside;
using Kerf.Game.Online;

namespace Kerf.Desktop;

/// <summary>The game's way to its server: the built-in one in this process, and the real network for any other address.</summary>
public static class Network
{
    // The built-in server is always there, and a hosted one may be on this very machine, so only a request can tell. Its database
    // follows the data folder, as the game's files do.
    public static HttpWeb Connect(DataFolder data) =>
        new(new BackendHandler(new Backend.Backend(data.Entry, TimeProvider.System, makesFolder: false), ServerAddress.IsBuiltIn), isReachable: () => true);
}
