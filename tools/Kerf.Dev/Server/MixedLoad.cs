using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Kerf.Testing;

namespace Kerf.Dev.Server;

/// <summary>
/// Players at their ordinary business, at a steady rate whatever the server's answers, with a share of them logging in. The
/// figures are of the requests that are not logins, which are slow by design and should slow no one else.
/// </summary>
sealed class MixedLoad
{
    public const int PerSecond = 333, LoginsInHundred = 1;
    public const string Digest = "0123456789ABCDEF0123456789ABCDEF";

    const string RatingSecret = "kerf-stress";

    readonly ServerClient client;
    readonly List<(string Email, string Id)> accounts = [];
    readonly List<string> players = [];

    MixedLoad(ServerClient client) => this.client = client;

    /// <summary>Registers the players that the load plays with. The server's folder gets the rating secret that the load signs with.</summary>
    public static async Task<MixedLoad> Ready(RealServer server, ServerClient client, int count = 20)
    {
        var load = new MixedLoad(client);
        var registered = await Task.WhenAll(Enumerable.Range(0, count).Select(i => client.Account(1, $"player{i}@load.test", Digest)));

        // The server has made its folder by now.
        File.WriteAllText(Path.Combine(server.DataFolder, "settings.json"), $$"""{ "ratingSecret": "{{RatingSecret}}" }""");
        load.accounts.AddRange(registered.Select((reply, i) => ($"player{i}@load.test", reply.Id)));
        foreach (var (_, id) in load.accounts)
            await load.Upload(id, "2024-03-03 09:00:00.000");

        for (var i = 0; i < count; i++)
        {
            var guid = $"load-{i}";
            await load.Rate(1, guid, $"Load Mill {i}", i);
            load.players.Add(guid);
        }

        return load;
    }

    public IReadOnlyList<(string Email, string Id)> Accounts => accounts;

    /// <summary>A rating report, signed as the game signs it.</summary>
    public Task<(HttpStatusCode Status, string Text)> Rate(int method, string guid, string name, long score)
    {
        var key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"{RatingSecret}9{score}{score}{score}{score}")));
        return client.Post(
            "ratingChina.php", ("Method", $"{method}"), ("Guid", guid), ("Name", name), ("Country", "63"), ("Level", "9"),
            ("Efficiency", $"{score}"), ("ProfitGold", $"{score}"), ("ProfitRub", $"{score}"), ("LevelTime", $"{score}"),
            ("TopOverall", $"{score}"), ("RequestKey", key));
    }

    public Task<(HttpStatusCode Status, string Text)> Upload(string id, string saved, string game = "c2F3ZHVzdA==") =>
        client.Post(GameForms.SaveScript, GameForms.Upload(id, game, saved));

    /// <summary>Answers the time of each request in milliseconds, the logins' apart, and how many went wrong.</summary>
    /// <param name="alongside">Runs once a second while the load goes on.</param>
    public async Task<(List<double> Others, List<double> Logins, int Failed)> Play(TimeSpan length, Action? alongside = null)
    {
        var count = (int)(length.TotalSeconds * PerSecond);
        var sent = new List<Task<(bool IsLogin, double Ms, bool Ok)>>(count);
        var clock = Stopwatch.StartNew();
        var nextAlongside = TimeSpan.Zero;
        var beside = new List<Task>();
        for (var i = 0; i < count; i++)
        {
            var due = TimeSpan.FromSeconds((double)i / PerSecond);
            if (due - clock.Elapsed is { TotalMilliseconds: > 1 } wait)
                await Task.Delay(wait);

            if (alongside is not null && clock.Elapsed >= nextAlongside)
            {
                beside.Add(Task.Run(alongside));
                nextAlongside += TimeSpan.FromSeconds(1);
            }

            sent.Add(Timed(i));
        }

        var results = await Task.WhenAll(sent);
        await Task.WhenAll(beside);
        return (
            [.. results.Where(result => !result.IsLogin).Select(result => result.Ms)],
            [.. results.Where(result => result.IsLogin).Select(result => result.Ms)],
            results.Count(result => !result.Ok));
    }

    public static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Count == 0 ? 0 : values.Order().ElementAt((int)Math.Min(values.Count - 1, Math.Floor(values.Count * share)));

    async Task<(bool IsLogin, double Ms, bool Ok)> Timed(int i)
    {
        var start = Stopwatch.GetTimestamp();
        var (account, player) = (accounts[i % accounts.Count], players[i % players.Count]);
        var isLogin = i % 100 < LoginsInHundred;
        try
        {
            var ok = isLogin
                ? (await client.Account(2, account.Email, Digest)).Id == account.Id
                : (i % 4) switch
                {
                    0 => (await client.Post("datetime.php", ("DeviceDateTime", "2024-05-01 10:00:00"))).Status == HttpStatusCode.OK,
                    1 => (await client.Post(GameForms.SaveScript, GameForms.Summary(account.Id))).Text.Contains("\"0\""),
                    2 => (await client.Post("ratingChina.php", ("Method", "3"), ("Guid", player))).Text.StartsWith("1@", StringComparison.Ordinal),
                    _ => (await Rate(2, player, "", i)).Text.StartsWith("1@", StringComparison.Ordinal),
                };
            return (isLogin, Stopwatch.GetElapsedTime(start).TotalMilliseconds, ok);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            // Refused or timed out: it counts as failed, and as long as it was waited for.
            return (isLogin, Stopwatch.GetElapsedTime(start).TotalMilliseconds, false);
        }
    }
}
