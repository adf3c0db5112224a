/*
 * Starts a program with both output streams redirected into one queue, which tests then poll.
 * Output arrives on background threads through Hear, while the test's thread blocks in WaitFor,
 * WaitUntil or WaitForExit. A failed wait puts all that was printed so far into its message.
 * Dispose kills the process if it still runs.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Kerf.Dev;

namespace Kerf.Desktop.Tests.RealWindow;

/// <summary>A process that a test started, with everything that it has printed. It doesn't outlive the test.</summary>
sealed class Child : IDisposable
{
    /// <summary>
    /// The limit of each single wait, not of the child's whole life.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    public Child(string? display, string program, params IEnumerable<string> arguments)
        : this(display, new Dictionary<string, string?>(), program, arguments)
    {
    }

    /// <param name="environment">Set over what every child is given.</param>
    public Child(string? display, IReadOnlyDictionary<string, string?> environment, string program, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        // A null value leaves the variable out of the child's environment. Without these two, a
        // toolkit that prefers Wayland can't find the session of whoever runs the tests, and falls
        // to DISPLAY.
        start.Environment["WAYLAND_DISPLAY"] = start.Environment["XDG_RUNTIME_DIR"] = null;
        start.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += Hear;
        process.ErrorDataReceived += Hear;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public IReadOnlyList<string> Lines => [.. lines];

    public bool HasExited => process.HasExited;

    /// <summary>One of our own programs, as it was built beside these tests.</summary>
    public static Child Ours(string project, string? display, params string[] arguments) =>
        Ours(project, display, new Dictionary<string, string?>(), arguments);

    public static Child Ours(string project, string? display, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        // The tests' own output folder names the build, so a run from a folder called debug starts
        // the program's debug build.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        return new Child(
            display, environment, "dotnet", [Path.Combine(Repository.Root, "artifacts", "bin", project, configuration, $"{project}.dll"), .. arguments]);
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"It did not end. {this}");
        // The wait with a limit can return before the last output has been handed over. This one
        // also waits for the end of both streams, so Lines is complete afterwards.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void WaitFor(string text) => WaitUntil(() => lines.Any(line => line.Contains(text)));

    public void WaitUntil(Func<bool> condition)
    {
        // The condition is tested before the exit, so a program that has already ended still
        // passes if it has been met.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(waited.Elapsed < Patience && !process.HasExited, $"It never came to that. {this}");
    }

    public override string ToString() => $"{process.StartInfo.FileName} printed:\n{string.Join('\n', lines)}";

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    void Hear(object sender, DataReceivedEventArgs line)
    {
        // Null marks the end of a stream, not an empty line.
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
