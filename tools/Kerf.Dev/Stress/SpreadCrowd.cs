using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Kerf.Dev.Server;
using Kerf.Testing;

namespace Kerf.Dev.Stress;

/// <summary>
/// Crowds spread over many addresses of the loopback range, each of which does what one address may: idle connections, right
/// logins to their own accounts, registrations, 1 MB saves in a loop, and slow bodies at a stop. An honest player from an
/// address of his own is timed beside each, against the bounds within which the game waits.
/// </summary>
static class SpreadCrowd
{
    const string Digest = MixedLoad.Digest;
    const int OpenFiles = 1024, IdleAddresses = 40, IdleEach = 30, LoggingIn = 200, Registrations = 1000, Guessers = 100, Savers = 100;
    const int SlowBodies = 100, HonestSavers = 10;

    static readonly TimeSpan Length = TimeSpan.FromSeconds(15), Every = TimeSpan.FromSeconds(1);

    /// <summary>How long before his timed save each honest saver had saved last: less than the game's interval, so no kinder.</summary>
    static readonly TimeSpan SinceLastSave = TimeSpan.FromSeconds(20);
    static readonly TimeSpan Login = TimeSpan.FromSeconds(2), NewDevice = TimeSpan.FromSeconds(3), Registration = TimeSpan.FromSeconds(3);
    static readonly TimeSpan SmallSave = TimeSpan.FromSeconds(0.3), LargeSave = TimeSpan.FromSeconds(1.5), StopWithin = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Under 1,024 open files, 40 addresses each keep 30 connections open that send a request's first lines and nothing more, and
    /// open the next at once when one is closed; a player logs in, saves and downloads once a second beside them.
    /// </summary>
    public static async Task<int> HoldIdleConnections(Action<bool, string> expect)
    {
        using var folder = new TempFolder();
        using var server = new RealServer(Path.Combine(folder.Path, "data"), OpenFiles);
        using var player = new ServerClient(server.Address, "127.0.50.1", TimeSpan.FromSeconds(10));
        var id = await CrowdedRoom.Register(player, "idle-honest@mill.test");
        using var stop = new CancellationTokenSource(Length);
        var opened = 0;
        var crowd = Enumerable.Range(0, IdleAddresses * IdleEach).Select(i => Task.Run(async () =>
        {
            var head = Encoding.ASCII.GetBytes("POST /user.php HTTP/1.1\r\nHost: x\r\n");
            while (!stop.IsCancellationRequested)
            {
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.51.{i % IdleAddresses + 1}"), 0));
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port, stop.Token);
                    await socket.SendAsync(head, stop.Token);
                    Interlocked.Increment(ref opened);
                    await socket.ReceiveAsync(new byte[256], stop.Token);
                }
                catch (Exception gone) when (gone is SocketException or OperationCanceledException)
                {
                }
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(2));

        var (answers, failed) = (new List<double>(), new List<string>());
        for (var i = 0; !stop.IsCancellationRequested; i++, await Task.Delay(Every))
        {
            foreach (var ask in (Func<Task<HttpStatusCode>>[])[
                async () => (await player.Post("cloud.php", ("Method", "2"), ("Email", "idle-honest@mill.test"), ("Password", Digest))).Status,
                async () => (await CrowdedRoom.Upload(player, id, new string('h', 1_000_000), i)).Status,
                async () => (await player.Post("user.php", ("Method", "3"), ("Facebook", id))).Status])
            {
                var start = Stopwatch.GetTimestamp();
                var status = await Answered(ask);
                answers.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (status != "200")
                    failed.Add(status);
            }
        }

        await Task.WhenAll(crowd);
        Console.WriteLine(FormattableString.Invariant(
            $"  {IdleAddresses} addresses each holding {IdleEach} idle connections under {OpenFiles} open files ({opened} opened): a player's logins, saves of 1 MB and downloads {answers.Count - failed.Count} of {answers.Count} answered, slowest {answers.Max():0} ms"));
        expect(failed.Count == 0, $"Beside idle connections from {IdleAddresses} addresses, {failed.Count} of a player's {answers.Count} requests failed: {string.Join(", ", failed.Distinct())}.");
        expect(server.ExitCode is null, $"The server ended with {server.ExitCode} under idle connections.");
        return opened + answers.Count;
    }

    /// <summary>
    /// Two hundred addresses each log in over and over to an account of their own: players of one household log in from where
    /// they are known, each once, as the game does at the start of a session, an owner logs in from new devices, and new players
    /// register, each about once a second.
    /// </summary>
    public static async Task<int> LogInFromManyAddresses(Action<bool, string> expect, RealServer server, ServerClient home)
    {
        var crowd = Enumerable.Range(0, LoggingIn).Select(i => new ServerClient(server.Address, $"127.0.{52 + i / 250}.{i % 250 + 1}")).ToList();
        try
        {
            const string Owner = "spread-owner@mill.test";
            var owner = await CrowdedRoom.Register(home, Owner);
            var household = new List<string>();
            for (var i = 0; i < Length / Every; i++)
                household.Add(await CrowdedRoom.Register(home, $"spread-household{i}@mill.test"));

            await Task.WhenAll(crowd.Select((member, i) => Register(member, $"spread{i}@mill.test")));
            var (answered, wrong, busy) = (0, 0, 0);
            var clock = Stopwatch.StartNew();
            var crowding = crowd.Select((member, i) => Task.Run(async () =>
            {
                while (clock.Elapsed < Length)
                {
                    // The crowd is no honest player: a busy answer to it is counted, and it goes on.
                    var (status, text) = await member.Post("cloud.php", ("Method", "2"), ("Email", $"spread{i}@mill.test"), ("Password", Digest));
                    Interlocked.Increment(ref status != HttpStatusCode.OK ? ref busy : ref text.Contains("\"ResponseCode\":0") ? ref answered : ref wrong);
                }
            })).ToList();

            // Each of the crowd has logged in once before the player is timed: a crowd's first try from each address ranks with his.
            await Task.Delay(TimeSpan.FromSeconds(4));
            var (ownerTimes, deviceTimes, playerTimes) = (new ConcurrentBag<double>(), new ConcurrentBag<double>(), new ConcurrentBag<double>());
            var misanswered = 0;
            await Task.WhenAll(
                NowAndThen(clock, ownerTimes, i => (home, 2, $"spread-household{i}@mill.test", household[i], false)),
                NowAndThen(clock, deviceTimes, i => (new ServerClient(server.Address, $"127.0.54.{1 + i % 250}"), 2, Owner, owner, true)),
                NowAndThen(clock, playerTimes, i => (new ServerClient(server.Address, $"127.0.55.{1 + i % 250}"), 1, $"spread-newcomer{i}@mill.test", null, true)));
            await Task.WhenAll(crowding);

            Console.WriteLine(FormattableString.Invariant(
                $"  {LoggingIn} addresses logging in over and over to their own accounts ({answered} answered, {busy} busy): a known player slowest {ownerTimes.Max():0} ms, a new device {deviceTimes.Max():0} ms, a new player's registration {playerTimes.Max():0} ms"));
            expect(wrong == 0 && misanswered == 0, $"{wrong} of the crowd's right logins were refused.");
            expect(ownerTimes.Max() <= Login.TotalMilliseconds, $"Beside {LoggingIn} addresses logging in, a known player took {ownerTimes.Max():0} ms.");
            expect(deviceTimes.Max() <= NewDevice.TotalMilliseconds, $"Beside {LoggingIn} addresses logging in, a new device took {deviceTimes.Max():0} ms.");
            expect(playerTimes.Max() <= Registration.TotalMilliseconds, $"Beside {LoggingIn} addresses logging in, a registration took {playerTimes.Max():0} ms.");
            return LoggingIn + answered + wrong + busy + ownerTimes.Count + deviceTimes.Count + playerTimes.Count;

            async Task NowAndThen(Stopwatch clock, ConcurrentBag<double> times, Func<int, (ServerClient Client, int Method, string Email, string? Id, bool Fresh)> next)
            {
                for (var i = 0; clock.Elapsed < Length - Every; i++, await Task.Delay(Every))
                {
                    var (client, method, email, id, fresh) = next(i);
                    try
                    {
                        var (code, got, ms) = await client.Account(method, email, Digest);
                        expect(code == 0 && (id is null || got == id), $"Beside {LoggingIn} addresses logging in, {email} was answered {code} \"{got}\".");
                        times.Add(ms);
                    }
                    finally
                    {
                        if (fresh)
                            client.Dispose();
                    }
                }
            }
        }
        finally
        {
            crowd.ForEach(member => member.Dispose());
        }
    }

    /// <summary>
    /// A thousand registrations, each from an address of its own, after the owner's: he is still known where he registered, and
    /// logs in beside a hundred guessers at his address from fresh addresses as soon as alone.
    /// </summary>
    public static async Task<int> RegisterFromManyAddresses(Action<bool, string> expect, RealServer server, ServerClient home)
    {
        const string Owner = "registered-first@mill.test";
        var owner = await CrowdedRoom.Register(home, Owner);
        var registered = 0;
        foreach (var chunk in Enumerable.Range(0, Registrations).Chunk(50))
        {
            await Task.WhenAll(chunk.Select(async i =>
            {
                using var stranger = new ServerClient(server.Address, $"127.{60 + i / 62_500}.{i / 250 % 250}.{i % 250 + 1}");
                Interlocked.Add(ref registered, (await stranger.Account(1, $"registrant{i}@mill.test", Digest)).Code == 0 ? 1 : 0);
            }));
        }

        using var stop = new CancellationTokenSource();
        var guessing = Enumerable.Range(0, Guessers).Select(i => Task.Run(async () =>
        {
            for (var round = 0; !stop.IsCancellationRequested; round++)
            {
                using var guesser = new ServerClient(server.Address, $"127.0.{70 + round % 100}.{i + 1}");
                await guesser.Account(2, Owner, $"guess {round}");
            }
        })).ToList();
        await Task.Delay(TimeSpan.FromSeconds(2));
        var times = new List<double>();
        for (var i = 0; i < 5; i++, await Task.Delay(Every))
        {
            var (code, id, ms) = await home.Account(2, Owner, Digest);
            expect(code == 0 && id == owner, $"After {Registrations} registrations the owner was answered {code} \"{id}\".");
            times.Add(ms);
        }

        await stop.CancelAsync();
        await Task.WhenAll(guessing);
        Console.WriteLine(FormattableString.Invariant(
            $"  {registered} registrations from addresses of their own, then {Guessers} guessers from fresh addresses: the owner logged in, slowest {times.Max():0} ms"));
        expect(registered == Registrations, $"{Registrations - registered} of {Registrations} registrations from addresses of their own were refused.");
        expect(times.Max() <= Login.TotalMilliseconds, $"After {Registrations} registrations, beside {Guessers} guessers, the owner took {times.Max():0} ms.");
        return Registrations + times.Count + Guessers;
    }

    /// <summary>
    /// A hundred addresses loop 1 MB saves to accounts of their own; players who keep their addresses save 8 MB and 1 MB in turn,
    /// one a second, each of them at the game's pace: each had saved once from his address a while before, as the game saves
    /// at an interval of a minute or so.
    /// </summary>
    public static async Task<int> LoopSavesFromManyAddresses(Action<bool, string> expect, RealServer server)
    {
        var crowd = Enumerable.Range(0, Savers).Select(i => new ServerClient(server.Address, $"127.0.{56 + i / 250}.{i % 250 + 1}")).ToList();
        var players = Enumerable.Range(0, HonestSavers).Select(i => new ServerClient(server.Address, $"127.0.57.{i + 1}")).ToList();
        try
        {
            var honest = new List<string>();
            foreach (var (player, i) in players.Select((player, i) => (player, i)))
            {
                honest.Add(await CrowdedRoom.Register(player, $"saver-honest{i}@mill.test"));
                await CrowdedRoom.Upload(player, honest[i], new string('h', 1_000_000), 1);
            }

            var saved = Stopwatch.StartNew();
            var accounts = await Task.WhenAll(crowd.Select((member, i) => Register(member, $"saver{i}@mill.test")));
            using var stop = new CancellationTokenSource();
            var kept = 0;
            var looping = crowd.Select((member, i) => Task.Run(async () =>
            {
                var game = new string('s', 1_000_000);
                for (var go = 1; !stop.IsCancellationRequested; go++)
                {
                    try
                    {
                        _ = (await CrowdedRoom.Upload(member, accounts[i], game, go)).Status == HttpStatusCode.OK ? Interlocked.Increment(ref kept) : 0;
                    }
                    catch (Exception gone) when (gone is HttpRequestException or TaskCanceledException)
                    {
                    }
                }
            })).ToList();
            await Task.Delay(TimeSpan.FromSeconds(3));
            await Task.Delay(SinceLastSave - saved.Elapsed < TimeSpan.Zero ? TimeSpan.Zero : SinceLastSave - saved.Elapsed);

            var (large, small, refused) = (new List<double>(), new List<double>(), 0);
            foreach (var (length, times, i) in Enumerable.Range(0, HonestSavers).Select(i => i % 2 == 0 ? (8_000_000, large, i) : (1_000_000, small, i)))
            {
                var start = Stopwatch.GetTimestamp();
                var (status, reply) = await CrowdedRoom.Upload(players[i], honest[i], new string('h', length), 2);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                refused += status == HttpStatusCode.OK && reply == """{"ResponseCode":"0"}""" ? 0 : 1;
                await Task.Delay(Every);
            }

            await stop.CancelAsync();
            await Task.WhenAll(looping);
            var (largeP50, smallP50) = (MixedLoad.Percentile(large, 0.5), MixedLoad.Percentile(small, 0.5));
            Console.WriteLine(FormattableString.Invariant(
                $"  {Savers} addresses looping saves of 1 MB ({kept} kept): {HonestSavers} players' saves of 8 MB and 1 MB in turn, at the game's pace: of 8 MB p50 {largeP50:0} ms (worst {large.Max():0}), of 1 MB p50 {smallP50:0} ms (worst {small.Max():0}), {refused} of {HonestSavers} refused"));
            expect(refused == 0, $"Beside {Savers} addresses looping saves of 1 MB, {refused} of {HonestSavers} honest saves were refused.");
            expect(largeP50 <= LargeSave.TotalMilliseconds, $"Beside {Savers} addresses looping saves of 1 MB, an honest save of 8 MB took {largeP50:0} ms at the median.");
            expect(smallP50 <= SmallSave.TotalMilliseconds, $"Beside {Savers} addresses looping saves of 1 MB, an honest save of 1 MB took {smallP50:0} ms at the median.");
            return Savers + kept + 2 * HonestSavers;
        }
        finally
        {
            crowd.ForEach(member => member.Dispose());
            players.ForEach(player => player.Dispose());
        }
    }

    /// <summary>A hundred bodies come 250 bytes a second, each from an address of its own, when the server is told to stop.</summary>
    public static async Task<int> StopBesideSlowBodies(Action<bool, string> expect)
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        TimeSpan took;
        using var stop = new CancellationTokenSource();
        List<Task> slow;
        using (var server = new RealServer(data))
        {
            slow = Enumerable.Range(0, SlowBodies).Select(i => Trickle(server.Address, $"127.0.58.{i + 1}", stop.Token)).ToList();
            await Task.Delay(TimeSpan.FromSeconds(2));
            took = server.Stop(TimeSpan.FromSeconds(40));
        }

        await stop.CancelAsync();
        await Task.WhenAll(slow);
        string restarted;
        using (var next = new RealServer(data))
        using (var client = new ServerClient(next.Address))
            restarted = await Answered(async () => (await client.Post("datetime.php", ("DeviceDateTime", "2024-05-01 10:00:00"))).Status);

        Console.WriteLine(FormattableString.Invariant($"  a stop beside {SlowBodies} bodies at 250 B/s: the server ended in {took.TotalSeconds:0.0} s, and the next answered {restarted}"));
        expect(took <= StopWithin, $"Beside {SlowBodies} slow bodies, the server ended {took.TotalSeconds:0.0} s after it was told to stop.");
        expect(restarted == "200", $"After a stop beside slow bodies, the next server answered {restarted}.");
        return SlowBodies + 1;

        static async Task Trickle(Uri server, string source, CancellationToken stop)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse(source), 0));
                await socket.ConnectAsync(server.Host, server.Port, stop);
                await socket.SendAsync(Encoding.ASCII.GetBytes(
                    "POST /error.php HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 100000\r\n\r\n"
                    + "Method=ANR&DeviceId=d&ErrorCode=1&Message="), stop);
                var drop = Enumerable.Repeat((byte)'x', 250).ToArray();
                for (var second = 0; second < 60; second++)
                {
                    await Task.Delay(Every, stop);
                    await socket.SendAsync(drop, stop);
                }
            }
            catch (Exception gone) when (gone is SocketException or OperationCanceledException)
            {
            }
        }
    }

    /// <summary>Registers one of a crowd, again after a second while the server is busy, as the crowd is no honest player.</summary>
    static async Task<string> Register(ServerClient member, string email)
    {
        for (var tries = 1; ; tries++, await Task.Delay(Every))
        {
            var (status, text) = await member.Post("cloud.php", ("Method", "1"), ("Email", email), ("Password", Digest));
            if (status == HttpStatusCode.OK || tries == 5)
                return (string)System.Text.Json.Nodes.JsonNode.Parse(text)!["CloudId"]!;
        }
    }

    static async Task<string> Answered(Func<Task<HttpStatusCode>> ask)
    {
        try
        {
            return $"{(int)await ask()}";
        }
        catch (Exception failed) when (failed is HttpRequestException or TaskCanceledException)
        {
            return failed.GetType().Name;
        }
    }
}
