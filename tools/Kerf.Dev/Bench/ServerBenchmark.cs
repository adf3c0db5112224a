/*
 * Measures one server, its data in a temporary folder, in three steps: score reports, then board
 * requests, then ten seconds of mixed load. The first two go through MedianMs, one request at a
 * time; the last gives a 99th percentile. All three share the seeded database.
 */
using Kerf.Dev.Server;
using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>The real server with 100,000 players on its boards: a score report, a board, and everyone else's wait while some log in.</summary>
sealed class ServerBenchmark : IBenchmark
{
    const int Players = 100_000, Runs = 30;
    static readonly TimeSpan LoadLength = TimeSpan.FromSeconds(10);

    public IEnumerable<(string Name, double Value)> Measure() => MeasureAsync().GetAwaiter().GetResult();

    static async Task<List<(string Name, double Value)>> MeasureAsync()
    {
        // Disposed in reverse order, so the client and server go before the folder that holds
        // their data.
        using var folder = new TempFolder();
        using var server = new RealServer(Path.Combine(folder.Path, "data"));
        using var client = new ServerClient(server.Address);
        var load = await MixedLoad.Ready(server, client);
        SeededPlayers.Write(Path.Combine(server.DataFolder, "server.db"), Players);

        // The fixed seed draws the same players and scores on every run, warm-up included.
        var random = new Random(1);
        var report = await MedianMs(() => load.Rate(2, $"seed-{random.Next(Players)}", "", random.Next(1_000_000)));
        var board = await MedianMs(() => client.Post("ratingChina.php", ("Method", "3"), ("Guid", $"seed-{random.Next(Players)}")));
        var (others, _, _) = await load.Play(LoadLength);
        return [("rating_report_ms", report), ("rating_board_ms", board), ("server_login_p99_ms", MixedLoad.Percentile(others, 0.99))];
    }

    static async Task<double> MedianMs(Func<Task> request)
    {
        // Ten untimed requests for 30 timed ones.
        for (var i = 0; i < Runs / 3; i++)
            await request();

        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            await request();
            times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // Of 30 sorted times this is the 16th, not a mean of the middle two.
        return Timing.Median(times);
    }
}
