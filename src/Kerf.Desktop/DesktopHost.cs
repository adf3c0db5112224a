using System.Runtime.InteropServices;
using Kerf.Art;
using Kerf.Engine;
using Kerf.Engine.Outside;

namespace Kerf.Desktop;

/// <summary>Gives a run a window, a sound device and the player's data folder, and keeps it going until it quits.</summary>
public static class DesktopHost
{
    /// <summary>What the process ends with when the game could not keep what was played, and nobody chose to leave it.</summary>
    public const int EndedUnsaved = 2;

    public static string Version { get; } = typeof(DesktopHost).Assembly.GetName().Version!.ToString(3);

    /// <summary>Answers the process's exit code.</summary>
    /// <param name="connect">Makes the network, once the data folder is open, given the log's sink where there is a log.</param>
    /// <param name="boot">Loads the first scene.</param>
    public static int Play(Options options, Func<DataFolder, Action<LogEntry>?, HttpWeb> connect, Action<Run> boot)
    {
        var icon = Task.Run(() => GameWindow.DrawIcon(Icons.App));
        try
        {
            // The window comes first, so that a game which can't be shown leaves nothing on the disk.
            using var window = new GameWindow(options.Size);
            using var data = DataFolder.Open(options.DataFolder);
            using var profile = StartupProfile.Use(data);
            window.Place(options.IsSizeGiven ? null : WindowPlacement.Recall(data.Preferences));
            using var log = options.LogFile is null ? null : LogFile.Open(options.LogFile);
            using var web = connect(data, log is null ? null : log.Write);
            using var sound = new SoundDevice();
            using var run = new Run(new Platform
            {
                Time = TimeProvider.System,
                Random = new Random(),
                Files = data.Files,
                Preferences = data.Preferences,
                Web = web,
                Audio = sound,
                Shell = new DesktopShell(window),
                Device = new DeviceFacts(data.DeviceId, RuntimeInformation.OSDescription, DesktopShell.Language, window.Dpi, Version),
                LogSink = log is null ? null : log.Write,
                Background = Task.Run,
            }, window.PixelSize.Width, window.PixelSize.Height);

            sound.ReportSilence();

            using (var bitmap = icon.Result)
                window.SetIcon(bitmap);

            var loop = new MainLoop(window, run);
            boot(run);
            loop.RunUntilQuit();
            return Ended(run, data.Folder, isLogOnStandardError: options.LogFile == LogFile.StandardError);
        }
        catch (StartupException failure)
        {
            Refusal.Say(failure.Message);
            return 1;
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException missing)
        {
            Refusal.Say($"a system library is missing: {missing.Message.Split(['.', '\n'])[0]}.");
            return 1;
        }
    }

    /// <summary>
    /// A game whose last save failed says what was lost, and one whose folder is no longer the one at its path says where the plant
    /// went, in the log and in a line on standard error, unless that is the log.
    /// </summary>
    static int Ended(Run run, HeldFolder folder, bool isLogOnStandardError)
    {
        if (folder.Elsewhere is { } elsewhere)
            Tell(Moved(folder.Path, elsewhere), isLogOnStandardError, Log.Warning);

        if (run.LostAtQuit is not { } lost)
            return 0;

        Tell(lost, isLogOnStandardError, line => Log.Error(line));
        return EndedUnsaved;
    }

    public static string Moved(string path, string elsewhere) => elsewhere == ""
        ? $"the plant was saved in the folder that was at {path} when the game started, which the system no longer names; any folder at {path} now is another"
        : $"the plant was saved in {elsewhere}, where its folder was moved while the game ran, and not in {path}";

    static void Tell(string line, bool isLogOnStandardError, Action<string> log)
    {
        log(line);
        if (!isLogOnStandardError)
            Console.Error.WriteLine($"kerf: {line}");
    }
}
