using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Server;
using Kerf.Testing.Stress;
using static Kerf.Dev.Stress.HostileClient;

namespace Kerf.Dev.Stress;

/// <summary>
/// One address that never guesses wrong keeps 200 requests in flight, right logins to its own account and then registrations,
/// while an owner logs in from where he registered, he logs in from a device that is new to his account, and new players register,
/// each about once a second: each gets its turn at the hashing beside the crowd.
/// </summary>
static class OneAddressCrowd
{
    const int InFlight = 200;
    const string Owner = "crowded@mill.test", Crowd = "crowd@mill.test", CrowdAddress = "127.0.20.1";

    static readonly TimeSpan Length = TimeSpan.FromSeconds(15), Every = TimeSpan.FromSeconds(1);
    static readonly TimeSpan SlowestOwner = TimeSpan.FromSeconds(2), SlowestDevice = TimeSpan.FromSeconds(3), SlowestPlayer = TimeSpan.FromSeconds(3);

    public static async Task<int> Play(Findings findings, Uri server, ServerClient home)
    {
        var owner = (await home.Account(1, Owner, MixedLoad.Digest)).Id;
        using var crowd = new ServerClient(server, CrowdAddress);
        await crowd.Account(1, Crowd, MixedLoad.Digest);
        var (sent, newcomers) = (2, 0);
        foreach (var registering in (bool[])[false, true])
        {
            var (answered, wrong) = (0, 0);
            var clock = Stopwatch.StartNew();
            var crowding = Enumerable.Range(0, InFlight).Select(async i =>
            {
                for (var round = 0; clock.Elapsed < Length; round++)
                {
                    var email = registering ? $"crowd{i}.{round}@mill.test" : Crowd;
                    var (code, _, _) = await crowd.Account(registering ? 1 : 2, email, MixedLoad.Digest);
                    Interlocked.Increment(ref code == 0 ? ref answered : ref wrong);
                }
            }).ToList();

            var (ownerTimes, deviceTimes, playerTimes) = (new ConcurrentBag<double>(), new ConcurrentBag<double>(), new ConcurrentBag<double>());
            await Task.WhenAll(
                NowAndThen(findings, clock, ownerTimes, _ => (home, 2, Owner, owner, false)),
                NowAndThen(findings, clock, deviceTimes, i => (new ServerClient(server, $"127.0.21.{1 + i % 250}"), 2, Owner, owner, true)),
                NowAndThen(findings, clock, playerTimes, i => (new ServerClient(server, $"127.0.22.{1 + i % 250}"), 1, $"newcomer{(registering ? 2 : 1)}.{i}@mill.test", null, true)));
            await Task.WhenAll(crowding);

            var what = registering ? "registrations" : "right logins to its own account";
            Console.WriteLine(FormattableString.Invariant(
                $"  one address with {InFlight} {what} in flight for {Length.TotalSeconds:0} s ({answered} answered): the owner logged in {ownerTimes.Count} times, slowest {ownerTimes.Max():0} ms; from a new device {deviceTimes.Count} times, slowest {deviceTimes.Max():0} ms; a new player registered {playerTimes.Count} times, slowest {playerTimes.Max():0} ms"));
            Expect(findings, wrong == 0, $"{wrong} of one address's {what} were refused.");
            Expect(findings, ownerTimes.Max() <= SlowestOwner.TotalMilliseconds, $"Beside one address's {what}, the owner took {ownerTimes.Max():0} ms to log in.");
            Expect(findings, deviceTimes.Max() <= SlowestDevice.TotalMilliseconds, $"Beside one address's {what}, a new device took {deviceTimes.Max():0} ms to log in.");
            Expect(findings, playerTimes.Max() <= SlowestPlayer.TotalMilliseconds, $"Beside one address's {what}, a new player took {playerTimes.Max():0} ms to register.");
            sent += answered + wrong;
            newcomers += ownerTimes.Count + deviceTimes.Count + playerTimes.Count;
        }

        return sent + newcomers;
    }

    /// <summary>Sends a newcomer's request about once a second while the crowd is there, and notes how long each took.</summary>
    /// <param name="next">The i-th request, from a client that is disposed of after it when it is fresh.</param>
    static async Task NowAndThen(
        Findings findings, Stopwatch clock, ConcurrentBag<double> times, Func<int, (ServerClient Client, int Method, string Email, string? Id, bool Fresh)> next)
    {
        for (var i = 0; clock.Elapsed < Length - Every; i++, await Task.Delay(Every))
        {
            var (client, method, email, id, fresh) = next(i);
            try
            {
                var (code, got, ms) = await client.Account(method, email, MixedLoad.Digest);
                Expect(findings, code == 0 && (id is null || got == id), $"Beside one address's crowd, {email} was answered {code} \"{got}\".");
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
