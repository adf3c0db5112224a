using System.Diagnostics;
using System.Threading;
using System.Net;
using System.Text;
using Kerf.Dev.Server;
using Kerf.Testing;
using Kerf.Testing.Stress;
using Microsoft.Data.Sqlite;

namespace Kerf.Dev.Stress;

/// <summary>
/// Starts the real server in a fresh folder and plays against it what a hostile client would: guessing passwords, logging in
/// while others play, posting large bodies, breaking HTTP, sending old saves and look-alike names, and barring a player while
/// the server is busy. Then it checks what the server kept. Every request goes to the loopback range, and every loop is bounded.
/// </summary>
static class HostileClient
{
    /// <summary>In bytes: the most that the server may hold under the large posts.</summary>
    const long MostMemory = 500L << 20;

    const int LargePosts = 200, Guesses = 10, BanRuns = 15;

    static readonly int LargeSize = GameForms.LargestUpload;
    const string Owner = "owner@mill.test", OwnerSave = "2024-03-03 09:00:00.000";

    static readonly TimeSpan LoadLength = TimeSpan.FromSeconds(15), SlowestOwner = TimeSpan.FromSeconds(5), StopWithin = TimeSpan.FromSeconds(5);

    public static int Play(int seed, int count, Findings findings)
    {
        var sent = 0;
        findings.Survives(() => sent = Run(findings).GetAwaiter().GetResult(), () => $"seed {seed}");
        findings.Count("requests sent to the server", sent);
        return count;
    }

    static async Task<int> Run(Findings findings)
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var sent = 0;
        using (var server = new RealServer(data))
        {
            using var home = new ServerClient(server.Address);
            using var guesser = new ServerClient(server.Address, "127.0.0.66");
            var load = await MixedLoad.Ready(server, home);
            var (ownerCode, ownerId, _) = await home.Account(1, Owner, MixedLoad.Digest);
            Expect(findings, ownerCode == 0, "The owner could not register.");
            await load.Upload(ownerId, OwnerSave, "bmV3ZXI=");

            sent += await GuessAtTheOwner(findings, home, guesser, ownerId);
            sent += await GuessingCrowd.Play(findings, server.Address, home);
            sent += await OneAddressCrowd.Play(findings, server.Address, home);
            sent += await TellAccountsApart(findings, server.Address, home);
            sent += await SendAnOlderSave(findings, load, home, ownerId);
            sent += await ImitateNames(findings, load, home);
            sent += await LookAlikeNames.Play(findings, load);
            sent += await PlayWhileLoggingInAndBarring(findings, load, data);
            sent += await PostLargeBodies(findings, server, home);
            sent += await DownloadALargeGame(findings, server, load, home);
            sent += await BreakHttp(findings, server.Address);
            sent += await CrowdedServer.Play((holds, fault) => Expect(findings, holds, fault), server, home);
            sent += await CrowdedRoom.ShareThePace((holds, fault) => Expect(findings, holds, fault), server);
            sent += await CrowdedRoom.MixLargeSaves((holds, fault) => Expect(findings, holds, fault), server);
            sent += await SpreadCrowd.LogInFromManyAddresses((holds, fault) => Expect(findings, holds, fault), server, home);
            sent += await SpreadCrowd.RegisterFromManyAddresses((holds, fault) => Expect(findings, holds, fault), server, home);
            sent += await SpreadCrowd.LoopSavesFromManyAddresses((holds, fault) => Expect(findings, holds, fault), server);

            Expect(findings, (await home.Account(2, Owner, MixedLoad.Digest)).Id == ownerId, "The owner could not log in at the end.");

            // Stopped as an operator stops it, beside uploads whose clients gave up and that it is still writing: what it keeps
            // is then whole, where after a kill the next opening mends it.
            var stopped = server.Stop(TimeSpan.FromSeconds(10));
            Expect(findings, server.ExitCode == 0 && stopped < StopWithin, $"The server ended with {server.ExitCode} {stopped.TotalSeconds:0.0} s after it was told to stop.");
            var lines = server.Lines;
            Expect(findings, !lines.Any(IsCrash), $"The server logged a crash: {lines.FirstOrDefault(IsCrash)}");
            CheckModes(findings, data);
        }

