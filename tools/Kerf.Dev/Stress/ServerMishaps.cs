using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Kerf.Dev.Server;
using Kerf.Testing;
using Kerf.Testing.Stress;
using Microsoft.Data.Sqlite;

namespace Kerf.Dev.Stress;

/// <summary>
/// Plays against the real server what must be kept as it was sent, or refused, but never answered as kept and changed:
/// texts that hold any character, and a disk that fills up under the players. What it refused must count nowhere, and the
/// boards must show what the database holds.
/// </summary>
static class ServerMishaps
{
    /// <summary>In bytes: room for the database of a few players, and no more once the rest has been filled.</summary>
    const int DiskSize = 16 << 20;

    const int Players = 20, Reports = 200, Newcomers = 20;


    public static async Task<int> Play(Findings findings)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            findings.Add("A full disk was not tried, as it takes root to mount one.", "the server trial");
            return 0;
        }

        using var folder = new TempFolder();
        using var disk = new SmallDisk(Path.Combine(folder.Path, "disk"), $"size={DiskSize}");
        var data = Path.Combine(disk.Folder, "data");
        using var server = new RealServer(data);
        using var client = new ServerClient(server.Address);
        var load = await MixedLoad.Ready(server, client, Players);
        var sent = await SendOddTexts(findings, client, load);

        disk.Fill();
        var (refused, kept) = await Report(findings, load, data, first: 1_000_000_000);
        Console.WriteLine($"  full disk: {refused} of {refused + kept} score reports refused, {kept} kept");
        Expect(findings, refused > 0, "Not one score report was refused on a full disk.");
        await CheckCountries(findings, client, data, "On a full disk");
        CheckLog(findings, server.Lines, refused);

        disk.Empty();
        await CheckPlaces(findings, load, data, "Once the disk had room again");
        var (refusedLater, keptLater) = await Report(findings, load, data, first: 2_000_000_000);
        Expect(findings, refusedLater == 0, $"{refusedLater} score reports were refused once the disk had room again.");
        await CheckCountries(findings, client, data, "At the end");
        await CheckPlaces(findings, load, data, "At the end");
        sent += RefuseStarts(findings, server.Address, data, folder.Path);
        return sent + refused + kept + refusedLater + keptLater + 2 * Players + 2 * (Players + Newcomers);
    }

    /// <summary>
    /// Every text of a save, long and holding each character that is no letter, comes back as it was sent; and a save whose
    /// game is not UTF-8 is refused and changes nothing.
    /// </summary>
    static async Task<int> SendOddTexts(Findings findings, ServerClient client, MixedLoad load)
    {
        var (_, id) = load.Accounts[0];
        var odd = new string('c', 600) + string.Concat(Enumerable.Range(0, 0x20).Append(0x7F).Append(0xFEFF).Append(0xFFFF).Select(char.ConvertFromUtf32))
            + "\u2028🌲\"\\&=+%";
        string[] texts = ["Guid", "Settings", "SavedData", "Compression"];
        var (stored, _) = await client.Post(
            GameForms.SaveScript, GameForms.Upload(id, "", GameForms.LastSave(1)).With([.. texts.Select(name => (name, $"{name}\0{odd}"))]));
        var copy = JsonNode.Parse((await client.Post(GameForms.SaveScript, GameForms.Download(id))).Text)!;
        var cut = texts.Where(name => (string?)copy[name] != $"{name}\0{odd}").ToList();
        Console.WriteLine($"  texts of {odd.Length + 10} characters with every control character: {texts.Length - cut.Count} of {texts.Length} came back whole");
        Expect(findings, stored == HttpStatusCode.OK && cut.Count == 0, $"A save answered {(int)stored} came back with {string.Join(", ", cut)} changed.");

        var halfAPair = new StringContent($"Method=1&Facebook={id}&SavedData=%ED%A0%80", Encoding.ASCII, "application/x-www-form-urlencoded");
        var refused = await client.Post("user.php", halfAPair);
        var kept = JsonNode.Parse((await client.Post(GameForms.SaveScript, GameForms.Download(id))).Text)!;
        Expect(findings, refused == HttpStatusCode.BadRequest && (string?)kept["SavedData"] == $"SavedData\0{odd}",
            $"A save that is not UTF-8 was answered {(int)refused}, and the kept copy changed.");
        return 4;
    }

    /// <summary>
    /// Reports scores for every player and enrols newcomers, each score of its own, and checks that what was answered as kept
    /// is in the database and what was refused is not. A player's reports go one after another. Answers how many were
    /// refused and how many kept.
    /// </summary>
    static async Task<(int Refused, int Kept)> Report(Findings findings, MixedLoad load, string data, long first)
    {
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(async player =>
        {
            var (guid, lastKept, counts) = ($"load-{player}", (long?)null, (Refused: 0, Kept: 0));
            for (var score = first + player; score < first + Reports; score += Players)
            {
                var isKept = Kept(findings, await load.Rate(2, guid, "", score));
                (lastKept, counts) = isKept ? (score, (counts.Refused, counts.Kept + 1)) : (lastKept, (counts.Refused + 1, counts.Kept));
            }

            return (Guid: guid, LastKept: lastKept, Counts: counts);
        }));
        var newcomers = await Task.WhenAll(Enumerable.Range(0, Newcomers).Select(async newcomer =>
        {
            var (guid, score) = ($"new-{first}-{newcomer}", first + Reports + newcomer);
            return (Guid: guid, IsKept: Kept(findings, await load.Rate(1, guid, $"New {first / 1_000_000_000}-{newcomer}", score)));
        }));

        var scores = Scores(data);
        foreach (var (guid, lastKept, _) in players)
        {
            Expect(findings, lastKept is null || scores[guid].Efficiency == lastKept,
                $"{guid}'s last score answered as kept was {lastKept}, and the database holds {scores[guid].Efficiency}.");
        }

        foreach (var (guid, isKept) in newcomers)
            Expect(findings, scores.ContainsKey(guid) == isKept, $"A newcomer answered as {(isKept ? "kept" : "refused")} is {(isKept ? "not " : "")}in the database.");

        var refused = players.Sum(player => player.Counts.Refused) + newcomers.Count(newcomer => !newcomer.IsKept);
        return (refused, Reports + Newcomers - refused);
    }

    /// <summary>Whether a score report was answered as kept. The only other answer is that the server failed.</summary>
    static bool Kept(Findings findings, (HttpStatusCode Status, string Text) reply)
    {
        var isKept = reply.Status == HttpStatusCode.OK && reply.Text.StartsWith("1@", StringComparison.Ordinal);
        Expect(findings, isKept || reply == (HttpStatusCode.InternalServerError, "The server failed."),
            $"A score report was answered {(int)reply.Status} \"{reply.Text}\".");
        return isKept;
    }

    /// <summary>Each country's total on the board, which needs no writing to read, is what the database makes it.</summary>
    static async Task CheckCountries(Findings findings, ServerClient client, string data, string when)
    {
        var totals = Scores(data).Values.GroupBy(player => player.Country)
            .ToDictionary(country => country.Key, country => Math.Round(country.Sum(player => (double)player.Overall)));
        var countries = (await client.Post("ratingChina.php", ("Method", "7"), ("Guid", "load-0"))).Text[2..].Split('|')[..^1];
        var shown = countries.Select(line => line.Split('&')).ToDictionary(line => long.Parse(line[1]), line => double.Parse(line[2]));
        Expect(findings, shown.Count == totals.Count && totals.All(total => shown.GetValueOrDefault(total.Key) == total.Value),
            $"{when}, the countries board showed {string.Join(", ", countries)}, where the database holds "
            + string.Join(", ", totals.Select(total => $"{total.Key}&{total.Value}")) + ".");
    }

    /// <summary>
    /// Each player's place, as the answer to a report of the score that the database holds for him, is the one that the
    /// database makes it.
    /// </summary>
    static async Task CheckPlaces(Findings findings, MixedLoad load, string data, string when)
    {
        var scores = Scores(data);
        var byEfficiency = scores.OrderByDescending(player => player.Value.Efficiency).ThenBy(player => player.Value.Id)
            .Select(player => player.Key).ToList();
        foreach (var guid in scores.Keys.Where(guid => guid.StartsWith("load-", StringComparison.Ordinal)))
        {
            var (_, reply) = await load.Rate(2, guid, "", scores[guid].Efficiency);
            var place = byEfficiency.IndexOf(guid) + 1;
            Expect(findings, reply.StartsWith($"1@{place}|", StringComparison.Ordinal),
                $"{when}, {guid} was placed \"{reply}\" of {scores.Count}, where the database puts him {place}.");
        }
    }

    /// <summary>Each request that the full disk failed is told of in one line, in the words of the database, with no stack.</summary>
    static void CheckLog(Findings findings, IReadOnlyList<string> lines, int refused)
    {
        var failures = lines.Where(line => line.StartsWith("fail:", StringComparison.Ordinal)).ToList();
        Console.WriteLine($"  full disk: {failures.Count} lines logged, {failures.Count(line => line.Contains("   at ", StringComparison.Ordinal))} with a stack, "
            + $"such as \"{failures.FirstOrDefault()}\"");
        Expect(findings, failures.Count == refused && failures.All(line => !line.Contains("   at ", StringComparison.Ordinal) && line.Contains("full", StringComparison.Ordinal)),
            $"{refused} requests failed on a full disk, and the server logged {failures.Count} lines such as \"{failures.FirstOrDefault()}\"");
    }

    /// <summary>
    /// Starts that can't go on end at once, each with exit code 2 and a line that names what is wrong. Answers how many were
    /// tried.
    /// </summary>
    static int RefuseStarts(Findings findings, Uri taken, string kept, string folder)
    {
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");
        using var readOnly = new SmallDisk(Path.Combine(folder, "read-only"), "ro,size=1m");
        (string What, string[] Options, string Named)[] starts =
        [
            ("a port that is taken", ["--urls", taken.ToString().TrimEnd('/')], $"{taken.Port}"),
            ("a proxy that is no address", ["--proxy", "notanip"], "notanip"),
            ("an address that is none", ["--urls", "garbage"], "garbage"),
            ("a port past the last", ["--urls", "http://127.0.0.1:99999"], "99999"),
            ("a mistyped IP address, which would be heard on every network", ["--urls", "http://999.1.1.1:0"], "999.1.1.1"),
            ("a data folder under a file", ["--data", Path.Combine(file, "data")], Path.Combine(file, "data")),
            ("a data folder on a read-only disk", ["--data", Path.Combine(readOnly.Folder, "data")], "Read-only"),
            ("the data folder that a running server keeps", ["--data", kept], "another server"),
            ("a mistyped option, which would keep data in another folder", ["--dat", Path.Combine(folder, "unused")], "--dat"),
            ("an option given twice", ["--urls", "http://127.0.0.1:0", "--URLS", "http://127.0.0.1:0"], "twice"),
        ];
        foreach (var (what, options, named) in starts)
        {
            var (code, lines, ms) = Start([.. options, .. options.Contains("--data") ? ["--urls", "http://127.0.0.1:0"] : (string[])["--data", Path.Combine(folder, "unused")]]);
            Console.WriteLine($"  start with {what}: exit {code} in {ms:0} ms, {string.Join(" / ", lines)}");
            Expect(findings, code == 2 && lines is [var line] && line.StartsWith("Kerf.Server: ", StringComparison.Ordinal) && line.Contains(named, StringComparison.Ordinal),
                $"A start with {what} ended with {code} and {lines.Count} lines: {string.Join(" / ", lines.Take(3))}");
        }

        return starts.Length;
    }

    /// <summary>
    /// Runs the server to its end, or for as long as a refusal would take at the most. Answers its exit code, -1 when it had not
    /// ended, and what it printed.
    /// </summary>
    static (int ExitCode, List<string> Lines, double Ms) Start(string[] options)
    {
        var program = Path.Combine(Repository.Root, "artifacts", "publish", "Kerf.Server", "Kerf.Server.dll");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", [program, .. options]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        var ended = process.WaitForExit(TimeSpan.FromSeconds(20));
        if (!ended)
            process.Kill();

        process.WaitForExit();
        var lines = $"{output.Result}\n{errors.Result}".Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        return (ended ? process.ExitCode : -1, lines, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>What the database holds for each player that is not barred, read as the operator would.</summary>
    static Dictionary<string, (long Id, long Country, long Efficiency, long Overall)> Scores(string data)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(data, "server.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = new SqliteCommand("SELECT guid, id, country, efficiency, overall FROM players WHERE banned = 0", database);
        using var rows = query.ExecuteReader();
        var scores = new Dictionary<string, (long, long, long, long)>();
        while (rows.Read())
            scores[rows.GetString(0)] = (rows.GetInt64(1), rows.GetInt64(2), rows.GetInt64(3), rows.GetInt64(4));

        return scores;
    }

    static void Expect(Findings findings, bool holds, string fault)
    {
        if (!holds)
            findings.Add(fault, "the server trial");
    }
}
