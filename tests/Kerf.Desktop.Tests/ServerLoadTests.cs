using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Dev.Server;
using Kerf.Testing;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop.Tests;

/// <summary>What the real server keeps for honest players while others send it large or slow requests.</summary>
public sealed class ServerLoadTests : IDisposable
{
    const string Digest = "0123456789ABCDEF0123456789ABCDEF";

    /// <summary>Far longer than a read takes, and far shorter than the server waits for the database before it gives up.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly TempFolder data = new();
    readonly Child server;
    readonly HttpClient client;
    readonly Uri address;

    public ServerLoadTests()
    {
        server = Child.Ours("Kerf.Server", null, "--urls", "http://127.0.0.1:0", "--data", data.Path);
        server.WaitFor("Now listening");
        address = new Uri(Regex.Match(string.Join('\n', server.Lines), @"Now listening on: (\S+)").Groups[1].Value + "/");
        client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        data.Dispose();
    }

    /// <summary>The operator's tool writing stands for a large game being written: a player's reads don't wait for either.</summary>
    [Fact]
    public async Task ACopyIsReadWhileTheDatabaseIsBeingWritten()
    {
        var (_, account) = await Post("cloud.php", ("Method", "1"), ("Email", "ann@mill.test"), ("Password", Digest));
        var id = (string)JsonNode.Parse(account)!["CloudId"]!;
        await Upload(id, "c2F3ZHVzdA==");
        using var operatorsTool = new SqliteConnection($"Data Source={Path.Combine(data.Path, "server.db")};Pooling=False");
        operatorsTool.Open();
        using var writing = operatorsTool.BeginTransaction(deferred: false);

        var reads = Task.WhenAll(
            Post(GameForms.SaveScript, GameForms.Summary(id)),
            Post(GameForms.SaveScript, GameForms.Download(id)),
            Post("user.php", ("Method", "5"), ("Facebook", id), ("Field", "AutoSave")));
        var answered = await Task.WhenAny(reads, Task.Delay(Patience)) == reads;
        writing.Commit();

        Assert.True(answered, "A read waited for the database's writing to end.");
        Assert.All(await reads, reply => Assert.Equal(HttpStatusCode.OK, reply.Status));
        Assert.Contains("\"SavedData\":\"c2F3ZHVzdA==\"", (await reads)[1].Text);
    }

