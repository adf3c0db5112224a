using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Kerf.Dev.Server;
using Kerf.Testing;

namespace Kerf.Dev.Stress;

/// <summary>
/// What the real server gives out to a crowd: connections under a low limit of open files, held open by idle clients from one
/// address and from many, and the pace of large saves, taken by many senders that loop uploads of just over a piece.
/// </summary>
static class CrowdedRoom
{
    const int OpenFiles = 1024, Idle = 1100, IdleAddresses = 40, Loopers = 300, LoopedLength = 131_100;
    const string Digest = MixedLoad.Digest;

    /// <summary>The slowest that an honest player's saves of 8 MB and of 1 MB may take at the median beside the loopers.</summary>
    static readonly TimeSpan SlowestLarge = TimeSpan.FromSeconds(1.5), SlowestSmall = TimeSpan.FromSeconds(0.3);

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5), BetweenSaves = TimeSpan.FromSeconds(1), Mixing = TimeSpan.FromSeconds(15);

    /// <summary>
    /// A server under 1,024 open files: idle connections that send a request's first lines and nothing more, from one address
    /// and then from many. It must not end, must serve other addresses beside the one, and must serve again once they go.
    /// </summary>
    public static async Task<int> HoldConnectionsOpen(Action<bool, string> expect)
    {
        using var folder = new TempFolder();
        using var server = new RealServer(Path.Combine(folder.Path, "data"), OpenFiles);
        var served = new List<string>();
        foreach (var addresses in (int[])[1, IdleAddresses])
        {
            var idle = await Open(server.Address, addresses);
            await Task.Delay(TimeSpan.FromSeconds(1));
            var beside = await Ask(server.Address);
            idle.ForEach(socket => socket.Dispose());
            await Task.Delay(TimeSpan.FromSeconds(1));
            var after = await Ask(server.Address);
            served.Add($"from {addresses} address{(addresses == 1 ? "" : "es")}: another address answered {beside} beside them and {after} after");
            expect(beside == "200", $"Beside {Idle} idle connections from {addresses} addresses, another address was answered {beside}.");
            expect(after == "200", $"Once {Idle} idle connections from {addresses} addresses went, the server answered {after}.");
        }

        Console.WriteLine($"  {Idle} idle connections under {OpenFiles} open files, {string.Join("; ", served)}; the server {(server.ExitCode is { } code ? $"ended with {code}" : "ran on")}");
        expect(server.ExitCode is null, $"The server ended with {server.ExitCode} under idle connections.");
        return 2 * Idle * 2 + 4;
    }

    /// <summary>
    /// Senders from addresses of their own loop uploads just over a piece long, each to an account of its own; an honest player
    /// from another saves 8 MB and 1 MB now and then beside them.
    /// </summary>
    public static async Task<int> ShareThePace(Action<bool, string> expect, RealServer server)
    {
        var loopers = Enumerable.Range(0, Loopers).Select(i => new ServerClient(server.Address, $"127.0.{14 + i / 250}.{i % 250 + 1}")).ToList();
        using var player = new ServerClient(server.Address, "127.0.16.1");
        try
        {
            var accounts = await Task.WhenAll(loopers.Select((looper, i) => Register(looper, $"looper{i}@mill.test")));
            var honest = await Register(player, "now-and-then@mill.test");
            using var stop = new CancellationTokenSource();
            var looping = loopers.Select((looper, i) => Loop(looper, accounts[i], stop.Token)).ToList();
            await Task.Delay(Settling);

            var (large, small, failed, firstFailure) = (new List<double>(), new List<double>(), 0, (string?)null);
            foreach (var (length, times) in Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? (8_000_000, large) : (1_000_000, small)))
            {
                var start = Stopwatch.GetTimestamp();
                var (status, reply) = await Upload(player, honest, new string('h', length), large.Count + small.Count + 1);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                var kept = status == HttpStatusCode.OK && reply == """{"ResponseCode":"0"}""";
                (failed, firstFailure) = (failed + (kept ? 0 : 1), firstFailure ?? (kept ? null : $"{(int)status} {reply}"));
                await Task.Delay(BetweenSaves);
            }

            await stop.CancelAsync();
            var looped = (await Task.WhenAll(looping)).Sum();
            var (largeP50, smallP50) = (MixedLoad.Percentile(large, 0.5), MixedLoad.Percentile(small, 0.5));
            Console.WriteLine(FormattableString.Invariant(
                $"  {Loopers} senders looping uploads of {LoopedLength:N0} characters ({looped} kept): an honest save of 8 MB p50 {largeP50:0} ms (worst {large.Max():0}), of 1 MB p50 {smallP50:0} ms (worst {small.Max():0}), {failed} failed"));
            expect(failed == 0, $"Beside {Loopers} senders looping uploads, {failed} of 10 honest saves failed, the first as {firstFailure}.");
            expect(largeP50 <= SlowestLarge.TotalMilliseconds, $"Beside {Loopers} senders looping uploads, an honest save of 8 MB took {largeP50:0} ms at the median.");
            expect(smallP50 <= SlowestSmall.TotalMilliseconds, $"Beside {Loopers} senders looping uploads, an honest save of 1 MB took {smallP50:0} ms at the median.");
            return Loopers + 1 + looped + 10;
        }
        finally
        {
            loopers.ForEach(looper => looper.Dispose());
        }
    }

    /// <summary>
    /// Strangers from addresses of their own loop uploads of 8 MB saves, and as many others downloads of their own 8 MB saves;
    /// an honest player downloads his save of 1 MB beside them, and is never turned away.
    /// </summary>
    public static async Task<int> MixLargeSaves(Action<bool, string> expect, RealServer server)
    {
        const int Each = 40, Large = 8_000_000;
        var clients = Enumerable.Range(0, 2 * Each).Select(i => new ServerClient(server.Address, $"127.0.{17 + i / Each}.{i % Each + 1}")).ToList();
        using var player = new ServerClient(server.Address, "127.0.19.1");
        try
        {
            var accounts = await Task.WhenAll(clients.Select((client, i) => Register(client, $"mixed{i}@mill.test")));
            var game = new string('m', Large);
            foreach (var four in Enumerable.Range(Each, Each).Chunk(4))
                await Task.WhenAll(four.Select(i => Upload(clients[i], accounts[i], game, 0)));

            var honest = await Register(player, "mixed-honest@mill.test");
            await Upload(player, honest, new string('h', 1_000_000), 0);
            using var stop = new CancellationTokenSource(Mixing);
            var (kept, busy) = (0, 0);
            var strangers = clients.Select((client, i) => Task.Run(async () =>
            {
                var form = i < Each ? await new FormUrlEncodedContent(Fields(accounts[i], game, 1).Select(field => KeyValuePair.Create(field.Name, field.Value))).ReadAsByteArrayAsync() : null;
                while (!stop.IsCancellationRequested)
                {
                    try
                    {
                        var status = form is null
                            ? (await client.Post(GameForms.SaveScript, GameForms.Download(accounts[i]))).Status
                            : await client.Post("user.php", Content(form));
                        _ = status == HttpStatusCode.OK ? Interlocked.Increment(ref kept) : Interlocked.Increment(ref busy);
                    }
                    catch (Exception gone) when (gone is HttpRequestException or TaskCanceledException)
                    {
                    }
                }
            })).ToList();

            // A download that is refused or cut is a finding of this round, and the trial goes on to the next.
            var downloads = new List<string>();
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    downloads.Add($"{(int)(await player.Post(GameForms.SaveScript, GameForms.Download(honest))).Status}");
                }
                catch (Exception cut) when (cut is HttpRequestException or TaskCanceledException)
                {
                    downloads.Add($"cut ({(cut.InnerException ?? cut).Message})");
                }

                await Task.Delay(TimeSpan.FromMilliseconds(200));
            }

            await Task.WhenAll(strangers);
            var peak = server.PeakMemory;
            var refused = downloads.Where(status => status != "200").ToList();
            Console.WriteLine($"  {Each} strangers uploading and {Each} downloading saves of 8 MB: {kept} answered, {busy} busy; peak memory {peak >> 20} MiB; an honest player's downloads of 1 MB: {downloads.Count - refused.Count} of {downloads.Count} answered");
            expect(refused.Count == 0, $"Beside {Each} strangers uploading and {Each} downloading 8 MB saves, {refused.Count} of {downloads.Count} of a player's downloads of 1 MB were refused or cut, the first as {refused.FirstOrDefault()}.");
            return 2 * Each + kept + busy + downloads.Count;
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }

        static ByteArrayContent Content(byte[] form)
        {
            var content = new ByteArrayContent(form);
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            return content;
        }
    }

    static (string Name, string Value)[] Fields(string id, string game, int second) => GameForms.Upload(id, game, GameForms.LastSave(second));

    static async Task<int> Loop(ServerClient looper, string account, CancellationToken stop)
    {
        var (game, kept) = (new string('s', LoopedLength), 0);
        for (var go = 1; !stop.IsCancellationRequested; go++)
        {
            try
            {
                kept += (await Upload(looper, account, game, go)).Status == HttpStatusCode.OK ? 1 : 0;
            }
            catch (Exception gone) when (gone is HttpRequestException or TaskCanceledException)
            {
            }
        }

        return kept;
    }

    /// <summary>Connections from as many addresses, each having sent the first lines of a request and nothing more.</summary>
    static async Task<List<Socket>> Open(Uri server, int addresses)
    {
        var sockets = new List<Socket>();
        var head = Encoding.ASCII.GetBytes($"POST /user.php HTTP/1.1\r\nHost: x\r\n");
        for (var i = 0; i < Idle; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            sockets.Add(socket);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.12.{i % addresses + 1}"), 0));
                await socket.ConnectAsync(server.Host, server.Port);
                await socket.SendAsync(head);
            }
            catch (SocketException)
            {
                // Refused as the server is full, which it may be.
            }
        }

        return sockets;
    }

    /// <summary>On a connection of its own, from another address: one kept from before would be held already.</summary>
    static async Task<string> Ask(Uri server)
    {
        using var client = new ServerClient(server, "127.0.13.1", TimeSpan.FromSeconds(10));
        try
        {
            return $"{(int)(await client.Post("datetime.php", ("DeviceDateTime", "2024-05-01 10:00:00"))).Status}";
        }
        catch (Exception failed) when (failed is HttpRequestException or TaskCanceledException)
        {
            return failed.GetType().Name;
        }
    }

    internal static async Task<string> Register(ServerClient client, string email) => (await client.Account(1, email, Digest)).Id;

    internal static Task<(HttpStatusCode Status, string Text)> Upload(ServerClient client, string id, string game, int second) =>
        client.Post("user.php", [.. Fields(id, game, second)]);
}
