using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Kerf.Dev.Server;

/// <summary>HTTP written by hand, to send what no HTTP client would: bodies that lie about their length, break off or trickle.</summary>
public static class RawHttp
{
    /// <summary>Answers the reply's status and body, as "413 The form is too large.", or what went wrong.</summary>
    /// <param name="rest">Writes the rest of the request, or of as much as the server reads.</param>
    public static async Task<string> Send(Uri server, string request, Func<Stream, Task> rest)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        var reading = Read(stream);
        try
        {
            await Task.WhenAny(rest(stream), reading);
        }
        catch (IOException)
        {
            // The server has stopped listening to the body.
        }

        var reply = await reading;
        var (status, body) = (reply.Split(' ').ElementAtOrDefault(1), reply.Split("\r\n\r\n").ElementAtOrDefault(1));
        return $"{status} {body}";

        static async Task<string> Read(Stream stream)
        {
            var (buffer, text) = (new byte[4096], new StringBuilder());
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try
            {
                while (await stream.ReadAsync(buffer, patience.Token) is > 0 and var count)
                {
                    text.Append(Encoding.UTF8.GetString(buffer, 0, count));
                    if (text.ToString().Split("\r\n\r\n") is [var head, var body, ..] && ContentLength(head) is { } length && body.Length >= length)
                        break;
                }
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException)
            {
                text.Append($" ({failure.GetType().Name})");
            }

            return text.ToString();
        }

        static int? ContentLength(string head) => head.Split("\r\n")
            .Where(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(line => (int?)int.Parse(line["Content-Length:".Length..].Trim())).FirstOrDefault();
    }
}
