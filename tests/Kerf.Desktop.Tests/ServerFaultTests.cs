using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Dev;
using Kerf.Dev.Saves;
using Kerf.Dev.Stress;
using Kerf.Game.Core.Saving;
using Kerf.Game.Economy;
using Kerf.Testing;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop.Tests;

/// <summary>What the real server says when it can't start, and when the machine fails it under a request.</summary>
public sealed class ServerFaultTests : IDisposable
{
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>What both servers say of a disk on which the database can't be kept.</summary>
    const string CantKeepTheDatabase =
        "its disk can't make a file longer by setting its length, as FAT mounted through FUSE can't, so no journal would keep the database whole. Keep the data on another disk.";

    [Theory]
    [InlineData("--proxy notanip", "--proxy takes the proxy's IP address, such as 127.0.0.1, and not \"notanip\".")]
    [InlineData("--urls garbage", "--urls takes addresses such as http://127.0.0.1:8080, at an IP address, localhost or *, with a port up to 65535, and not \"garbage\".")]
    [InlineData("--urls http://999.1.1.1:0", "not \"http://999.1.1.1:0\".")]
    [InlineData("--urls http://127.0.0.1:0;http://kerf.example:0", "not \"http://127.0.0.1:0;http://kerf.example:0\".")]
    [InlineData("--urls http://127.0.0.1:99999", "not \"http://127.0.0.1:99999\".")]
    [InlineData("--urls TAKEN", "can't listen on http://127.0.0.1:")]
    [InlineData("--data UNDER-A-FILE", "can't keep data in ")]
    [InlineData("--data HELD", "can't keep data in OTHER: another server keeps its data there.")]
    [InlineData("--dta OTHER", "knows only --urls, --data and --proxy, and not \"--dta\".")]
    [InlineData("--urls=http://127.0.0.1:0 -p 127.0.0.1", "and not \"-p\".")]
    [InlineData("--data OTHER --Data OTHER", "--Data is given twice.")]
    [InlineData("--urls", "--urls wants a value after it.")]
    public void AStartThatCantGoOnSaysWhyInALineAndExitsWith2(string options, string reason)
    {
        Uri? taken = null;
        var other = Path.Combine(data.Path, "other");
        using var server = options.Contains("TAKEN") || options.Contains("HELD") ? Listening(other, out taken) : null;
        File.WriteAllText(Path.Combine(data.Path, "file"), "");
        var arguments = options.Replace("TAKEN", taken?.ToString().TrimEnd('/')).Replace("HELD", other + "/").Replace("OTHER", other)
            .Replace("UNDER-A-FILE", Path.Combine(data.Path, "file", "data")).Split(' ');
        reason = reason.Replace("OTHER", other + "/");

        using var refused = Child.Ours("Kerf.Server", null, [.. arguments, .. options.Contains("--data") ? [] : (string[])["--data", data.Path]]);

        Assert.Equal(2, refused.WaitForExit());
        var line = Assert.Single(refused.Lines);
        Assert.StartsWith("Kerf.Server: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    /// <summary>A second server is refused on a folder whose lock file was deleted or replaced while the first ran.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondServerIsRefusedThoughTheLockFileWasTakenAway(bool replaced)
    {
        var folder = Path.Combine(data.Path, "kept");
        using var first = Listening(folder, out _);
        var file = Path.Combine(folder, "server.lock");
        try
        {
            File.Delete(file);
            if (replaced)
                File.WriteAllText(file, "");
        }
        catch (IOException) when (OperatingSystem.IsWindows())
        {
        }

        using var second = Child.Ours("Kerf.Server", null, "--urls", "http://127.0.0.1:0", "--data", folder);

        Assert.Equal(2, second.WaitForExit());
        Assert.Contains("another server keeps its data there.", Assert.Single(second.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void TheDataFolderIsMadeAndItsDatabaseOpenedAtTheStart()
    {
        var folder = Path.Combine(data.Path, "made");
        using var server = Listening(folder, out _);

        Assert.True(File.Exists(Path.Combine(folder, "server.db")));
    }

    [Fact]
    public async Task AFaultOfTheMachineIsLoggedInItsOwnWordsOnceWithoutAStack()
    {
        using var server = Listening(data.Path, out var address);
        using var client = new HttpClient { BaseAddress = address };
        Assert.Equal(HttpStatusCode.OK, (await Report(client)).StatusCode);
        using var operatorsTool = new SqliteConnection($"Data Source={Path.Combine(data.Path, "server.db")};Pooling=False");
        operatorsTool.Open();

        // The operator holds the database for longer than a request waits for it.
        using (var writing = operatorsTool.BeginTransaction())
        {
            new SqliteCommand("DELETE FROM reports", operatorsTool, writing).ExecuteNonQuery();
            Assert.Equal(HttpStatusCode.InternalServerError, (await Report(client)).StatusCode);
        }

        // The console's log is written from a queue of its own, so it may come after the reply.
        server.WaitFor("fail:");
        var failures = server.Lines.Where(line => line.StartsWith("fail:", StringComparison.Ordinal)).ToList();
        Assert.Equal(["fail: Kerf.Server[0] A script failed: SQLite Error 5: 'database is locked'."], failures);
        Assert.DoesNotContain(server.Lines, line => line.Contains(" at ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A data folder on FAT mounted through FUSE, a disk that can't share memory between the connections to the database, and on
    /// which no journal keeps the database whole for long: the server says so at the start, where it said only "disk I/O error".
    /// </summary>
    [FatFact]
    public void OnFatTheServerSaysAtTheStartThatItsDiskCantKeepTheDatabase()
    {
        using var fat = new FatDisk();
        var folder = Path.Combine(fat.Folder, "kerf");

        using var refused = Child.Ours("Kerf.Server", null, "--urls", "http://127.0.0.1:0", "--data", folder);

        Assert.Equal(2, refused.WaitForExit());
        Assert.Equal(
            $"Kerf.Server: can't keep data in {folder}: {CantKeepTheDatabase}",
            Assert.Single(refused.Lines));
    }

    /// <summary>
    /// A player's plant on FAT mounted through FUSE, where the built-in server's database was lost once about 4 MB had been
    /// written to it, every request after failing as "not a database": the server says why once at each start, and answers
    /// nothing, as the game's ratings then say; the plant itself saves and loads there as before.
    /// </summary>
    [FatFact]
    public async Task OnFatTheBuiltInServerSaysOnceWhyItCantKeepTheDatabaseAndThePlantStillSaves()
    {
        using var fat = new FatDisk();
        var folder = Path.Combine(fat.Folder, "kerf");
        SaveVerb.Write(Plants.Mid, folder);
        var (failures, answers) = (new List<string>(), new List<HttpStatusCode>());
        var game = Convert.ToBase64String(new Random(7).GetItems(Enumerable.Range(0, 256).Select(value => (byte)value).ToArray(), 12_000));
        var account = "";
        foreach (var logIn in (bool[])[false, true])
        {
            using var data = DataFolder.Open(folder);
            using var server = Network.BuiltInServer(data, entry => failures.Add(entry.Message));
            var (status, id) = await MovedDataFolderTests.Enter(server, "ann@mill.org", logIn);
            account = logIn ? account : id;
            answers.Add(status);

            // About 6 MB in all, as six of the cloud's larger saves.
            for (var save = 0; save < (logIn ? 1 : 400); save++)
                answers.Add((await MovedDataFolderTests.Post(server, GameForms.SaveScript, GameForms.Upload(account, game + save, GameForms.LastSave(save)))).Status);
        }

        Assert.Equal(["The built-in server failed: " + CantKeepTheDatabase], failures.Where(failure => !failure.Contains("is not open now")).Distinct());
        Assert.Equal(2, failures.Count(failure => failure.Contains(CantKeepTheDatabase)));
        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.InternalServerError, answer));
        Assert.Equal([("server.db", 0L)], Directory.GetFiles(folder, "server.db*").Select(file => (Path.GetFileName(file), new FileInfo(file).Length)));

        using (var run = new RealDiskRun(folder, seed: 1))
        {
            PlayerState.Instance.MoneyRUB = 1_234_567;
            run.Run.Quit();
            Assert.False(SaveTrouble.IsFailing);
        }

        using var again = new RealDiskRun(folder, seed: 2);
        Assert.Equal(1_234_567, PlayerState.Instance.MoneyRUB);
        again.Run.Quit();
    }

    /// <summary>
    /// Under a low limit of open files, more idle connections than it can hold, each having sent the first lines of a request,
    /// from one address or from forty: another address is served beside them, as idle ones give way to it, and it serves
    /// again once they go.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public async Task IdleConnectionsPastWhatTheServerHoldsLeaveItServing(int addresses)
    {
        const int Idle = 1100;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var program = Path.Combine(Repository.Root, "artifacts", "bin", "Kerf.Server", configuration, "Kerf.Server.dll");
        using var server = new Child(null, "prlimit", "--nofile=1024:1024", "dotnet", program, "--urls", "http://127.0.0.1:0", "--data", data.Path);
        server.WaitFor("Now listening");
        var address = new Uri(Regex.Match(string.Join('\n', server.Lines), @"Now listening on: (\S+)").Groups[1].Value + "/");
        var idle = new List<Socket>();
        for (var i = 0; i < Idle; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            idle.Add(socket);
            socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.12.{i % addresses + 1}"), 0));
            await socket.ConnectAsync(address.Host, address.Port);
            await socket.SendAsync("POST /user.php HTTP/1.1\r\nHost: x\r\n"u8.ToArray());
        }

        await Task.Delay(TimeSpan.FromSeconds(1));
        var beside = await Ask(address);
        idle.ForEach(socket => socket.Dispose());
        await Task.Delay(TimeSpan.FromSeconds(1));

        Assert.Equal(HttpStatusCode.OK, await Ask(address));
        Assert.False(server.HasExited);
        Assert.Equal(HttpStatusCode.OK, beside);
    }

    /// <summary>
    /// Under a low limit of open files, an address holds its share of connections: the oldest with a request under way, whose
    /// body comes slowly, and the rest idle. Its next connection takes the place of its longest idle one, not of the one at
    /// work, whose request is answered.
    /// </summary>
    [Fact]
    public async Task AConnectionWithARequestUnderWayDoesNotGiveWay()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var program = Path.Combine(Repository.Root, "artifacts", "bin", "Kerf.Server", configuration, "Kerf.Server.dll");
        using var server = new Child(null, "prlimit", "--nofile=1024:1024", "dotnet", program, "--urls", "http://127.0.0.1:0", "--data", data.Path);
        server.WaitFor("Now listening");
        var address = new Uri(Regex.Match(string.Join('\n', server.Lines), @"Now listening on: (\S+)").Groups[1].Value + "/");
        const string Head = "POST /message.php HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 20\r\n\r\n";
        var working = await Connect("127.0.15.1");
        await working.SendAsync(System.Text.Encoding.ASCII.GetBytes(Head + "Message=a&"));
        await Task.Delay(TimeSpan.FromSeconds(0.5));
        var idle = new List<Socket>();
        for (var i = 0; i < 26; i++)
            idle.Add(await Connect("127.0.15.1"));

        await Task.Delay(TimeSpan.FromSeconds(0.5));
        await working.SendAsync("DeviceId=b"u8.ToArray());
        var answer = new byte[12];
        var read = await working.ReceiveAsync(answer).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("HTTP/1.1 200", System.Text.Encoding.ASCII.GetString(answer, 0, read));
        idle.ForEach(socket => socket.Dispose());
        working.Dispose();

        async Task<Socket> Connect(string source)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
            await socket.ConnectAsync(address.Host, address.Port);
            return socket;
        }
    }

    /// <summary>
    /// A hundred bodies come 250 bytes a second from addresses of their own when the server is told to stop: they are cut, and
    /// the process ends within five seconds, letting go of its folder for the next.
    /// </summary>
    [Fact]
    public async Task AStopCutsSlowBodiesAndEndsWithinSeconds()
    {
        using var server = Listening(data.Path, out var address);
        using var stop = new CancellationTokenSource();
        var slow = Enumerable.Range(0, 100).Select(i => Trickle(address, $"127.0.14.{i + 1}", stop.Token)).ToList();
        await Task.Delay(TimeSpan.FromSeconds(2));

        var stopping = Stopwatch.StartNew();
        using (var kill = new Child(null, "kill", "-TERM", $"{server.Id}"))
            kill.WaitForExit();
        var ended = SpinWait.SpinUntil(() => server.HasExited, TimeSpan.FromSeconds(10));
        await stop.CancelAsync();
        await Task.WhenAll(slow);

        Assert.True(ended && stopping.Elapsed < TimeSpan.FromSeconds(5), $"The server ended {stopping.Elapsed.TotalSeconds:0.0} s after it was told to stop.");
        using var next = Listening(data.Path, out _);

        static async Task Trickle(Uri server, string source, CancellationToken stop)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
            await socket.ConnectAsync(server.Host, server.Port, stop);
            var head = "POST /error.php HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 100000\r\n\r\n"
                + "Method=ANR&DeviceId=d&ErrorCode=1&Message=";
            try
            {
                await socket.SendAsync(System.Text.Encoding.ASCII.GetBytes(head), stop);
                for (var second = 0; second < 60; second++)
                {
                    await Task.Delay(TimeSpan.FromSeconds(1), stop);
                    await socket.SendAsync(new byte[250].Select(_ => (byte)'x').ToArray(), stop);
                }
            }
            catch (Exception gone) when (gone is SocketException or OperationCanceledException)
            {
            }
        }
    }

    static async Task<HttpStatusCode?> Ask(Uri address)
    {
        using var client = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.13.1"), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
        try
        {
            using var reply = await client.PostAsync("datetime.php", new FormUrlEncodedContent([new("DeviceDateTime", "2024-05-01 10:00:00")]));
            return reply.StatusCode;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    static Task<HttpResponseMessage> Report(HttpClient client) =>
        client.PostAsync("message.php", new FormUrlEncodedContent([new("Message", "a"), new("DeviceId", "d")]));

    /// <summary>The real server on a port of its own, with each entry of its log on one line.</summary>
    static Child Listening(string folder, out Uri address)
    {
        var server = Child.Ours("Kerf.Server", null, new Dictionary<string, string?> { ["Logging__Console__FormatterOptions__SingleLine"] = "true" },
            "--urls", "http://127.0.0.1:0", "--data", folder);
        server.WaitUntil(() => server.Lines.Any(line => line.Contains("Keeping data in")) && server.Lines.Any(line => line.Contains("Now listening")));
        address = new Uri(Regex.Match(string.Join('\n', server.Lines), @"Now listening on: (\S+)").Groups[1].Value + "/");
        return server;
    }
}

/// <summary>Runs only where a FAT file system can be mounted, which takes root.</summary>
public sealed class FatFactAttribute : FactAttribute
{
    public FatFactAttribute() => Skip = FatDisk.Unavailable is { } failure ? $"No FAT file system: {failure}" : null;
}
