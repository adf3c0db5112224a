using System.Net;
using System.Text;
using Kerf.Backend.Room;
using Microsoft.AspNetCore.Connections;

namespace Kerf.Server;

/// <summary>Lets in the connections that the server can hold, and tells the others that it is busy before it closes them.</summary>
static class Door
{
    static readonly byte[] Busy = Encoding.ASCII.GetBytes(
        "HTTP/1.1 503 Service Unavailable\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: 41\r\nConnection: close\r\n\r\n"
        + "The server is busy. Try again in a while.");

    /// <summary>The address as the proxy's is given, so that the proxy's connections are told from others'.</summary>
    public static string Sender(IPAddress? address) =>
        address is null ? "" : (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();

    public static async Task Pass(Connections connections, ConnectionContext connection, ConnectionDelegate next)
    {
        var sender = Sender((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!connections.TryOpen(sender))
        {
            // Written as the connection comes, before any of its request has been read: a client that has sent it reads this
            // as the answer, and one that hasn't, as the connection closed.
            await connection.Transport.Output.WriteAsync(Busy);
            await connection.Transport.Output.CompleteAsync();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            connections.Close(sender);
        }
    }
}
