/*
 * Each test case runs against a server process of its own, started on a port that the system picks
 * and read back from its log. The tests write HTTP by hand over sockets, because an ordinary
 * client would not send broken chunks or unfinished bodies. They judge the server by its reply, by
 * the log lines that Child collects and, for the crowd of bodies, by the memory its process holds.
 * Head starts each request, and IsCrash decides which log lines count as a crash.
 */
using System.Text;
using System.Text.RegularExpressions;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Dev.Server;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>What the real server answers to requests that break HTTP itself, and what it logs of them.</summary>
public sealed class ServerTransportTests : IDisposable
{
    /// <summary>
    /// Stops before the blank line that ends the headers, so that each test can add its own length
    /// or transfer coding.
    /// </summary>
    const string Head = "POST /error.php HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\n";

    readonly TempFolder data = new();
    readonly Child server;
    readonly Uri address;

    public ServerTransportTests()
    {
        // With single-line logging an entry and its exception share one line, so counting lines
        // that start with "warn:" counts warnings.
        server = Child.Ours("Kerf.Server", null, new Dictionary<string, string?> { ["Logging__Console__FormatterOptions__SingleLine"] = "true" },
            "--urls", "http://127.0.0.1:0", "--data", data.Path);
        server.WaitFor("Now listening");
        // The port is known only once this line is logged, so the wait above has to come first.
        address = new Uri(Regex.Match(string.Join('\n', server.Lines), @"Now listening on: (\S+)").Groups[1].Value);
    }

    public void Dispose()
    {
        // The process ends before its data folder is deleted.
        server.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The first case declares 100,000,000 bytes and sends none, so the refusal has to come from
    /// the header alone. In the second, ZZ is no hexadecimal chunk size. The third declares no
    /// length, so its size shows only as the chunks arrive.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 100000000\r\n\r\n", "", "413 The form is too large.")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n", "ZZ\r\nx\r\n", "400 The request is malformed.")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n", "LARGE", "413 The form is too large.")]
    public async Task AFaultOfHttpGetsPlainWordsAndOneWarningNoCrash(string headers, string body, string reply)
    {
        Assert.Equal(reply, await RawHttp.Send(address, Head + headers, stream => Write(stream, body)));

        var lines = server.Lines;
        Assert.DoesNotContain(lines, IsCrash);
        Assert.True(lines.Count(line => line.StartsWith("warn:", StringComparison.Ordinal)) <= 1, string.Join('\n', lines));
    }

    [Fact]
    public async Task AClientThatBreaksOffItsBodyLeavesNoCrash()
    {
        using (var tcp = new System.Net.Sockets.TcpClient())
        {
            await tcp.ConnectAsync(address.Host, address.Port);
            // Promises 1000 bytes, sends 12 and closes the connection on leaving the block.
            await tcp.GetStream().WriteAsync(Encoding.ASCII.GetBytes(Head + "Content-Length: 1000\r\n\r\nMessage=a&De"));
        }

        // The 20 bytes of the body are already in this text, so the callback has nothing to write.
        var next = Head.Replace("error", "message") + "Content-Length: 20\r\n\r\nMessage=a&DeviceId=b";
        Assert.Equal("200 OK", await RawHttp.Send(address, next, _ => Task.CompletedTask));
        // The broken request may be logged after the next one is answered, so its lines get half a
        // second to arrive.
        await Task.Delay(500);
        Assert.DoesNotContain(server.Lines, IsCrash);
    }

    /// <summary>
    /// A crowd of large bodies, more than the room lets in at once, each sent a megabyte ahead: those that wait for their room
    /// wait in the crowd's own buffers. Before, the web server read each a megabyte ahead into memory that nothing counted.
    /// </summary>
    [Fact]
    public async Task BodiesThatWaitForTheirRoomWaitOutsideTheServer()
    {
        const int Crowd = 100, Ahead = 1 << 20;
        using var process = System.Diagnostics.Process.GetProcessById(server.Id);
        var before = process.WorkingSet64;
        var head = Encoding.ASCII.GetBytes(Head + "Content-Length: 8000000\r\n\r\n");
        // Each client sends 1 MiB of a declared 8,000,000 bytes, so no body is ever complete. Read
        // ahead in full, the crowd would cost the server 100 MiB, well over the 64 allowed below.
        var body = new byte[Ahead];
        Array.Fill(body, (byte)'x');
        var sockets = new List<System.Net.Sockets.Socket>();
        try
        {
            for (var i = 0; i < Crowd; i++)
            {
                var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
                sockets.Add(socket);
                socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Parse($"127.0.9.{i + 1}"), 0));
                await socket.ConnectAsync(address.Host, address.Port);
                await socket.SendAsync(head);
                // What the server doesn't read stays in the sockets' buffers, so the rest is not waited for.
                _ = socket.SendAsync(body);
            }

            await Task.Delay(TimeSpan.FromSeconds(3));
            // Process keeps the figures it has read, so without this the growth would come out as
            // zero.
            process.Refresh();
            var grown = (process.WorkingSet64 - before) >> 20;
            Assert.True(grown < 64, $"The server grew by {grown} MiB beside {Crowd} bodies, most of them waiting for their room.");
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// The console logger starts an error with "fail:", and " at " stands before each frame of a
    /// stack trace.
    /// </summary>
    static bool IsCrash(string line) => line.Contains("fail:", StringComparison.Ordinal) || line.Contains(" at ", StringComparison.Ordinal);

    static async Task Write(Stream stream, string body)
    {
        if (body != "LARGE")
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(body));
            return;
        }

        // The size line is hexadecimal: 100000 is 1,048,576, the length of the text after it.
        // Twenty of these make 20 MiB, and no closing chunk of size zero follows, so the reply
        // can't depend on the body's end.
        var chunk = Encoding.ASCII.GetBytes($"100000\r\n{new string('x', 0x100000)}\r\n");
        for (var i = 0; i < 20; i++)
            await stream.WriteAsync(chunk);
    }
}
