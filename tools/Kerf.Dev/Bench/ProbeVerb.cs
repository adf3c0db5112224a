using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Kerf.Desktop;
using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>The game as ./play runs it, in a process of its own that prints one line of figures when it has done its probe.</summary>
static class ProbeVerb
{
    const string Verb = "probe";

    public static Command Create()
    {
        var (probe, folder) = (new Argument<Probe>("probe"), new Argument<string>("dir"));
        var command = new Command(Verb) { probe, folder };
        command.Hidden = true;
        command.SetAction(parsed => parsed.GetValue(probe) switch
        {
            Probe.EmptyWindow => ShowEmptyWindow(),
            Probe.Start => Play(parsed.GetRequiredValue(folder), ReportAndQuit()),
            _ => Play(parsed.GetRequiredValue(folder), SitAndMinimise()),
        });
        return command;
    }

    public static Process Launch(Probe probe, string folder) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(ProbeVerb).Assembly.Location, Verb, $"{probe}", folder]) { RedirectStandardOutput = true })!;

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

    static int Play(string folder, IEnumerable<Wait> script) =>
        DesktopHost.Play(new Options(folder, Server: null, FrameTiming.Size, LogFile: null), Network.Connect, run =>
        {
            new Launch().Boot(run);
            Routine.Start(OnceInTheHall(script));
        });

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
