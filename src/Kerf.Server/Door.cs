using System.Net;
using System.Text;
using Kerf.Backend;
using Kerf.Backend.Room;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Kerf.Server;

/// <summary>
/// Lets in the connections that the server can hold, and tells the others that it is busy before it closes them. Each request
/// tells its connection while it is under way, so that an idle one can give way to a newcomer.
/// </summary>
static class Door
{
    /// <summary>The answer of <see cref="Outcome.Busy"/>, as the web server would write it.</summary>
    static readonly byte[] Busy = Answer(Outcome.Busy);

    static byte[] Answer(Outcome outcome)
    {
        var body = Encoding.UTF8.GetBytes(outcome.Message);
        var head = $"HTTP/1.1 {(int)outcome.Status} {ReasonPhrases.GetReasonPhrase((int)outcome.Status)}\r\n"
            + $"Content-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public static async Task Pass(Connections connections, ConnectionContext connection, ConnectionDelegate next)
    {
        var sender = Senders.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (connections.TryOpen(sender, () => connection.Abort(new ConnectionAbortedException("Another connection needed its room."))) is not { } held)
        {
            // Written as the connection comes, before any of its request has been read: a client that has sent it reads this
            // as the answer, and one that hasn't, as the connection closed.
            await connection.Transport.Output.WriteAsync(Busy);
            await connection.Transport.Output.CompleteAsync();
            return;
        }

        connection.Items[typeof(Connections.Connection)] = held;
        try
        {
            await next(connection);
        }
        finally
        {
            held.Dispose();
        }
    }

    /// <summary>The request is under way on its connection, which gives way to no other until this is disposed of.</summary>
    public static IDisposable? UnderWay(HttpContext context) =>
        context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(typeof(Connections.Connection), out var held) == true
            ? ((Connections.Connection)held!).Busy()
            : null;
}
