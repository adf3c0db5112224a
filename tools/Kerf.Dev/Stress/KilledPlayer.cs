using System.CommandLine;
using System.Diagnostics;
using System.Threading;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Kills a real process while it is played, a while after a purchase, a hire or a level-up, and has the next one say whether it kept
/// that deed. The game backs such deeds up within a few seconds, so the kill comes later than that. In the locked form another program
/// holds the preferences database for a minute, at whose end the kill comes, and no frame meanwhile may take a tenth of a second.
/// </summary>
static class KilledPlayer
{
    const string Verb = "keep-playing";

    /// <summary>How long after the deed the process is killed.</summary>
    internal static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    /// <summary>The longest that the process plays before the deed that is noted.</summary>
    const int LongestPlayMs = 3_000;

    internal const int LongestPauseMs = 1_200;
    internal static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>How long the locked form holds the database.</summary>
    static readonly TimeSpan LockTime = TimeSpan.FromMinutes(1);

    /// <summary>Played before the lock, as the first deeds compile what they run.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    const double LongestFrameMs = 100;

    /// <summary>Far longer than a start takes, and far shorter than a write waits for a locked database.</summary>
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(15);

    /// <summary>Each deed, how the process does it, and what it grows when it works: the process has money enough for all.</summary>
    internal static readonly Deed[] Deeds =
    [
        new("purchases of a store cell", () => ProductStoreDataManager.Instance.BuyCell(1), mark => mark.Cells),
        new("hires", () => HRManager.Instance.RecruitMan(ManDescription.Find("Worker0")!, updateOrderInfoWindow: false, findMachine: false),
            mark => mark.Staff),
        new("level-ups", () => PlayerState.Instance.AddExp(PlayerState.Instance.GetExp4LvlUp() - PlayerState.Instance.Experience),
            mark => mark.Level),
    ];

    const int NoDeed = -1;

    /// <summary>The process that gets killed. It prints what it loaded, and then the same after each of its deeds.</summary>
    public static Command CreateVerb() => RealDiskRun.Verb(Verb, KeepPlaying);

    public static int Kill(int seed, int count, Findings findings) =>
        KillTrial.Run(seed, count, findings, "kills a while after a deed", Mark.None, (folder, random, noted, _) =>
        {
            var played = PlayAndKill(folder, random.Next(), TimeSpan.FromMilliseconds(random.Next(LongestPlayMs)), hold: null);
            CheckKept(played, noted);
            CountDeeds(findings, played);
            return (played.Loaded, played.Noted);
        }, Mark.Of, (loaded, copy) => loaded.Holds(copy));

    public static int KillLocked(int seed, int count, Findings findings) =>
        KillTrial.Run(seed, count, findings, "kills after a minute with the preferences locked", Mark.None, (folder, random, noted, isLast) =>
        {
            var kind = (PreferencesHold.Kind)random.Next(2);

            // A reader may well have the database open before the game starts; a writer that holds all of it would keep it from starting.
            var isHeldFromStart = kind == PreferencesHold.Kind.Reading && random.Next(2) == 0;
            var played = isLast
                ? PlayAndKill(folder, random.Next(), TimeSpan.Zero, hold: null)
                : PlayAndKill(folder, random.Next(), LockTime - Grace, () => new PreferencesHold(folder, kind), isHeldFromStart);
            CheckKept(played, noted);
            CountDeeds(findings, played);
            if (!isLast)
            {
                findings.Highest("longest frame with the preferences locked, ms", (int)Math.Ceiling(played.LongestFrameMs));
                findings.Count("kills after a minute with the preferences locked, read from before the start", isHeldFromStart ? 1 : 0);
            }

            BrokenRuleException.Unless(played.StartTime < LongestStart,
                $"The game took {played.StartTime.TotalSeconds:F0} s to start while another program read the preferences.");

            BrokenRuleException.Unless(played.LongestFrameMs < LongestFrameMs,
                $"A frame took {played.LongestFrameMs:F0} ms while another program was {kind.ToString().ToLowerInvariant()} the preferences.");
            return (played.Loaded, played.Noted);
        }, Mark.Of, (loaded, copy) => loaded.Holds(copy));

    static void CheckKept(Played played, Mark noted) => BrokenRuleException.Unless(
        played.Loaded.Holds(noted), $"The game had {noted} five seconds before it was killed, and {played.Loaded} loaded.");

    /// <summary>A deed that stops working, such as a hire that is refused, would otherwise go unseen: the game has all it had.</summary>
    static void CountDeeds(Findings findings, Played played)
    {
        foreach (var (deed, kind) in Deeds.Select((deed, kind) => (deed, kind)))
        {
            findings.Count($"{deed.Name} that changed the game", played.Changed[kind]);
            findings.Count($"{deed.Name} that changed nothing", played.Unchanged[kind]);
        }
    }

