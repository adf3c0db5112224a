using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using System.Threading;
using Kerf.Dev.Server;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Each on a server of its own: a stranger looping rating requests that are refused beside an honest player's uploads, on
/// boards of many players; and the server's lock file deleted while large saves are uploaded, and a second server started
/// on the folder, after which every save answered as kept must download whole.
/// </summary>
static class RefusalsAndClaims
{
    const int HonestUploads = 300, Accounts = 4, LargeSave = 7_000_000;

    /// <summary>How many players are on the boards in each round of refusals.</summary>
    static readonly int[] Players = [30_000, 100_000];
    const string Digest = MixedLoad.Digest;

    /// <summary>In milliseconds: how much slower 99 in a hundred honest uploads may be beside the refusals than alone.</summary>
    const double SlowerBesideRefusals = 20;

    static readonly TimeSpan Uploading = TimeSpan.FromSeconds(3), SecondStart = TimeSpan.FromSeconds(20);

    public static async Task<int> RefuseRatingsBesideUploads(Findings findings)
    {
        using var folder = new TempFolder();
        using var server = new RealServer(Path.Combine(folder.Path, "data"));
        using var honest = new ServerClient(server.Address, "127.0.0.91");
        using var stranger = new ServerClient(server.Address, "127.0.0.92");
        var id = (await honest.Account(1, "honest@refusals.test", Digest)).Id;
        var (sent, seeded) = (1, 0);
        foreach (var players in Players)
        {
            SeededPlayers.Write(Path.Combine(server.DataFolder, "server.db"), players - seeded, seeded);
            seeded = players;
            sent += await RefuseBesideUploads(findings, honest, stranger, id, players, sent);
        }

        return sent;
    }

    /// <summary>Answers how many requests it sent; <paramref name="first"/> numbers the first upload's time.</summary>
    static async Task<int> RefuseBesideUploads(Findings findings, ServerClient honest, ServerClient stranger, string id, int players, int first)
    {
        await honest.Post("ratingChina.php", ("Method", "3"), ("Guid", "seed-1"));
        var alone = await Uploads(honest, id, first);
        using var stop = new CancellationTokenSource();
        var refusing = Task.Run(async () =>
        {
            var (refused, other) = (0, 0);
            while (!stop.IsCancellationRequested)
            {
                var (status, _) = await stranger.Post("ratingChina.php", ("Method", "10"), ("Guid", "seed-1"));
                (refused, other) = status == HttpStatusCode.BadRequest ? (refused + 1, other) : (refused, other + 1);
            }

            return (Refused: refused, Other: other);
        });
        var beside = await Uploads(honest, id, first + HonestUploads);
        await stop.CancelAsync();
        var (refusedCount, otherCount) = await refusing;

        var (aloneP99, besideP99) = (MixedLoad.Percentile(alone, 0.99), MixedLoad.Percentile(beside, 0.99));
        Console.WriteLine(FormattableString.Invariant(
            $"  {refusedCount} refused rating requests looped beside {HonestUploads} honest uploads of 1 KB, {players:N0} players: p50 {MixedLoad.Percentile(beside, 0.5):0.0} ms, p99 {besideP99:0.0} ms; alone p50 {MixedLoad.Percentile(alone, 0.5):0.0} ms, p99 {aloneP99:0.0} ms"));
        HostileClient.Expect(findings, otherCount == 0, $"{otherCount} rating requests with no such method were not refused.");
        HostileClient.Expect(findings, besideP99 < aloneP99 + SlowerBesideRefusals,
            $"Beside refused rating requests, with {players:N0} players, honest uploads took {besideP99:0.0} ms at p99, and {aloneP99:0.0} ms alone; the bound is {aloneP99 + SlowerBesideRefusals:0.0} ms.");
        return 1 + alone.Count + beside.Count + refusedCount + otherCount;
    }