    /// <summary>
    /// Strangers download their own large saves, as many at once as an account may, from addresses of their own, and take the
    /// replies a thousand bytes a second: an honest player's large download still comes whole, and soon.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public async Task SlowReadersLeaveRoomForHonestDownloads(int strangers)
    {
        var honest = await Register("ann@mill.test");
        var game = new string('h', 7 << 20);
        await Upload(honest, game);
        var accounts = new List<string>();
        for (var i = 0; i < strangers; i++)
        {
            accounts.Add(await Register($"slow{i}@mill.test"));
            await Upload(accounts[^1], new string('s', GameForms.LargestUpload - 1000));
        }

        using var stop = new CancellationTokenSource();
        var answered = Enumerable.Range(0, 4 * strangers).Select(_ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        var reading = accounts.SelectMany((id, i) => Enumerable.Range(1, 4).Select(reader => SlowReader.Read(
            address, $"127.0.6.{4 * i + reader}", id, stop.Token, () => answered[4 * i + reader - 1].TrySetResult()))).ToArray();

        // Each has been answered, and takes the reply slowly.
        await Task.WhenAll(answered.Select(each => each.Task)).WaitAsync(TimeSpan.FromMinutes(1));
        var downloads = new List<(HttpStatusCode Status, bool Whole, bool Soon)>();
        for (var i = 0; i < 3; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var (status, copy) = await Post(GameForms.SaveScript, GameForms.Download(honest));
            downloads.Add((status, status == HttpStatusCode.OK && game == (string?)JsonNode.Parse(copy)!["SavedData"], Stopwatch.GetElapsedTime(start) < Patience));
        }

        stop.Cancel();
        await Task.WhenAll(reading);

        Assert.All(downloads, download => Assert.Equal((HttpStatusCode.OK, true, true), download));
    }

    /// <summary>
    /// One address keeps 200 logins to its own account, or 200 registrations, in flight: the owner of another account, a new
    /// device of his and a new player each get their turn at the hashing beside them, and don't wait behind the crowd. What they
    /// wait is counted in the crowd's answers that come meanwhile, which a busy machine doesn't change: behind it, they would see
    /// all of them that were still waiting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task OneAddressesCrowdOfRightPasswordsLeavesOthersTheirTurnAtTheHashing(bool registering)
    {
        const int Crowd = 200;
        using var home = new ServerClient(address, "127.0.0.1");
        using var crowd = new ServerClient(address, "127.0.4.1");
        using var phone = new ServerClient(address, "127.0.4.2");
        using var newcomer = new ServerClient(address, "127.0.4.3");
        var ann = (await home.Account(1, "ann@mill.test", Digest)).Id;
        await crowd.Account(1, "crowd@mill.test", Digest);
        var answered = 0;
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var crowding = Enumerable.Range(0, Crowd).Select(async i =>
        {
            var (code, _, _) = await crowd.Account(registering ? 1 : 2, registering ? $"crowd{i}@mill.test" : "crowd@mill.test", Digest);
            Interlocked.Increment(ref answered);
            first.TrySetResult();
            return code;
        }).ToList();

        // By its first answer, the whole crowd is in flight.
        await first.Task.WaitAsync(TimeSpan.FromMinutes(1));

        var others = await Task.WhenAll(Meanwhile(home, 2, "ann@mill.test"), Meanwhile(phone, 2, "ann@mill.test"), Meanwhile(newcomer, 1, "bob@mill.test"));

        Assert.Equal([(0, ann), (0, ann)], others[..2].Select(other => (other.Code, other.Id)).ToArray());
        Assert.Equal(0, others[2].Code);
        Assert.All(others, other => Assert.InRange(other.CrowdAnswered, 0, Crowd / 4));
        Assert.All(await Task.WhenAll(crowding), code => Assert.Equal(0, code));

        async Task<(int Code, string Id, int CrowdAnswered)> Meanwhile(ServerClient client, int method, string email)
        {
            var before = Volatile.Read(ref answered);
            var (code, id, _) = await client.Account(method, email, Digest);
            return (code, id, Volatile.Read(ref answered) - before);
        }
    }

    /// <summary>
    /// Senders from addresses of their own, each with an account of its own, loop uploads just over a piece long, so that each
    /// goes through the pace, or a megabyte long, so that together they ask for more room than forms may hold: a player who
    /// saves now and then, from the address that he keeps, goes before them, and each of his large saves is kept soon.
    /// </summary>
    [Theory]
    [InlineData(300, 131_100)]
    [InlineData(100, 1_000_000)]
    public async Task APlayerWhoSavesNowAndThenGoesBeforeSendersThatLoopUploads(int loopers, int length)
    {
        var crowd = Enumerable.Range(0, loopers).Select(i => new ServerClient(address, $"127.0.{20 + i / 250}.{i % 250 + 1}")).ToList();
        try
        {
            var accounts = await Task.WhenAll(crowd.Select(async (looper, i) => (await looper.Account(1, $"looper{i}@mill.test", Digest)).Id));
            var honest = await Register("ann@mill.test");
            using var stop = new CancellationTokenSource();
            var answered = new int[loopers];
            var looping = crowd.Select((looper, i) => Task.Run(async () =>
            {
                var game = new string('s', length);
                for (var go = 1; !stop.IsCancellationRequested; go++)
                {
                    try
                    {
                        await looper.Post(GameForms.SaveScript, GameForms.Upload(accounts[i], game, GameForms.LastSave(go)));
                    }
                    catch (Exception gone) when (gone is HttpRequestException or TaskCanceledException)
                    {
                    }

                    Interlocked.Increment(ref answered[i]);
                }
            })).ToArray();

            // Each has had a save answered, and loops.
            Assert.True(SpinWait.SpinUntil(() => answered.All(count => count > 0), TimeSpan.FromMinutes(1)));

            var saves = new List<((HttpStatusCode, string) Saved, TimeSpan Took)>();
            for (var i = 0; i < 3; i++)
            {
                var start = Stopwatch.GetTimestamp();
                saves.Add((await Upload(honest, new string('h', 8_000_000), $"2024-03-03 10:00:0{i}.000"), Stopwatch.GetElapsedTime(start)));
            }

            await stop.CancelAsync();
            await Task.WhenAll(looping);

            Assert.All(saves, save => Assert.Equal((HttpStatusCode.OK, """{"ResponseCode":"0"}"""), save.Saved));
            Assert.All(saves, save => Assert.True(save.Took < Patience, $"A player's save took {save.Took.TotalSeconds:0.0} s beside {loopers} senders looping uploads."));
        }
        finally
        {
            crowd.ForEach(looper => looper.Dispose());
        }
    }

    /// <summary>
    /// Two hundred addresses, each known to an account of its own, log in to it over and over: the owner of another account, a
    /// new device of his and a new player each get the next turn at the hashing, as each of the crowd has had more hashes of
    /// late than they have. What they wait is counted in the crowd's answers that come meanwhile, which a busy machine doesn't
    /// change: behind the crowd, they would see each of it answered.
    /// </summary>
    [Fact]
    public async Task ManyAddressesLoggingInRightlyLeaveOthersTheirTurnAtTheHashing()
    {
        const int Crowd = 200;
        var crowd = Enumerable.Range(0, Crowd).Select(i => new ServerClient(address, $"127.0.{30 + i / 250}.{i % 250 + 1}")).ToList();
        using var home = new ServerClient(address, "127.0.4.1");
        using var phone = new ServerClient(address, "127.0.4.2");
        using var newcomer = new ServerClient(address, "127.0.4.3");
        try
        {
            var ann = (await home.Account(1, "ann@mill.test", Digest)).Id;
            await Task.WhenAll(crowd.Select((member, i) => member.Account(1, $"crowd{i}@mill.test", Digest)));
            using var stop = new CancellationTokenSource();
            var loggedIn = new int[Crowd];
            var crowding = crowd.Select((member, i) => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    Assert.Equal(0, (await member.Account(2, $"crowd{i}@mill.test", Digest)).Code);
                    Interlocked.Increment(ref loggedIn[i]);
                }
            })).ToArray();
            Assert.True(SpinWait.SpinUntil(() => loggedIn.All(count => count > 0), TimeSpan.FromMinutes(1)));

