using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Kerf.Dev.Server;

/// <summary>What the strangers who lean on the server share: each comes from an address of his own, and comes back a second after the server lets go of him.</summary>
static class Stranger
{
    /// <summary>Visits until <paramref name="stop"/>, and answers how many visits the server ended, or the stranger did, before that.</summary>
    /// <param name="source">In 127.0.0.0/8.</param>
    /// <param name="visit">Talks to the server over a connection made afresh for each visit.</param>
    /// <param name="receiveBuffer">In bytes, or 0 for the system's own.</param>
    public static async Task<int> ComeBack(Uri server, string source, Func<Socket, NetworkStream, Task> visit, CancellationToken stop, int receiveBuffer = 0)
    {
        var ended = 0;
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                if (receiveBuffer > 0)
                    socket.ReceiveBufferSize = receiveBuffer;

                socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
                await socket.ConnectAsync(server.Host, server.Port, stop);
                using var stream = new NetworkStream(socket);
                await visit(socket, stream);
            }
            catch (Exception failure) when (failure is IOException or SocketException && !stop.IsCancellationRequested)
            {
            }
            catch (OperationCanceledException)
            {
                break;
            }

            if (stop.IsCancellationRequested)
                break;

            ended++;
            await Task.Delay(TimeSpan.FromSeconds(1), stop).ContinueWith(_ => { }, TaskScheduler.Default);
        }

        return ended;
    }
}
