using System.CommandLine;
using System.Diagnostics;
using System.Threading;
using Kerf.Desktop;
using Kerf.Testing.Stress;
using static Kerf.Dev.Stress.KilledPlayer;

namespace Kerf.Dev.Stress;

/// <summary>
/// Ends the X server under a real window while it is played, at a random moment after a deed, as the end of a session does, and
/// has the next one say whether it kept every deed that it had said was done. The game must end as a stop signal ends it: saved,
/// with nothing on its standard error.
/// </summary>
static class EndedDisplay
{
    const string Verb = "play-in-window";

    /// <summary>The longest that the process plays, from its first deed, before its display ends.</summary>
    const int LongestPlayMs = 3_000;

    /// <summary>Far longer than a game takes to save and end once its display has gone.</summary>
    static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(30);

    static readonly WindowSize Screen = new(1280, 720);

    /// <summary>The process whose display ends. It prints what it loaded, and then the same after each of its deeds.</summary>
    public static Command CreateVerb()
    {
        var (folder, seed) = (new Argument<string>("dir"), new Argument<int>("seed"));
        var command = new Command(Verb) { folder, seed };
        command.Hidden = true;
        command.SetAction(parsed => PlayInWindow(parsed.GetRequiredValue(folder), parsed.GetValue(seed)));
        return command;
    }

    /// <summary>Unavailable without Xvfb, which gives each process a display of its own to lose.</summary>
    public static string? Unavailable() =>
        OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb") ? null : "it takes Xvfb, on Linux.";

    public static int End(int seed, int count, Findings findings) =>
        KillTrial.Run(seed, count, findings, "displays ended a while after a deed", Mark.None, (folder, random, noted, isLast) =>
        {
            var (loaded, done) = PlayAndEnd(folder, random.Next(), TimeSpan.FromMilliseconds(isLast ? 0 : random.Next(LongestPlayMs)));
            BrokenRuleException.Unless(loaded.Holds(noted), $"The game had done {noted} when its display ended, and {loaded} loaded.");
            return (loaded, done);
        }, Mark.Of, (loaded, copy) => loaded.Holds(copy));

    static (Mark Loaded, Mark Done) PlayAndEnd(string folder, int seed, TimeSpan play)
    {
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{Screen}x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            _ = server.StandardError.ReadToEndAsync();
            var display = ":" + server.StandardOutput.ReadLine();
            var start = new ProcessStartInfo("dotnet", [typeof(EndedDisplay).Assembly.Location, Verb, folder, $"{seed}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = display;
            start.Environment["WAYLAND_DISPLAY"] = null;
            using var player = Process.Start(start)!;
            try
            {
                var said = player.StandardError.ReadToEndAsync();
                var loaded = Mark.Parse(player.StandardOutput.ReadLine()).Mark;
                var done = loaded;
                var reading = Task.Run(() =>
                {
                    while (player.StandardOutput.ReadLine() is { } line)
                        Volatile.Write(ref done, Mark.Parse(line).Mark);
                });

                BrokenRuleException.Unless(!player.WaitForExit(play), "The game ended by itself.");

                // Asked, as a session's end asks it, so that it takes its clients' connections down with it.
                using (var kill = Process.Start("kill", ["-TERM", $"{server.Id}"]))
                    kill.WaitForExit();

                var isEnded = player.WaitForExit(LongestEnd);
                BrokenRuleException.Unless(isEnded, "The game went on after its display had ended.");
                reading.Wait();
                BrokenRuleException.Unless(player.ExitCode == 0 && said.Result == "",
                    $"With its display gone, the game ended with {player.ExitCode} and said: {said.Result.Trim()}");
                return (loaded, Volatile.Read(ref done));
            }
            finally
            {
                // Nothing else would end a process that a fault left behind.
                player.Kill();
            }
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    static int PlayInWindow(string folder, int seed) =>
        DesktopHost.Play(new Options(folder, Server: null, Screen, LogFile: null), Network.Connect, run =>
        {
            new Launch().Boot(run);
            Routine.Start(DoDeeds(new Random(seed)));
        });

    /// <summary>A deed at random now and then, each told once done, as a player's are answered on the screen.</summary>
    static IEnumerable<Wait> DoDeeds(Random random)
    {
        yield return Wait.Until(() => Scene.Find<Kerf.Game.Core.Timer>() is { HasStarted: true });
        Console.WriteLine($"{Mark.OfGame()} 0 -1 0");
        while (true)
        {
            var deed = DoDeed(random);
            Console.WriteLine($"{Mark.OfGame()} 0 {deed} 1");
            yield return Wait.Seconds(random.Next(LongestPauseMs) / 1000f);
        }
    }
}
