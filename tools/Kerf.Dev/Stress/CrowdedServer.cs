using System.Diagnostics;
using System.Net;
using System.Text;
using System.Threading;
using Kerf.Dev.Server;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Large and slow requests against the real server, with an honest player timed beside them: strangers trickling hang
/// reports, a game that the reply writes six times as long, and one account looping the largest saves.
/// </summary>
static class CrowdedServer
{
    const int Loops = 4;

    static readonly int LargestSave = GameForms.LargestUpload;
    const string Digest = MixedLoad.Digest;

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3), Honest = TimeSpan.FromSeconds(10), Looping = TimeSpan.FromSeconds(15);

    /// <summary>The slowest that an honest player's save may take beside the strangers.</summary>
    static readonly TimeSpan SlowestSave = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The slowest that an honest player's large download may take beside strangers who read slowly, and that his save of a
    /// megabyte may take beside one account looping the largest saves.
    /// </summary>
    static readonly TimeSpan SlowestLargeSave = TimeSpan.FromSeconds(2);

    /// <summary>How many downloads of one account may be under way at once, as the server has it.</summary>
    const int DownloadsAtOnce = 4;

    /// <summary>
    /// In milliseconds: the slowest that 99 in a hundred small requests may take beside the large saves, on a quiet machine and
    /// on a busy one, beyond what they took before the loops. A machine is taken to be quiet when, before the loops, 99 in a
    /// hundred took less than <see cref="Quiet"/>.
    /// </summary>
    const double SlowestSmall = 20, SlowestSmallWhenBusy = 50, Quiet = 5;

    public static async Task<int> Play(Action<bool, string> expect, RealServer server, ServerClient home)
    {
        var sent = 0;
        foreach (var senders in (int[])[4, 40])
            sent += await TrickleBesideAPlayer(expect, server, senders);

        foreach (var strangers in (int[])[1, 10])
            sent += await ReadSlowlyBesideAPlayer(expect, server, strangers);

        sent += await KeepAGameOfControlCharacters(expect, home);
        sent += await LoopTheLargestSaves(expect, server, home);
        return sent;
    }

    /// <summary>The player comes from an address of his own: the trial's own address has been turned away as busy by now.</summary>
    static async Task<int> TrickleBesideAPlayer(Action<bool, string> expect, RealServer server, int senders)
    {
        using var home = new ServerClient(server.Address, $"127.0.5.{senders}");
        var id = await Register(home, $"honest{senders}@mill.test");
        await Upload(home, id, new string('x', 1_000_000), 0);
        using var stop = new CancellationTokenSource();
        var trickling = Enumerable.Range(0, senders).Select(i => SlowSender.Trickle(server.Address, $"127.0.4.{i + 1}", stop.Token)).ToArray();
        await Task.Delay(Settling);

        var (worstDownload, worstUpload, failed, tries, firstFailure) = (0.0, 0.0, 0, 0, (string?)null);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Honest; tries++)
        {
            var start = Stopwatch.GetTimestamp();
            var (downloaded, copy) = await home.Post(GameForms.SaveScript, GameForms.Download(id));
            worstDownload = Math.Max(worstDownload, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            start = Stopwatch.GetTimestamp();
            var (uploaded, answer) = await Upload(home, id, new string('y', 200_000), tries + 1);
            worstUpload = Math.Max(worstUpload, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (downloaded != HttpStatusCode.OK || !copy.Contains("\"ResponseCode\":\"0\"") || answer != """{"ResponseCode":"0"}""")
                (failed, firstFailure) = (failed + 1, firstFailure ?? $"{(int)downloaded} {copy[..Math.Min(copy.Length, 60)]}, {answer}");
        }

        await stop.CancelAsync();
        var letGo = (await Task.WhenAll(trickling)).Sum();
        Console.WriteLine(FormattableString.Invariant(
            $"  {senders} strangers trickling: {tries} downloads of 1 MB and uploads of 200 KB, worst {worstDownload:0} and {worstUpload:0} ms, {failed} failed; the strangers were let go {letGo} times"));
        expect(failed == 0, $"Beside {senders} strangers trickling, {failed} of {tries} honest saves failed, the first as {firstFailure}.");
        expect(Math.Max(worstDownload, worstUpload) < SlowestSave.TotalMilliseconds,
            $"Beside {senders} strangers trickling, an honest save took {Math.Max(worstDownload, worstUpload):0} ms.");
        return 2 * tries + 2;
    }

    /// <summary>
    /// Strangers with large saves of their own download them, as many at once as an account may, each from an address of his
    /// own, and take the replies a thousand bytes a second; an honest player downloads a large game beside them.
    /// </summary>
    static async Task<int> ReadSlowlyBesideAPlayer(Action<bool, string> expect, RealServer server, int strangers)
    {
        using var home = new ServerClient(server.Address, $"127.0.7.{strangers}");
        var id = await Register(home, $"reader{strangers}@mill.test");
        var game = new string('h', 7 << 20);
        await Upload(home, id, game, 0);
        var accounts = new List<string>();
        for (var i = 0; i < strangers; i++)
        {
            accounts.Add(await Register(home, $"slow{strangers}.{i}@mill.test"));
            await Upload(home, accounts[^1], new string('s', LargestSave - 1000), 0);
        }

        using var stop = new CancellationTokenSource();
        var reading = accounts.SelectMany((account, i) => Enumerable.Range(1, DownloadsAtOnce)
            .Select(reader => SlowReader.Read(server.Address, $"127.0.8.{DownloadsAtOnce * i + reader}", account, stop.Token))).ToArray();
        await Task.Delay(Settling);

        var (worst, failed, tries, firstFailure) = (0.0, 0, 0, (string?)null);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Honest; tries++)
        {
            var start = Stopwatch.GetTimestamp();
            var (status, copy) = await home.Post(GameForms.SaveScript, GameForms.Download(id));
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (status != HttpStatusCode.OK || !copy.Contains($"\"SavedData\":\"{game}\"", StringComparison.Ordinal))
                (failed, firstFailure) = (failed + 1, firstFailure ?? $"{(int)status} {copy[..Math.Min(copy.Length, 60)]}");
        }

        await stop.CancelAsync();
        var ended = (await Task.WhenAll(reading)).Sum();
        Console.WriteLine(FormattableString.Invariant(
            $"  {reading.Length} strangers reading their 8 MiB saves slowly: {tries} honest downloads of 7 MiB, worst {worst:0} ms, {failed} failed; the strangers' replies ended or were refused {ended} times"));
        expect(failed == 0, $"Beside {reading.Length} strangers reading slowly, {failed} of {tries} honest downloads failed, the first as {firstFailure}.");
        expect(worst < SlowestLargeSave.TotalMilliseconds, $"Beside {reading.Length} strangers reading slowly, an honest download took {worst:0} ms.");
        return tries + 2 * (strangers + 1);
    }

    /// <summary>Each control character goes as three bytes and comes back as six characters: the largest such game still comes back.</summary>
    static async Task<int> KeepAGameOfControlCharacters(Action<bool, string> expect, ServerClient home)
    {
        var id = await Register(home, "controls@mill.test");
        var game = new string('\u0001', LargestSave / 3 - 1000);
        var (_, kept) = await Upload(home, id, game, 0);
        var (status, copy) = await home.Post(GameForms.SaveScript, GameForms.Download(id));
        Console.WriteLine($"  a game of {game.Length:N0} control characters: kept {kept}, downloaded {(int)status}, {copy.Length:N0} characters");
        expect(kept != """{"ResponseCode":"0"}""" || status == HttpStatusCode.OK && copy.EndsWith(@"\u0001\u0001"",""Compression"":""1""}", StringComparison.Ordinal),
            $"A game of control characters was kept ({kept}) and downloaded as {(int)status}.");
        return 2;
    }

    /// <summary>One account uploads and downloads the largest save in a loop on a few connections; another sender's small requests are timed.</summary>
    static async Task<int> LoopTheLargestSaves(Action<bool, string> expect, RealServer server, ServerClient home)
    {
        var (large, small) = (await Register(home, "looping@mill.test"), await Register(home, "small@mill.test"));
        await Upload(home, small, "c2F3ZHVzdA==", 0);
        using var other = new ServerClient(server.Address, "127.0.0.77");
        using var looper = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        var (game, stamp) = (new string('x', LargestSave - 1000), Encoding.ASCII.GetBytes(Encoded(GameForms.LastSave(0))));
        using var before = new CancellationTokenSource(Settling);
        using var stop = new CancellationTokenSource(Settling + Looping);
        var (idleReads, idleWrites, _) = await Small(other, small, before.Token);
        var loops = StartLoops();
        var saving = Task.Run(() => SaveBeside(server, stop.Token));
        var (reads, writes, failed) = await Small(other, small, stop.Token);
        var ended = await Task.WhenAll(loops);
        var (saves, slowestSave, savesFailed, firstFailure) = await saving;
        var alive = (await home.Post("datetime.php", ("DeviceDateTime", "2024-05-01 10:00:00"))).Status == HttpStatusCode.OK;
        var all = reads.Concat(writes).ToList();
        var idle = idleReads.Concat(idleWrites).ToList();
        var idleP99 = MixedLoad.Percentile(idle, 0.99);
        Console.WriteLine(FormattableString.Invariant(
            $"  {Loops} loops of {LargestSave >> 20} MiB saves: {ended.Sum(loop => loop.Done)} uploads and downloads, {ended.Sum(loop => loop.Busy)} busy; another sender's small requests p50 {MixedLoad.Percentile(all, 0.5):0.0} ms, p99 {MixedLoad.Percentile(all, 0.99):0.0} ms, max {all.DefaultIfEmpty().Max():0.0} ms (reads p99 {MixedLoad.Percentile(reads, 0.99):0.0}, writes p99 {MixedLoad.Percentile(writes, 0.99):0.0}; p99 {idleP99:0.0} ms before the loops); the database's log {LogSize(server):0.0} MiB"));
        Console.WriteLine(FormattableString.Invariant(
            $"  beside them, a player's saves of 1 MB from another address: {saves} uploads and downloads, the slowest {slowestSave:0} ms, {savesFailed} failed"));
        expect(alive, "The server died under the large saves.");
        expect(savesFailed == 0, $"Beside the large saves, {savesFailed} of {saves} saves of 1 MB failed, the first as {firstFailure}.");
        expect(slowestSave < SlowestLargeSave.TotalMilliseconds, $"Beside the large saves, a save of 1 MB took {slowestSave:0} ms.");
        expect(failed == 0, $"{failed} small requests failed beside the large saves.");

        // What a busy machine adds to every request is measured before the loops and allowed for.
        var slowest = (idleP99 < Quiet ? SlowestSmall : SlowestSmallWhenBusy) + idleP99;
        expect(MixedLoad.Percentile(all, 0.99) < slowest,
            $"Beside the large saves, small requests took {MixedLoad.Percentile(all, 0.99):0.0} ms at p99, and {idleP99:0.0} ms before; the bound is {slowest:0.0} ms.");
        return idle.Count + all.Count + saves + 2 * ended.Sum(loop => loop.Done + loop.Busy);

        Task<(int Done, int Busy)>[] StartLoops() => [.. Enumerable.Range(0, Loops).Select(i => Task.Run(async () =>
        {
            // Written once and sent again with a later time each go, so that each is kept, and this process makes little garbage.
            var body = await UploadForm(large, game, 0);
            var dateAt = body.AsSpan().IndexOf(stamp);
            var (done, busy) = (0, 0);
            for (var go = 1; !stop.IsCancellationRequested; go++)
            {
                Encoding.ASCII.GetBytes(Encoded(GameForms.LastSave(go * Loops + i))).CopyTo(body, dateAt);
                var content = new ByteArrayContent(body);
                content.Headers.ContentType = new("application/x-www-form-urlencoded");
                var statuses = (await Drained(looper, content), await Drained(looper, new FormUrlEncodedContent([new("Method", "3"), new("Facebook", large)])));
                (done, busy) = statuses is (HttpStatusCode.OK, HttpStatusCode.OK) ? (done + 1, busy) : (done, busy + 1);
            }

            return (done, busy);
        }))];
    }

    /// <summary>
    /// A player with a save of a megabyte, from an address of his own, uploads and downloads it one after the other until
    /// <paramref name="stop"/>. Answers how many he sent, the slowest in milliseconds, and how many failed.
    /// </summary>
    static async Task<(int Sent, double Slowest, int Failed, string? First)> SaveBeside(RealServer server, CancellationToken stop)
    {
        using var player = new ServerClient(server.Address, "127.0.0.78");
        var id = await Register(player, "beside@mill.test");
        var game = new string('m', 1_000_000);
        var (sent, slowest, failed, first) = (0, 0.0, 0, (string?)null);
        while (!stop.IsCancellationRequested)
        {
            var start = Stopwatch.GetTimestamp();
            var (status, text) = sent % 2 == 0
                ? await Upload(player, id, game, sent + 1)
                : await player.Post(GameForms.SaveScript, GameForms.Download(id));
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            var kept = status == HttpStatusCode.OK && (sent % 2 == 0 ? text == """{"ResponseCode":"0"}""" : text.Contains($"\"SavedData\":\"{game}\"", StringComparison.Ordinal));
            if (!kept)
                (failed, first) = (failed + 1, first ?? $"{(int)status} {text[..Math.Min(text.Length, 60)]}");

            sent++;
        }

        return (sent, slowest, failed, first);
    }

    /// <summary>Small reads and writes one after another, each timed in milliseconds, until <paramref name="stop"/>.</summary>
    static async Task<(List<double> Reads, List<double> Writes, int Failed)> Small(ServerClient other, string account, CancellationToken stop)
    {
        var (reads, writes, failed) = (new List<double>(), new List<double>(), 0);
        while (!stop.IsCancellationRequested)
        {
            var write = (reads.Count + writes.Count) % 2 == 1;
            var start = Stopwatch.GetTimestamp();
            var (status, _) = write
                ? await other.Post("message.php", ("Message", "beside the large saves"), ("DeviceId", "d"))
                : await other.Post(GameForms.SaveScript, GameForms.Summary(account));
            (write ? writes : reads).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            failed += status == HttpStatusCode.OK ? 0 : 1;
            await Task.Delay(5);
        }

        return (reads, writes, failed);
    }

    /// <summary>In MiB: how large the database's write-ahead log has grown.</summary>
    static double LogSize(RealServer server)
    {
        var log = new FileInfo(Path.Combine(server.DataFolder, "server.db-wal"));
        return log.Exists ? log.Length / (double)(1 << 20) : 0;
    }

    /// <summary>Reads the reply a piece at a time and forgets it.</summary>
    static async Task<HttpStatusCode> Drained(HttpClient client, HttpContent content)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "user.php") { Content = content };
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            await reply.Content.CopyToAsync(Stream.Null);
            return reply.StatusCode;
        }
        catch (HttpRequestException)
        {
            return HttpStatusCode.BadGateway;
        }
    }

    static async Task<string> Register(ServerClient client, string email) => (await client.Account(1, email, Digest)).Id;

    static Task<(HttpStatusCode Status, string Text)> Upload(ServerClient client, string id, string game, int second) =>
        client.Post("user.php", [.. Fields(id, game, second)]);

    static Task<byte[]> UploadForm(string id, string game, int second) =>
        new FormUrlEncodedContent(Fields(id, game, second).Select(field => KeyValuePair.Create(field.Name, field.Value))).ReadAsByteArrayAsync();

    /// <summary>As a form writes it.</summary>
    static string Encoded(string value) => new FormUrlEncodedContent([new("", value)]).ReadAsStringAsync().Result[1..];


    static (string Name, string Value)[] Fields(string id, string game, int second) => GameForms.Upload(id, game, GameForms.LastSave(second));
}