    /// <param name="hold">
    /// Taken once the game has loaded and warmed up, or before it starts, and let go after the kill. Frames are timed while it is held.
    /// </param>
    static Played PlayAndKill(string folder, int seed, TimeSpan play, Func<IDisposable>? hold, bool isHeldFromStart = false)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KilledPlayer).Assembly.Location, Verb, folder, $"{seed}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        var held = isHeldFromStart ? hold!() : null;
        var starting = Stopwatch.StartNew();
        using var player = Process.Start(start)!;
        try
        {
            var loaded = Mark.Parse(player.StandardOutput.ReadLine()).Mark;
            var startTime = starting.Elapsed;
            var (last, longestFrame) = (loaded, 0.0);
            var (changed, unchanged) = (new int[Deeds.Length], new int[Deeds.Length]);
            var reading = Task.Run(() =>
            {
                while (player.StandardOutput.ReadLine() is { } line)
                {
                    var (mark, frame, deed, hasChanged) = Mark.Parse(line);
                    Volatile.Write(ref last, mark);
                    Volatile.Write(ref longestFrame, Math.Max(Volatile.Read(ref longestFrame), frame));
                    if (deed != NoDeed)
                        Interlocked.Increment(ref (hasChanged ? changed : unchanged)[deed]);
                }
            });

            if (hold is not null)
            {
                BrokenRuleException.Unless(!player.WaitForExit(WarmUp), "The game ended by itself.");
                held ??= hold();

                // From here on the process times its frames.
                player.StandardInput.WriteLine();
                player.StandardInput.Flush();
            }

            BrokenRuleException.Unless(!player.WaitForExit(play), "The game ended by itself.");
            var noted = Volatile.Read(ref last);
            BrokenRuleException.Unless(!player.WaitForExit(Grace), "The game ended by itself.");
            player.Kill();
            player.WaitForExit();
            reading.Wait();
            return new(loaded, noted, hold is null ? 0 : longestFrame, startTime, changed, unchanged);
        }
        finally
        {
            // Nothing else would end a process that a fault left behind.
            player.Kill();
            held?.Dispose();
        }
    }

    static void KeepPlaying(string folder, int seed)
    {
        using var game = new RealDiskRun(folder, seed, Task.Run);
        var (random, clock) = (new Random(seed), Stopwatch.StartNew());
        var (lastFrame, nextDeed, longestFrame, isTimed) = (clock.Elapsed, clock.Elapsed, TimeSpan.Zero, 0);
        _ = Task.Run(() =>
        {
            Console.In.ReadLine();
            Volatile.Write(ref isTimed, 1);
        });

        Console.WriteLine($"{Mark.OfGame()} 0 {NoDeed} 0");
        while (true)
        {
            var now = clock.Elapsed;
            game.Run.Frame((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            var (deed, before) = (NoDeed, Mark.None);
            if (now >= nextDeed)
            {
                before = Mark.OfGame();
                deed = DoDeed(random);
                nextDeed = now + TimeSpan.FromMilliseconds(random.Next(LongestPauseMs));
            }

            // In play a deed is done in a frame, so it counts toward the frame's time.
            var took = clock.Elapsed - now;
            if (Volatile.Read(ref isTimed) == 1 && took > longestFrame)
                longestFrame = took;

            if (deed != NoDeed)
            {
                var (after, grows) = (Mark.OfGame(), Deeds[deed].Grows);
                var hasChanged = grows(after) > grows(before) ? 1 : 0;
                Console.WriteLine(FormattableString.Invariant($"{after} {longestFrame.TotalMilliseconds:F1} {deed} {hasChanged}"));
            }

            Thread.Sleep(FrameTime);
        }
    }

    /// <param name="Changed">By kind of deed, how many grew what they should; <paramref name="Unchanged"/> how many did not.</param>
    /// <summary>Does a deed at random, with money enough for it, and closes what it opened. Answers which it was.</summary>
    internal static int DoDeed(Random random)
    {
        PlayerState.Instance.MoneyRUB = Math.Max(PlayerState.Instance.MoneyRUB, 1e12);
        var canLevelUp = PlayerState.Instance.Lvl < Singleton.Instance.expLvlValues.Length - 1;
        var deed = random.Next(canLevelUp ? Deeds.Length : Deeds.Length - 1);
        Deeds[deed].Do();
        UIManager.CloseAllWindows(false, default, false);
        return deed;
    }

    sealed record Played(Mark Loaded, Mark Noted, double LongestFrameMs, TimeSpan StartTime, int[] Changed, int[] Unchanged);

    internal sealed record Deed(string Name, Action Do, Func<Mark, int> Grows);

    /// <summary>What the deeds leave, each of which only ever grows.</summary>
    internal sealed record Mark(int Level, int Cells, int Staff)
    {
        public static readonly Mark None = new(0, 0, 0);

        public static Mark OfGame() => Of(GameDataManager.Instance);

        public static Mark Of(GameDataManager game) =>
            new(game.playerState.Lvl, game.productStoreDataManager.cellQty, Invariants.Staff(game).Count());

        /// <summary>A line also says how long the longest frame took, in milliseconds, which deed came before it, and whether that worked.</summary>
        public static (Mark Mark, double FrameMs, int Deed, bool HasChanged) Parse(string? line) =>
            line?.Split(' ') is [var level, var cells, var staff, var frame, var deed, var hasChanged]
                ? (new(Number(level), Number(cells), Number(staff)), double.Parse(frame, CultureInfo.InvariantCulture), Number(deed), hasChanged == "1")
                : throw new BrokenRuleException($"The game said \"{line}\" in place of what it has.");

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

        public bool Holds(Mark deeds) => Level >= deeds.Level && Cells >= deeds.Cells && Staff >= deeds.Staff;

        public override string ToString() => FormattableString.Invariant($"{Level} {Cells} {Staff}");
    }
}
