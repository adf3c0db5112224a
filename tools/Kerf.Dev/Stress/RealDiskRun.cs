using System.CommandLine;
using Kerf.Desktop;
using Kerf.Testing;

namespace Kerf.Dev.Stress;

/// <summary>The game as a player's process runs it, on a real data folder and the real clock, but with no window and no server.</summary>
public sealed class RealDiskRun : IDisposable
{
    readonly DataFolder data;

    /// <param name="seed">
    /// The game's random numbers. Each process wants its own: with the same numbers it would name its hires as the one before it did.
    /// </param>
    /// <param name="background">Where the slow writes go: at once, unless the process is to save as the desktop game does.</param>
    public RealDiskRun(string folder, int seed, Func<Action, Task>? background = null)
    {
        data = DataFolder.Open(folder);

        // As a player accepts the privacy policy that a new preferences file asks for, or the game would never come to its hall.
        if (data.Preferences[PreloaderController.PRIVACY_POLICY_PREFS_KEY] is null)
            data.Preferences[PreloaderController.PRIVACY_POLICY_PREFS_KEY] = 1;

        var device = new TestDevice(seed: seed);
        Platform = device.Platform with
        {
            Files = data.Files,
            Preferences = data.Preferences,
            Time = TimeProvider.System,
            Background = background ?? Platform.AtOnce,
        };
        Log = device.Log;

        // Its own folder is not used, and nothing would remove it after the kill.
        device.Dispose();
        Run = new Run(Platform, 1280, 720);
        new Launch().Boot(Run);
        while (Scene.Find<Timer>() is not { HasStarted: true })
            Run.Frame(TestGame.FrameSeconds);
    }

    public Run Run { get; }

    /// <summary>The hidden command that a trial starts a process with, to be killed: it is given the data folder and its own seed.</summary>
    public static Command Verb(string name, Action<string, int> play)
    {
        var (folder, seed) = (new Argument<string>("dir"), new Argument<int>("seed"));
        var command = new Command(name) { folder, seed };
        command.Hidden = true;
        command.SetAction(parsed => play(parsed.GetRequiredValue(folder), parsed.GetValue(seed)));
        return command;
    }

    public Platform Platform { get; }

    public TestLog Log { get; }

    public void Dispose()
    {
        Run.Dispose();
        data.Dispose();
    }
}
