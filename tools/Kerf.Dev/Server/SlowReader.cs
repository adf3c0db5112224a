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
    /// <param name="answered">Told each time that the first of a reply has come, which is then taken slowly.</param>
    public static Task<int> Read(Uri server, string source, string account, CancellationToken stop, Action? answered = null)
    {
        var body = $"Method=3&Facebook={account}";
        var request = Encoding.ASCII.GetBytes(
            $"POST /user.php HTTP/1.1\r\nHost: {server.Host}\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}");
        var drop = new byte[EachSecond];
        return Stranger.ComeBack(server, source, async (_, stream) =>
        {
            await stream.WriteAsync(request, stop);
            for (var first = true; await stream.ReadAsync(drop, stop) > 0; first = false)
            {
                if (first)
                    answered?.Invoke();

                await Task.Delay(TimeSpan.FromSeconds(1), stop);
            }
        }, stop, receiveBuffer: 4096);
    }
}
