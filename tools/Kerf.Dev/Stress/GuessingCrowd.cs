using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Server;
using Kerf.Testing.Stress;
using static Kerf.Dev.Stress.HostileClient;

namespace Kerf.Dev.Stress;

/// <summary>
/// Many addresses guess one account's password together for a minute, while its owner and the owner of another account log in
/// now and then from where they registered; and a player gives up right passwords while the server makes him wait.
/// </summary>
static class GuessingCrowd
{
    const int Guessers = 300, GivenUp = 9;
    const string Guessed = "guessed@mill.test", Other = "other@mill.test", Impatient = "impatient@mill.test";

    static readonly TimeSpan Length = TimeSpan.FromSeconds(60), OwnerEvery = TimeSpan.FromSeconds(3), OtherEvery = TimeSpan.FromSeconds(2);
    static readonly TimeSpan SlowestOwner = TimeSpan.FromSeconds(2), SlowestOther = TimeSpan.FromSeconds(0.5);

    /// <summary>Less than the second that a player waits after five wrong passwords, so that each try is given up while it waits.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.3);

    public static async Task<int> Play(Findings findings, Uri server, ServerClient home)
    {
        var sent = await GiveUpRightPasswords(findings, server, home);
        var ids = new Dictionary<string, string>();
        foreach (var email in (string[])[Guessed, Other])
            ids[email] = (await home.Account(1, email, MixedLoad.Digest)).Id;

        var clients = Enumerable.Range(0, Guessers).Select(i => new ServerClient(server, $"127.0.{10 + i / 200}.{1 + i % 200}")).ToList();
        var (answered, refused) = (0, 0);
        var clock = Stopwatch.StartNew();
        var guessing = clients.Select(async (client, i) =>
        {
            for (var guess = 0; clock.Elapsed < Length; guess++)
            {
                try
                {
                    var (code, _, _) = await client.Account(2, Guessed, $"guess {i} {guess}");
                    Expect(findings, code is 5 or 6, $"A guess was answered {code}.");
                    Interlocked.Increment(ref code == 5 ? ref answered : ref refused);
                    if (code == 6)
                        await Task.Delay(100);
                }
                catch (Exception gone) when (gone is HttpRequestException or TaskCanceledException or ObjectDisposedException)
                {
                    return;
                }
            }
        }).ToList();

        var (owner, other) = (new ConcurrentBag<double>(), new ConcurrentBag<double>());
        await Task.WhenAll(
            LogInNowAndThen(findings, home, Guessed, ids[Guessed], OwnerEvery, owner),
            LogInNowAndThen(findings, home, Other, ids[Other], OtherEvery, other));

        // The guessers' tries still waiting are given up, which the server must take as no guess.
        clients.ForEach(client => client.Dispose());
        await Task.WhenAll(guessing);

        Console.WriteLine(FormattableString.Invariant(
            $"  {Guessers} addresses guessing one account for {Length.TotalSeconds:0} s: {answered} guesses answered ({answered / Length.TotalSeconds:0.0} a second), {refused} refused as too many"));
        Console.WriteLine(FormattableString.Invariant(
            $"  meanwhile the owner logged in {owner.Count} times, p50 {MixedLoad.Percentile(owner, 0.5):0} ms, slowest {owner.Max():0} ms; another account {other.Count} times, p50 {MixedLoad.Percentile(other, 0.5):0} ms, slowest {other.Max():0} ms"));
        Expect(findings, owner.Max() <= SlowestOwner.TotalMilliseconds, $"While {Guessers} addresses guessed, the owner took {owner.Max():0} ms to log in.");
        Expect(findings, other.Max() <= SlowestOther.TotalMilliseconds, $"While {Guessers} addresses guessed another account, a login took {other.Max():0} ms.");
        return sent + answered + refused + owner.Count + other.Count + 2;
    }

    static async Task LogInNowAndThen(Findings findings, ServerClient home, string email, string id, TimeSpan every, ConcurrentBag<double> times)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Length; await Task.Delay(every))
        {
            var (code, got, ms) = await home.Account(2, email, MixedLoad.Digest);
            Expect(findings, code == 0 && got == id, $"While guessers guessed, {email} was answered {code} \"{got}\".");
            times.Add(ms);
        }
    }

    /// <summary>After a few typing errors, each right password is given up while it waits its turn: none of them is a guess.</summary>
    static async Task<int> GiveUpRightPasswords(Findings findings, Uri server, ServerClient home)
    {
        var (_, id, _) = await home.Account(1, Impatient, MixedLoad.Digest);
        using var phone = new ServerClient(server, "127.0.9.1");
        using var impatient = new ServerClient(server, "127.0.9.1", Patience);
        for (var i = 0; i < 5; i++)
            await phone.Account(2, Impatient, $"typo {i}");

        for (var i = 0; i < GivenUp; i++)
        {
            try
            {
                await impatient.Account(2, Impatient, MixedLoad.Digest);
                Expect(findings, false, "A right password after five wrong ones did not wait.");
            }
            catch (TaskCanceledException)
            {
                // Given up, as meant. The server hears of it as soon as the connection closes, which takes a moment.
                await Task.Delay(100);
            }
        }

        var (code, got, ms) = await phone.Account(2, Impatient, MixedLoad.Digest);
        Console.WriteLine($"  after 5 wrong passwords and {GivenUp} right ones given up while waiting, the next login took {ms:0} ms");
        Expect(findings, got == id && ms < SlowestOwner.TotalMilliseconds, $"After {GivenUp} right passwords given up, a login got {code} in {ms:0} ms.");
        return 7 + GivenUp;
    }
}
