using Kerf.Backend.Room;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Kerf.Server;

/// <summary>The web server's own limits, each set here from the numbers of admission rather than left to its defaults.</summary>
static class Limits
{
    public static void Pin(KestrelServerLimits limits, RoomOptions room)
    {
        limits.KeepAliveTimeout = room.KeepAlive;
        limits.RequestHeadersTimeout = room.HeadersWithin;
        limits.MinRequestBodyDataRate = new MinDataRate(room.SlowestBody, room.SlowBodyGrace);
        limits.MinResponseDataRate = new MinDataRate(room.SlowestBody, room.SlowBodyGrace);
        limits.MaxRequestBodySize = room.LargestBody;
        limits.MaxRequestHeadersTotalSize = room.LargestHeaders;
        limits.MaxRequestHeaderCount = room.MostHeaders;
        limits.MaxRequestLineSize = room.LongestRequestLine;
        limits.MaxRequestBufferSize = room.ReadAhead;

        // The door counts connections, and lets idle ones give way.
        limits.MaxConcurrentConnections = null;
    }

    /// <summary>The sockets read ahead of the web server no more than it reads ahead of the form.</summary>
    public static void Pin(SocketTransportOptions sockets, RoomOptions room) => sockets.MaxReadBufferSize = room.ReadAhead;
}
