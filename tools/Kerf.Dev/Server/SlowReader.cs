using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Kerf.Dev.Server;

/// <summary>
/// A stranger with an account and a large saved game, who downloads it and takes the reply a thousand bytes a second, and
/// asks again a second after the server lets go of him or turns him away.
/// </summary>
public static class SlowReader
{
    const int EachSecond = 1000;

    /// <summary>Goes on until <paramref name="stop"/>, and answers how many replies were whole or refused before that.</summary>
    /// <param name="source">In 127.0.0.0/8.</param>
    public static async Task<int> Read(Uri server, string source, string account, CancellationToken stop)
    {
        var body = $"Method=3&Facebook={account}";
        var request = Encoding.ASCII.GetBytes(
            $"POST /user.php HTTP/1.1\r\nHost: {server.Host}\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}");
        var (ended, drop) = (0, new byte[EachSecond]);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
                await socket.ConnectAsync(server.Host, server.Port, stop);
                using var stream = new NetworkStream(socket);
                await stream.WriteAsync(request, stop);
                while (await stream.ReadAsync(drop, stop) > 0)
                    await Task.Delay(TimeSpan.FromSeconds(1), stop);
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
