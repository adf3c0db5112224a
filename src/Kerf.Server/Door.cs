using System.Net;
using System.Text;
using Kerf.Backend;
using Kerf.Backend.Room;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.WebUtilities;

namespace Kerf.Server;

/// <summary>Lets in the connections that the server can hold, and tells the others that it is busy before it closes them.</summary>
static class Door
{
    /// <summary>The answer of <see cref="Outcome.Busy"/>, as the web server would write it.</summary>
    static readonly byte[] Busy = Answer(Outcome.Busy);

    /// <summary>The address as the proxy's is given, so that the proxy's connections are told from others'.</summary>
    public static string Sender(IPAddress? address) =>
        address is null ? "" : (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();

    static byte[] Answer(Outcome outcome)
    {
        var body = Encoding.UTF8.GetBytes(outcome.Message);
        var head = $"HTTP/1.1 {(int)outcome.Status} {ReasonPhrases.GetReasonPhrase((int)outcome.Status)}\r\n"
            + $"Content-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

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