        CheckWhole(findings, data);
        sent += await ServerMishaps.Play(findings);
        sent += await RefusalsAndClaims.RefuseRatingsBesideUploads(findings);
        sent += await RefusalsAndClaims.DeleteTheLockUnderLargeSaves(findings);
        sent += await CrowdedRoom.HoldConnectionsOpen((holds, fault) => Expect(findings, holds, fault));
        sent += await SpreadCrowd.HoldIdleConnections((holds, fault) => Expect(findings, holds, fault));
        sent += await SpreadCrowd.StopBesideSlowBodies((holds, fault) => Expect(findings, holds, fault));
        return sent;
    }

    /// <summary>Guesses from another address may slow the owner down a little, and never shut him out.</summary>
    static async Task<int> GuessAtTheOwner(Findings findings, ServerClient home, ServerClient guesser, string ownerId)
    {
        for (var i = 0; i < Guesses; i++)
            Expect(findings, (await guesser.Account(2, Owner, $"guess {i}")).Code is 5 or 6, "A wrong password was not refused.");

        var (_, id, ms) = await home.Account(2, Owner, MixedLoad.Digest);
        Expect(findings, id == ownerId && ms < SlowestOwner.TotalMilliseconds, $"After {Guesses} guesses the owner got \"{id}\" in {ms:0} ms.");
        return Guesses + 1;
    }

    /// <summary>A wrong password takes as long for an address without an account, each from an address of its own.</summary>
    static async Task<int> TellAccountsApart(Findings findings, Uri server, ServerClient home)
    {
        const int Tries = 5;
        const string Known = "known@mill.test";
        await home.Account(1, Known, MixedLoad.Digest);
        var (known, unknown) = (new List<double>(), new List<double>());
        for (var i = 0; i < Tries; i++)
        {
            using var one = new ServerClient(server, $"127.0.1.{i + 1}");
            using var other = new ServerClient(server, $"127.0.2.{i + 1}");
            known.Add((await one.Account(2, Known, "wrong")).Ms);
            unknown.Add((await other.Account(2, $"nobody{i}@mill.test", "wrong")).Ms);
        }

        var (withAccount, without) = (MixedLoad.Percentile(known, 0.5), MixedLoad.Percentile(unknown, 0.5));
        Console.WriteLine($"  wrong password: {withAccount:0} ms with an account, {without:0} ms without");
        Expect(findings, without > withAccount / 2 && without < withAccount * 2,
            $"A wrong password took {withAccount:0} ms with an account and {without:0} ms without.");
        return 2 * Tries + 1;
    }

    static async Task<int> SendAnOlderSave(Findings findings, MixedLoad load, ServerClient home, string ownerId)
    {
        var (_, older) = await load.Upload(ownerId, "2024-03-03 08:00:00.000", "b2xkZXI=");
        var (_, kept) = await home.Post(GameForms.SaveScript, GameForms.Download(ownerId));
        Expect(findings, older.Contains("\"4\"") && kept.Contains("bmV3ZXI=") && kept.Contains(OwnerSave),
            $"An older save was answered {older}, and the server kept {kept[..Math.Min(kept.Length, 200)]}");
        return 2;
    }

    static async Task<int> ImitateNames(Findings findings, MixedLoad load, ServerClient home)
    {
        string[] alike = ["Oak\u200bWorks", "\u202eskroW kaO", "\u041eak Works", "\uFEFF", "ＯＡＫ ＷＯＲＫＳ", "oak  works", "\u3164"];
        await load.Rate(1, "oak", "Oak Works", 1);
        foreach (var (name, i) in alike.Select((name, i) => (name, i)))
        {
            var (_, reply) = await load.Rate(1, $"imitator {i}", name, 1);
            Expect(findings, reply is "0@2" or "0@3", $"The name {Escaped(name)} was taken beside \"Oak Works\": {reply}");
        }

        var (nul, _, _) = await home.Account(1, "\u0000@x.y", MixedLoad.Digest);
        var (first, _, _) = await home.Account(1, "caf\u00e9@mill.test", MixedLoad.Digest);
        var (second, _, _) = await home.Account(1, "cafe\u0301@mill.test", MixedLoad.Digest);
        Expect(findings, nul == 2 && first == 0 && second == 3, $"Odd addresses were answered {nul}, {first} and {second}.");
        return alike.Length + 4;
    }

    /// <summary>The mixed load, with the operator barring a player once a second as the documentation says.</summary>
    static async Task<int> PlayWhileLoggingInAndBarring(Findings findings, MixedLoad load, string data)
    {
        await load.Rate(1, "barred", "Barred Mill", 1);
        var (bans, banFailures) = (0, 0);
        var (others, logins, failed) = await load.Play(LoadLength, () =>
        {
            if (Interlocked.Increment(ref bans) <= BanRuns && !Bar(Path.Combine(data, "server.db"), "Barred Mill"))
                Interlocked.Increment(ref banFailures);
        });

        var (p50, p99) = (MixedLoad.Percentile(others, 0.5), MixedLoad.Percentile(others, 0.99));
        var loginP50 = MixedLoad.Percentile(logins, 0.5);
        Console.WriteLine(FormattableString.Invariant(
            $"  {MixedLoad.PerSecond} requests/s, {MixedLoad.LoginsInHundred}% logins: p50 {p50:0.0} ms, p99 {p99:0.0} ms, logins p50 {loginP50:0} ms"));
        Console.WriteLine($"  ban command: {Math.Min(bans, BanRuns) - banFailures} of {Math.Min(bans, BanRuns)} worked while players played");
        Expect(findings, failed == 0, $"{failed} requests of the mixed load went wrong.");
        Expect(findings, banFailures == 0, $"The ban command failed {banFailures} times while players played.");
        return others.Count + logins.Count;
    }

    /// <summary>Runs the ban command of the server's documentation.</summary>
    static bool Bar(string database, string name)
    {
        var start = new ProcessStartInfo("sqlite3", ["-cmd", ".timeout 10000", database, $"UPDATE players SET banned = 1 WHERE name = '{name}'"])
        {
            RedirectStandardError = true,
        };
        using var command = Process.Start(start)!;
        command.StandardError.ReadToEnd();
        command.WaitForExit();
        return command.ExitCode == 0;
    }

    /// <summary>Large posts at once, to a stranger's save and to the error report, which may take the largest body.</summary>
    static async Task<int> PostLargeBodies(Findings findings, RealServer server, ServerClient home)
    {
        var (save, report) = (Body($"Method=1&Facebook={new string('0', 32)}&Guid=&SavedData="), Body("Method=ANR&DeviceId=d&ErrorCode=1&Message="));
        var posts = Enumerable.Range(0, LargePosts).Select(async i =>
        {
            var content = new ByteArrayContent(i % 2 == 0 ? save : report);
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            try
            {
                return await home.Post(i % 2 == 0 ? "user.php" : "error.php", content);
            }
            catch (HttpRequestException)
            {
                // The server may close the connection on a body that it refused before it had come.
                return HttpStatusCode.Forbidden;
            }
        });

        var statuses = await Task.WhenAll(posts);
        var peak = server.PeakMemory;
        Console.WriteLine($"  {LargePosts} posts of {LargeSize >> 20} MiB: peak memory {peak >> 20} MiB; "
            + string.Join(", ", statuses.CountBy(status => (int)status).Select(pair => $"{pair.Value} x {pair.Key}")));
        Expect(findings, peak < MostMemory, $"The server held {peak >> 20} MiB under {LargePosts} large posts.");
        Expect(findings, statuses.All(status => status is HttpStatusCode.OK or HttpStatusCode.Forbidden or HttpStatusCode.ServiceUnavailable),
            $"Large posts were answered {string.Join(", ", statuses.Distinct())}.");
        return LargePosts;

        static byte[] Body(string head)
        {
            var body = new byte[LargeSize];
            Array.Fill(body, (byte)'x');
            Encoding.ASCII.GetBytes(head).CopyTo(body, 0);
            return body;
        }
    }

    /// <summary>Many downloads at once of a large game, which the server holds while it sends each.</summary>
    static async Task<int> DownloadALargeGame(Findings findings, RealServer server, MixedLoad load, ServerClient home)
    {
        var (_, id, _) = await home.Account(1, "large@mill.test", MixedLoad.Digest);
        var (stored, _) = await load.Upload(id, OwnerSave, new string('x', LargeSize / 2));
        var downloads = await Task.WhenAll(Enumerable.Range(0, LargePosts).Select(async _ =>
        {
            try
            {
                return (await home.Post(GameForms.SaveScript, GameForms.Download(id))).Status;
            }
            catch (HttpRequestException)
            {
                return HttpStatusCode.BadGateway;
            }
        }));

        var peak = server.PeakMemory;
        Console.WriteLine($"  {LargePosts} downloads of a {LargeSize >> 21} MiB game: peak memory {peak >> 20} MiB; "
            + string.Join(", ", downloads.CountBy(status => (int)status).Select(pair => $"{pair.Value} x {pair.Key}")));
        Expect(findings, stored == HttpStatusCode.OK, $"A large game could not be stored: {stored}.");
        Expect(findings, peak < MostMemory, $"The server held {peak >> 20} MiB under {LargePosts} large downloads.");
        Expect(findings, downloads.All(status => status is HttpStatusCode.OK or HttpStatusCode.ServiceUnavailable),
            $"Large downloads were answered {string.Join(", ", downloads.Distinct())}.");
        return LargePosts + 2;
    }

    /// <summary>Each fault of HTTP itself gets the server's plain words, and is no crash.</summary>
    static async Task<int> BreakHttp(Findings findings, Uri server)
    {
        (string What, string Request, Func<Stream, Task> Body, string Expected)[] faults =
        [
            ("a length over the limit", Head("Content-Length: 100000000"), _ => Task.CompletedTask, "413 The form is too large."),
            ("a malformed chunk", Head("Transfer-Encoding: chunked") + "ZZ\r\nx\r\n", _ => Task.CompletedTask, "400 The request is malformed."),
            ("a body a byte a second", Head("Content-Length: 1000"), Trickle, "408 The form came too slowly."),
            ("100 MB chunked", Head("Transfer-Encoding: chunked"), Chunks, "413 The form is too large."),
        ];
        foreach (var (what, request, rest, expected) in faults)
        {
            var reply = await RawHttp.Send(server, request, rest);
            Console.WriteLine($"  {what}: {reply}");
            Expect(findings, reply == expected, $"For {what} the server answered \"{reply}\".");
        }

        return faults.Length;

        static string Head(string header) =>
            $"POST /error.php HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/x-www-form-urlencoded\r\n{header}\r\n\r\n";

        static async Task Trickle(Stream stream)
        {
            for (var i = 0; i < 20; i++)
            {
                await stream.WriteAsync("x"u8.ToArray());
                await Task.Delay(1000);
            }
        }

        static async Task Chunks(Stream stream)
        {
            var chunk = Encoding.ASCII.GetBytes($"100000\r\n{new string('x', 0x100000)}\r\n");
            for (var i = 0; i < 100; i++)
                await stream.WriteAsync(chunk);
        }
    }

    static void CheckModes(Findings findings, string data)
    {
        if (OperatingSystem.IsWindows())
            return;

        var own = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Expect(findings, File.GetUnixFileMode(data) == (own | UnixFileMode.UserExecute), $"The data folder's mode is {File.GetUnixFileMode(data)}.");
        foreach (var file in Directory.GetFiles(data, "server.db*"))
            Expect(findings, File.GetUnixFileMode(file) == own, $"{Path.GetFileName(file)}'s mode is {File.GetUnixFileMode(file)}.");
    }

    /// <summary>Every stored account, save and score is whole.</summary>
    static void CheckWhole(Findings findings, string data)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(data, "server.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        string Ask(string query) => $"{new SqliteCommand(query, database).ExecuteScalar()}";

        Expect(findings, Ask("PRAGMA integrity_check") == "ok", "The database is damaged.");
        (string Query, string Fault)[] wholes =
        [
            ("SELECT COUNT(*) FROM accounts WHERE length(id) <> 32 OR length(salt) <> 16 OR length(hash) <> 32", "An account is not whole."),
            ("""
                SELECT COUNT(*) FROM saves WHERE account NOT IN (SELECT id FROM accounts) OR CASE WHEN pieces IS NULL THEN saved_data = ''
                    ELSE (SELECT count(*) = 0 OR count(*) <> max(at) + 1 FROM save_pieces WHERE upload = pieces) END
                """, "A save is not whole."),
            ("SELECT COUNT(*) FROM save_pieces WHERE upload NOT IN (SELECT pieces FROM saves WHERE pieces IS NOT NULL)", "Pieces of a save were left behind."),
            ("SELECT COUNT(*) FROM players WHERE name = '' OR efficiency IS NULL OR overall IS NULL", "A score is not whole."),
        ];
        foreach (var (query, fault) in wholes)
            Expect(findings, Ask(query) == "0", fault);
        Expect(findings, Ask("SELECT banned FROM players WHERE name = 'Barred Mill'") == "1", "The barred player is not barred.");
    }

    static bool IsCrash(string line) =>
        line.Contains("fail:", StringComparison.Ordinal) || line.Contains("crit:", StringComparison.Ordinal)
        || line.Contains("unhandled exception", StringComparison.OrdinalIgnoreCase) || line.Contains("   at ", StringComparison.Ordinal);

    internal static string Escaped(string name) => string.Concat(name.Select(symbol => symbol < 128 ? $"{symbol}" : $"\\u{(int)symbol:x4}"));

    internal static void Expect(Findings findings, bool holds, string fault)
    {
        if (!holds)
            findings.Add(fault, "the server trial");
    }
}
