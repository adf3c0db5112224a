using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Thread = System.Threading.Thread;
using Kerf.Desktop;
using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>
/// The game as ./play runs it, in a process of its own that prints one line of figures when it has done its probe, or names the
/// stages that it holds for another process to watch.
/// </summary>
static class ProbeVerb
{
    const string Verb = "probe";

    /// <summary>What the silver counter behind the window is paid each second, as if a machine's coin had been collected.</summary>
    const string EarningTransaction = "TR_ID_22";
    const float Earning = 1_000;

    public static Command Create()
    {
        var (probe, folder) = (new Argument<Probe>("probe"), new Argument<string>("dir"));
        var command = new Command(Verb) { probe, folder };
        command.Hidden = true;
        command.SetAction(parsed => parsed.GetValue(probe) switch
        {
            Probe.EmptyWindow => ShowEmptyWindow(),
            Probe.Start => Play(parsed.GetRequiredValue(folder), OnceInTheHall(ReportAndQuit())),
            Probe.Floor => DrawFloor(),
            Probe.Title => Play(parsed.GetRequiredValue(folder), HoldTitle()),
            Probe.Idle => Play(parsed.GetRequiredValue(folder), OnceInTheHall(HoldStill())),
            _ => Play(parsed.GetRequiredValue(folder), OnceInTheHall(SitAndMinimise())),
        });
        return command;
    }

    /// <summary>A build of these tools made as the game's archive is, to probe in place of the one that runs now, if one is given.</summary>
    public static string? ArchivedProgram { get; set; }

    public static Process Launch(Probe probe, string folder) => Process.Start(
        new ProcessStartInfo(ArchivedProgram ?? "dotnet", [.. ArchivedProgram is null ? [typeof(ProbeVerb).Assembly.Location] : Array.Empty<string>(), Verb, $"{probe}", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        })!;

    /// <summary>Waits for the report.</summary>
    public static List<(string Name, double Value)> ReadFigures(Process process)
    {
        var report = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The probe ended without a report.");
        return [.. JsonSerializer.Deserialize<Dictionary<string, double>>(report)!.Select(figure => (figure.Key, figure.Value))];
    }

    static int ShowEmptyWindow()
    {
        using var window = new GameWindow(FrameTiming.Size);
        using var stage = new Stage();
        window.Present(stage.Frames().Run);
        ReportNothing();
        return 0;
    }

    /// <summary>Paced like the game's own loop, but every frame is drawn.</summary>
    static int DrawFloor()
    {
        var frameTime = TimeSpan.FromSeconds(1 / 60.0);
        using var window = new GameWindow(FrameTiming.Size);
        using var stage = new Stage().Show(FloorBenchmark.Picture());
        var cue = Cue.ForRun(stage.Run);
        var over = cue.Announce("floor");
        var clock = Stopwatch.StartNew();
        for (var next = clock.Elapsed; cue.Released < over;)
        {
            window.Present(stage.Frames().Run, waitForPictures: true);
            next = next + frameTime > clock.Elapsed ? next + frameTime : clock.Elapsed;
            if (next - clock.Elapsed is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
        }

        return 0;
    }

    static int Play(string folder, IEnumerable<Wait> script) =>
        DesktopHost.Play(new Options(folder, Server: null, FrameTiming.Size, LogFile: null), Network.Connect, run =>
        {
            new Launch().Boot(run);
            Routine.Start(script);
        });

    static IEnumerable<Wait> HoldTitle()
    {
        // Once the first frame of the title is on the screen.
        yield return Wait.Until(() => Scene.Name == TitleScreen.SceneName);
        yield return Wait.Frame;
        yield return Cue.ForRun(Run.Current).Hold("title");
        Run.Current.WantsToQuit = true;
    }

    static IEnumerable<Wait> OnceInTheHall(IEnumerable<Wait> script)
    {
        yield return Wait.Until(() => Scene.Name != TitleScreen.SceneName && Timer.Instance.HasStarted);

        // The frame in which the hall came is on the screen by the time that the next one begins.
        yield return Wait.Frame;
        yield return Routine.Start(script);
        Run.Current.WantsToQuit = !Run.Current.IsPaused;
    }

    static IEnumerable<Wait> ReportAndQuit()
    {
        ReportNothing();
        yield break;
    }

    static IEnumerable<Wait> HoldStill()
    {
        var cue = Cue.ForRun(Run.Current);
        yield return cue.Hold("hall");
        Sitting.ClickOn("hud/products")();

        // The HUD's silver counter behind the window never stops counting, which the window must not pay for with the hall.
        for (var window = cue.Announce("window"); cue.Released < window;)
        {
            GameDataManager.Instance.playerState.CommitBuyTrans(EarningTransaction, Singleton.Currency.RUB, Earning, 0, false, false, true);
            yield return Wait.Seconds(1);
        }

        UIManager.CloseAllWindows();
        Run.Current.SetFocus(false);
        yield return cue.Hold("unfocused");
    }

    static IEnumerable<Wait> SitAndMinimise()
    {
        var sitting = new Sitting();
        foreach (var wait in sitting.Play())
            yield return wait;

        Console.WriteLine(JsonSerializer.Serialize(sitting.Figures));
        Run.Current.SetPaused(true);
    }

    static void ReportNothing() => Console.WriteLine("{}");
}
