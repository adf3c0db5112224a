using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using System.Text.RegularExpressions;

namespace Kerf.Dev.Server;

/// <summary>The game's server as an operator runs it, in a process of its own on a loopback port, with all that it has printed.</summary>
sealed partial class RealServer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    /// <param name="dataFolder">Made by the server if it is missing.</param>
    /// <param name="openFiles">A limit of open files to start it under, as an operator may set one, or null for the machine's.</param>
    public RealServer(string dataFolder, int? openFiles = null)
    {
        DataFolder = dataFolder;
        var program = Path.Combine(Repository.Root, "artifacts", "publish", "Kerf.Server", "Kerf.Server.dll");
        string[] server = ["dotnet", program, "--urls", "http://127.0.0.1:0", "--data", dataFolder];
        var start = new ProcessStartInfo(openFiles is null ? "dotnet" : "prlimit", openFiles is { } limit ? [$"--nofile={limit}:{limit}", .. server] : server[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["Logging__Console__FormatterName"] = "simple";
        start.Environment["Logging__Console__FormatterOptions__SingleLine"] = "true";
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.ErrorDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        for (var waited = Stopwatch.StartNew(); Listening() is not { } address; Thread.Sleep(50))
        {
            if (waited.Elapsed > Patience || process.HasExited)
                throw new InvalidOperationException($"The server did not start. It printed:\n{string.Join('\n', lines)}");
        }

        Address = new Uri(Listening()! + "/");
    }

    public Uri Address { get; }

    public string DataFolder { get; }

    public IReadOnlyList<string> Lines => [.. lines];

    /// <summary>Whether the process has ended, and how.</summary>
    public int? ExitCode => process.HasExited ? process.ExitCode : null;

    /// <summary>The most that the process has held in memory at once, in bytes.</summary>
    public long PeakMemory
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>Tells the process to stop, as the system does at a shutdown, and answers how long it took to end.</summary>
    public TimeSpan Stop(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        using (var kill = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            kill.WaitForExit();

        process.WaitForExit(patience);
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    string? Listening() => lines.Select(line => ListeningOn().Match(line)).FirstOrDefault(match => match.Success)?.Groups[1].Value;

    void Hear(string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningOn();
}
