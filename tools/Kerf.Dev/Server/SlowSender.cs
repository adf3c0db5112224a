using System.Text;
using System.Threading;

namespace Kerf.Dev.Server;

/// <summary>
/// A stranger who posts a hang's report that declares 8,000,000 bytes, sends 4 MiB and 16 KiB of it at once and then a
/// thousand bytes a second, and comes back a second after the server lets go of him. No account is needed for that.
/// </summary>
public static class SlowSender
{
    const int Declared = 8_000_000, AtOnce = (4 << 20) + (16 << 10), EachSecond = 1000;
    const string Head = "Method=ANR&DeviceId=d&ErrorCode=1&Message=";

    /// <summary>The same for every sender, as it is only read.</summary>
    static readonly byte[] Burst = MakeBurst(), Drop = [.. Enumerable.Repeat((byte)'x', EachSecond)];

    /// <summary>Goes on until <paramref name="stop"/>, and answers how many times the server let go of him before that.</summary>
    /// <param name="source">In 127.0.0.0/8.</param>
    public static Task<int> Trickle(Uri server, string source, CancellationToken stop)
    {
        var request = Encoding.ASCII.GetBytes(
            $"POST /error.php HTTP/1.1\r\nHost: {server.Host}\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {Declared}\r\n\r\n");
        return Stranger.ComeBack(server, source, async (socket, stream) =>
        {
            await stream.WriteAsync(request, stop);
            await stream.WriteAsync(Burst, stop);
            for (var sent = AtOnce; sent + EachSecond <= Declared && socket.Available == 0; sent += EachSecond)
            {
                await Task.Delay(TimeSpan.FromSeconds(1), stop);
                await stream.WriteAsync(Drop, stop);
            }
        }, stop);
    }

    static byte[] MakeBurst()
    {
        var burst = new byte[AtOnce];
        Array.Fill(burst, (byte)'x');
        Encoding.ASCII.GetBytes(Head).CopyTo(burst, 0);
        return burst;
    }
}
