using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Kerf.Dev.Saves;
using Kerf.Testing;

namespace Kerf.Dev.Package;

/// <summary>
/// Plays an archive as a player would: unpacked into an empty folder, with no .NET on the path, on a ready-made game. The game must
/// draw its hall, quit when asked as a player asks, with 0, and have saved. The Windows archive is played under Wine.
/// </summary>
sealed class ArchiveTrial(string archive) : IDisposable
{
    /// <summary>
    /// A hall shows thousands of colours in a sample of the screen, and the loading screen a few hundred. The title shows a hall
    /// too, but only for the moment between the end of loading and the real one, so the colours must last.
    /// </summary>
    const int HallColours = 2000;

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Wine's own Windows, made once for all the runs, as it takes a while.</summary>
    readonly TempFolder wine = new();
    bool hasWine;

    bool IsWindows => archive.EndsWith(".zip", StringComparison.Ordinal);

    public void Dispose()
    {
        if (hasWine)
            RunWine("wineserver", "-k");

        wine.Dispose();
    }

    /// <summary>Answers how long the first frame took to come, and leaves a picture of the hall beside the archive.</summary>
    public TimeSpan Play(int run)
    {
        using var folder = new TempFolder();
        var (unpacked, data) = (Path.Combine(folder.Path, "game"), Path.Combine(folder.Path, "data"));
        Unpack(unpacked);
        SaveVerb.Write(Plants.Early, data);

        using var screen = new XScreen();
        if (IsWindows && !hasWine)
        {
            // Made with Wine's stand-in for .NET turned off, so that it doesn't offer to download one. The game needs it on,
            // for the assemblies that hold no code but only point at others.
            RunWine("wineboot", "--init", screen.Display);
            hasWine = true;
        }

        var start = Stopwatch.StartNew();
        using var game = Process.Start(Launch(unpacked, data, screen.Display, Path.Combine(folder.Path, "path")))!;
        var output = new List<string>();
        DataReceivedEventHandler hear = (_, line) =>
        {
            lock (output)
                output.Add(line.Data ?? "");
        };
        game.OutputDataReceived += hear;
        game.ErrorDataReceived += hear;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            string? window = null;
            XScreen.Until(() => (window = screen.Visible("Kerf")) is not null || game.HasExited, Patience, "no window came");
            var firstFrame = start.Elapsed;
            TimeSpan? colourfulSince = null;
            XScreen.Until(() =>
            {
                colourfulSince = screen.Colours() >= HallColours ? colourfulSince ?? start.Elapsed : null;
                return start.Elapsed - colourfulSince >= Settling || game.HasExited;
            }, Patience, "the hall was never drawn");
            if (game.HasExited)
                throw new PackagingException($"the game ended by itself with {game.ExitCode}.");

            screen.Save(Path.ChangeExtension(archive, null).Replace(".tar", "") + $"-trial-{run}.png");
            var closed = DateTime.UtcNow;
            if (IsWindows)
                screen.Key(window!, "alt+F4");
            else
                screen.Close(window!);

            XScreen.Until(() => game.HasExited, Patience, "the game did not quit");
            if (game.ExitCode != 0)
                throw new PackagingException($"the game quit with {game.ExitCode}.");

            // The main file, which the game writes as it quits. The backups are written while it plays.
            if (!Directory.EnumerateFiles(Path.Combine(data, "saves")).Any(file => File.GetLastWriteTimeUtc(file) > closed))
                throw new PackagingException("the game quit without saving.");

            return firstFrame;
        }
        catch (PackagingException failure)
        {
            lock (output)
                throw new PackagingException($"{failure.Message.TrimEnd('.')}. It printed:\n{string.Join('\n', output)}");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }
    }

    void RunWine(string program, string argument, string? display = null)
    {
        var start = new ProcessStartInfo(program, [argument]) { RedirectStandardOutput = true, RedirectStandardError = true };
        (start.Environment["WINEPREFIX"], start.Environment["WINEDEBUG"], start.Environment["DISPLAY"]) = (wine.Path, "-all", display);

        // Nor a browser, which the game doesn't need either.
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        if (!process.WaitForExit(Patience))
            throw new PackagingException($"{program} did not finish.");
    }

    void Unpack(string into)
    {
        Directory.CreateDirectory(into);
        if (IsWindows)
            ZipFile.ExtractToDirectory(archive, into);
        else
        {
            using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        }
    }

    /// <summary>A folder of links to every program in this one but dotnet.</summary>
    static string WithoutDotnet(string folder, string shadow)
    {
        Directory.CreateDirectory(shadow);
        foreach (var program in Directory.EnumerateFileSystemEntries(folder).Where(path => Path.GetFileName(path) != "dotnet"))
            File.CreateSymbolicLink(Path.Combine(shadow, Path.GetFileName(program)), program);

        return shadow;
    }

    ProcessStartInfo Launch(string unpacked, string data, string display, string shadows)
    {
        var folder = Directory.GetDirectories(unpacked).Single();
        var start = IsWindows
            ? new ProcessStartInfo("wine", [Path.Combine(folder, "Kerf.exe"), "--data-dir", "Z:" + data.Replace('/', '\\')])
            : new ProcessStartInfo(Path.Combine(folder, "kerf"), ["--data-dir", data]);
        (start.RedirectStandardOutput, start.RedirectStandardError, start.WorkingDirectory) = (true, true, folder);

        // As on a player's machine: the program finds no .NET but its own.
        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);

        start.Environment["PATH"] = string.Join(':', (start.Environment["PATH"] ?? "").Split(':').Where(path => path.Length > 0)
            .Select((path, index) => File.Exists(Path.Combine(path, "dotnet")) ? WithoutDotnet(path, Path.Combine(shadows, $"{index}")) : path));
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, null);
        if (IsWindows)
            (start.Environment["WINEPREFIX"], start.Environment["WINEDEBUG"], start.Environment["WINEDLLOVERRIDES"]) = (wine.Path, "-all", "mshtml=");

        return start;
    }
}