            var others = new[] { await Meanwhile(home, 2, "ann@mill.test"), await Meanwhile(phone, 2, "ann@mill.test"), await Meanwhile(newcomer, 1, "bob@mill.test") };
            await stop.CancelAsync();
            await Task.WhenAll(crowding);

            Assert.Equal([(0, ann), (0, ann), (0, others[2].Id)], others.Select(other => (other.Code, other.Id)).ToArray());
            Assert.All(others, other => Assert.InRange(other.CrowdAnswered, 0, Crowd / 4));

            async Task<(int Code, string Id, int CrowdAnswered)> Meanwhile(ServerClient client, int method, string email)
            {
                var before = loggedIn.Sum();
                var (code, id, _) = await client.Account(method, email, Digest);
                return (code, id, loggedIn.Sum() - before);
            }
        }
        finally
        {
            crowd.ForEach(member => member.Dispose());
        }
    }

    /// <summary>
    /// A download that fails partway, here as the operator deletes what it sends, is broken off, so that no client can take what
    /// came for the whole copy; the failure is logged.
    /// </summary>
    [Fact]
    public async Task ADownloadThatFailsPartwayIsBrokenOff()
    {
        var id = await Register("ann@mill.test");
        await Upload(id, new string('x', GameForms.LargestUpload - 1000));
        using var taking = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        { BaseAddress = address };
        using var request = new HttpRequestMessage(HttpMethod.Post, "user.php")
        {
            Content = new FormUrlEncodedContent([new("Method", "3"), new("Facebook", id)]),
        };
        using var reply = await taking.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        using var body = await reply.Content.ReadAsStreamAsync();
        await body.ReadExactlyAsync(new byte[4096]);

        using (var operatorsTool = new SqliteConnection($"Data Source={Path.Combine(data.Path, "server.db")};Pooling=False"))
        {
            operatorsTool.Open();
            new SqliteCommand("DELETE FROM save_pieces", operatorsTool).ExecuteNonQuery();
        }

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        await Assert.ThrowsAnyAsync<IOException>(() => body.CopyToAsync(Stream.Null));
        server.WaitFor("A script failed");
    }

    async Task<string> Register(string email) =>
        (string)JsonNode.Parse((await Post("cloud.php", ("Method", "1"), ("Email", email), ("Password", Digest))).Text)!["CloudId"]!;

    async Task<(HttpStatusCode Status, string Text)> Post(string script, params (string Name, string Value)[] fields)
    {
        using var reply = await client.PostAsync(script, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    Task<(HttpStatusCode Status, string Text)> Upload(string id, string game, string saved = "2024-03-03 09:00:00.000") =>
        Post(GameForms.SaveScript, GameForms.Upload(id, game, saved));
}
