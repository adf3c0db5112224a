using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Kerf.Dev.Server;

/// <summary>A client of the real server that connects from an address of its own in the loopback range, as another machine would.</summary>
public sealed class ServerClient : IDisposable
{
    readonly HttpClient client;

    /// <param name="source">In 127.0.0.0/8.</param>
    /// <param name="timeout">How long a request is waited for before it is given up; a minute when not given.</param>
    public ServerClient(Uri server, string source = "127.0.0.1", TimeSpan? timeout = null)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = 512,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        client = new HttpClient(handler) { BaseAddress = server, Timeout = timeout ?? TimeSpan.FromSeconds(60) };
    }

    public async Task<(HttpStatusCode Status, string Text)> Post(string script, params (string Name, string Value)[] fields)
    {
        var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var reply = await client.PostAsync(script, form);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    public async Task<HttpStatusCode> Post(string script, HttpContent content)
    {
        using var reply = await client.PostAsync(script, content);
        return reply.StatusCode;
    }

    /// <summary>Answers the account's code and id, and how long the answer took in milliseconds.</summary>
    public async Task<(int Code, string Id, double Ms)> Account(int method, string email, string digest)
    {
        var start = Stopwatch.GetTimestamp();
        var (_, text) = await Post("cloud.php", ("Method", $"{method}"), ("Email", email), ("Password", digest));
        var reply = JsonNode.Parse(text)!;
        return ((int)reply["ResponseCode"]!, (string)reply["CloudId"]!, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Dispose() => client.Dispose();
}