    public static async Task<int> DeleteTheLockUnderLargeSaves(Findings findings)
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        using var server = new RealServer(data);
        var clients = Enumerable.Range(0, Accounts).Select(i => new ServerClient(server.Address, $"127.0.0.{101 + i}")).ToList();
        try
        {
            var ids = new List<string>();
            foreach (var (client, i) in clients.Select((client, i) => (client, i)))
                ids.Add((await client.Account(1, $"large{i}@claims.test", Digest)).Id);

            using var stop = new CancellationTokenSource();
            var uploading = clients.Select((client, i) => Task.Run(() => UploadUntil(client, ids[i], i, stop.Token))).ToList();
            await Task.Delay(Uploading);
            var deleted = TryDelete(Path.Combine(data, "server.lock"));
            var (code, line) = StartASecond(data);
            await Task.Delay(Uploading);
            await stop.CancelAsync();
            var kept = await Task.WhenAll(uploading);

            var whole = 0;
            foreach (var (client, i) in clients.Select((client, i) => (client, i)))
            {
                var (status, copy) = await client.Post(GameForms.SaveScript, GameForms.Download(ids[i]));
                whole += kept[i].Game is { } game && status == HttpStatusCode.OK && (string?)JsonNode.Parse(copy)?["SavedData"] == game ? 1 : 0;
            }

            var answered = kept.Sum(each => each.Kept);
            Console.WriteLine($"  server.lock {(deleted ? "deleted" : "not deleted")} under {answered} uploads of {LargeSave:N0} characters answered \"0\"; a second server: exit {code}, {line}; {whole} of {Accounts} last saves downloaded whole");
            HostileClient.Expect(findings, code == 2 && line.Contains("another server", StringComparison.Ordinal),
                $"A second server on a folder whose lock was deleted ended with {code}: {line}");
            HostileClient.Expect(findings, whole == Accounts, $"Of {Accounts} last saves answered \"0\", {Accounts - whole} could not be downloaded whole.");
            return ids.Count + answered + Accounts;
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    /// <summary>Uploads of about a kilobyte one after another, each timed in milliseconds, each saved a millisecond later.</summary>
    static async Task<List<double>> Uploads(ServerClient client, string id, int first)
    {
        var times = new List<double>();
        for (var i = first; i < first + HonestUploads; i++)
        {
            var start = Stopwatch.GetTimestamp();
            await Upload(client, id, i, new string('h', 1000));
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }

    /// <summary>Answers the last game answered as kept, and how many were.</summary>
    static async Task<(string? Game, int Kept)> UploadUntil(ServerClient client, string id, int account, CancellationToken stop)
    {
        var (last, kept) = ((string?)null, 0);
        for (var go = 1; !stop.IsCancellationRequested; go++)
        {
            var game = $"{account}.{go}." + new string('g', LargeSave - 20);
            var (status, text) = await Upload(client, id, go, game);
            if (status == HttpStatusCode.OK && text == """{"ResponseCode":"0"}""")
                (last, kept) = (game, kept + 1);
        }

        return (last, kept);
    }

    static Task<(HttpStatusCode Status, string Text)> Upload(ServerClient client, string id, int go, string game) =>
        client.Post(GameForms.SaveScript, GameForms.Upload(id, game, GameForms.LastSave(go / 1000.0)));

    /// <summary>Windows refuses to delete a file that is open, which keeps the claim too.</summary>
    static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Starts another server on the folder, and ends it once it listens, as its start has done what it does. Answers its exit
    /// code, -1 when it listened, and its last line.
    /// </summary>
    static (int Code, string Line) StartASecond(string data)
    {
        var program = Path.Combine(Repository.Root, "artifacts", "publish", "Kerf.Server", "Kerf.Server.dll");
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var process = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", "http://127.0.0.1:0", "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.OutputDataReceived += (_, line) => { if (line.Data is { } text) lines.Enqueue(text); };
        process.ErrorDataReceived += (_, line) => { if (line.Data is { } text) lines.Enqueue(text); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        for (var waited = Stopwatch.StartNew(); !process.HasExited && waited.Elapsed < SecondStart; Thread.Sleep(50))
        {
            if (lines.Any(line => line.Contains("Now listening", StringComparison.Ordinal)))
                break;
        }

        var ended = process.HasExited;
        if (!ended)
            process.Kill();

        process.WaitForExit();
        return (ended ? process.ExitCode : -1, lines.LastOrDefault(line => line.Trim() != "") ?? "");
    }
}
