using System.CommandLine;
using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Kills a real process while it is played, a while after a purchase, a hire or a level-up, and has the next one say whether it kept
/// that deed. The game backs such deeds up within a few seconds, so the kill comes later than that.
/// </summary>
static class KilledPlayer
{
    const string Verb = "keep-playing";

    /// <summary>How long after the deed the process is killed.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    /// <summary>The longest that the process plays before the deed that is noted.</summary>
    const int LongestPlayMs = 3_000;

    const int LongestPauseMs = 1_200;
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>Each deed, and how the process does it: it has money enough for all.</summary>
    static readonly Action[] Deeds =
    [
        () => ProductStoreDataManager.Instance.BuyCell(1),
        () => HRManager.Instance.RecruitMan(ManDescription.Find("Worker0")!, updateOrderInfoWindow: false, findMachine: false),
        () => PlayerState.Instance.AddExp(PlayerState.Instance.GetExp4LvlUp() - PlayerState.Instance.Experience),
    ];

    /// <summary>The process that gets killed. It prints what it loaded, and then the same after each of its deeds.</summary>
    public static Command CreateVerb()
    {
        var (folder, seed) = (new Argument<string>("dir"), new Argument<int>("seed"));
        var command = new Command(Verb) { folder, seed };
        command.Hidden = true;
        command.SetAction(parsed => KeepPlaying(parsed.GetRequiredValue(folder), parsed.GetValue(seed)));
        return command;
    }

    public static int Kill(int seed, int count, Findings findings) =>
        KillTrial.Run(seed, count, findings, "kills a while after a deed", Mark.None, (folder, random, noted) =>
        {
            var (loaded, last) = PlayAndKill(folder, random.Next(), TimeSpan.FromMilliseconds(random.Next(LongestPlayMs)));
            BrokenRuleException.Unless(loaded.Holds(noted), $"The game had {noted} five seconds before it was killed, and {loaded} loaded.");
            return last;
        });

    /// <summary>Answers what the process loaded, and what it had when its play was over.</summary>
    static (Mark Loaded, Mark Noted) PlayAndKill(string folder, int seed, TimeSpan play)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KilledPlayer).Assembly.Location, Verb, folder, $"{seed}"]) { RedirectStandardOutput = true };
        using var player = Process.Start(start)!;
        try
        {
            var loaded = Mark.Parse(player.StandardOutput.ReadLine());
            var last = loaded;
            var reading = Task.Run(() =>
            {
                while (player.StandardOutput.ReadLine() is { } line)
                    Volatile.Write(ref last, Mark.Parse(line));
            });

            BrokenRuleException.Unless(!player.WaitForExit(play), "The game ended by itself.");
            var noted = Volatile.Read(ref last);
            BrokenRuleException.Unless(!player.WaitForExit(Grace), "The game ended by itself.");
            player.Kill();
            player.WaitForExit();
            reading.Wait();
            return (loaded, noted);
        }
        finally
        {
            // Nothing else would end a process that a fault left behind.
            player.Kill();
        }
    }

    static void KeepPlaying(string folder, int seed)
    {
        using var game = new RealDiskRun(folder, Task.Run);
        var (random, clock) = (new Random(seed), Stopwatch.StartNew());
        var (lastFrame, nextDeed) = (clock.Elapsed, clock.Elapsed);
        Console.WriteLine(Mark.OfGame());
        while (true)
        {
            var now = clock.Elapsed;
            game.Run.Frame((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            if (now >= nextDeed)
            {
                PlayerState.Instance.MoneyRUB = Math.Max(PlayerState.Instance.MoneyRUB, 1e12);
                var canLevelUp = PlayerState.Instance.Lvl < Singleton.Instance.expLvlValues.Length - 1;
                Deeds[random.Next(canLevelUp ? Deeds.Length : Deeds.Length - 1)]();
                UIManager.CloseAllWindows(false, default, false);
                Console.WriteLine(Mark.OfGame());
                nextDeed = now + TimeSpan.FromMilliseconds(random.Next(LongestPauseMs));
            }

            Thread.Sleep(FrameTime);
        }
    }

    /// <summary>What the deeds leave, each of which only ever grows.</summary>
    sealed record Mark(int Level, int Cells, int Staff)
    {
        public static readonly Mark None = new(0, 0, 0);

        public static Mark OfGame() => new(
            PlayerState.Instance.Lvl, ProductStoreDataManager.Instance.cellQty, HRManager.Instance.GetEmpsList().Count);

        public static Mark Parse(string? line) => line?.Split(' ') is [var level, var cells, var staff]
            ? new(int.Parse(level), int.Parse(cells), int.Parse(staff))
            : throw new BrokenRuleException($"The game said \"{line}\" in place of what it has.");

        public bool Holds(Mark deeds) => Level >= deeds.Level && Cells >= deeds.Cells && Staff >= deeds.Staff;

        public override string ToString() => FormattableString.Invariant($"{Level} {Cells} {Staff}");
    }
}
