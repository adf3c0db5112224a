/*
 * Runs the real game to see how it starts, refuses to start and ends on a signal. Cases that must
 * be refused go through AssertRefused, which expects a non-zero exit and a single printed line
 * with the reason. The others wait for the window, or for the exit, and then check the output and
 * the data folder.
 */
using Kerf.Testing;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class StartupTests : IDisposable
{
    readonly TempFolder folder = new();

    /// <summary>
    /// Lies inside the temporary folder and isn't created here, so a test can tell whether the game
    /// made it.
    /// </summary>
    string Data => Path.Combine(folder.Path, "data");

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void WhatCannotStartSaysWhyInOneLineAndTouchesNothing()
    {
        using var desktop = new VirtualDesktop();
        AssertRefused("no display", null, "--data-dir", Data);
        AssertRefused("--size", desktop, "--data-dir", Data, "--size", "big");
        AssertRefused("--turbo", desktop, "--data-dir", Data, "--turbo");
        AssertRefused("https", desktop, "--data-dir", Data, "--server", "http://kerf.example/");
        // Folders can't be created under /proc, whoever runs the tests.
        AssertRefused("can't be written", desktop, "--data-dir", "/proc/kerf");
        // Looks at the parent, so even an empty data folder left by a refused start would fail.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    /// <summary>
    /// The refused copy touches nothing of the first's, its start-up notes included; the first keeps them in its own folder, and says
    /// where the plant went when another folder has come to its path.
    /// </summary>
    [LinuxFact]
    public void ASecondCopyIsRefusedAndASignalEndsTheFirstInGoodOrder()
    {
        using var desktop = new VirtualDesktop();
        using var first = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", Data);
        desktop.WaitForWindowOf(first);
        var notes = Path.Combine(Data, "startup-profile");
        // A marker in place of the game's own notes. It must survive the refused copy, and be gone
        // once the first game has ended and written its notes again.
        File.WriteAllText(notes, "the first game's");
        AssertRefused("another copy", desktop, "--data-dir", Data);
        Assert.Equal("the first game's", File.ReadAllText(notes));

        var moved = Data + " moved";
        Directory.Move(Data, moved);
        // An empty folder now stands at the old path. It must still be empty after the exit, with
        // the notes written to the moved folder instead.
        Directory.CreateDirectory(Data);
        using var kill = new Child(null, "sh", "-c", $"kill -TERM {first.Id}");
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, new DirectoryInfo(moved).UnixFileMode);
        Assert.Empty(Directory.EnumerateFileSystemEntries(Data));
        Assert.NotEqual("the first game's", File.ReadAllText(Path.Combine(moved, "startup-profile")));
        Assert.Contains(first.Lines, line => line.Contains($"saved in {moved}", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void TheHelpNamesTheGameAsThePlayerTypesIt()
    {
        using var game = Child.Ours("Kerf.Desktop", null, "--help");
        Assert.Equal(0, game.WaitForExit());
        // Compares a whole line, its two leading spaces included.
        Assert.Contains("  kerf [options]", game.Lines);
    }

    [LinuxFact]
    public void ASoundSystemThatFailsToStartIsLoggedOnceAndThePlantGoesOn()
    {
        using var desktop = new VirtualDesktop();
        // Names a driver that SDL doesn't have, so that starting the sound fails on any machine.
        var noSuchDriver = new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "none-such" };
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, noSuchDriver, "--data-dir", Data, "--log", "-");
        desktop.WaitForWindowOf(game);
        game.WaitFor("without sound");

        desktop.CloseWindow();
        Assert.Equal(0, game.WaitForExit());
        // Single fails on a second such line, which is how "once" is checked.
        Assert.Contains("could not be started", Assert.Single(game.Lines, line => line.Contains("without sound")));
    }

    /// <summary>Where there is a display, the game waits until the player has seen the box that says why.</summary>
    static void AssertRefused(string reason, VirtualDesktop? desktop, params string[] arguments)
    {
        using var game = Child.Ours("Kerf.Desktop", desktop?.Display, arguments);
        // Must come before the wait for the exit, as the game stays until its box is answered.
        // With no desktop there is no box, and this is skipped.
        desktop?.DismissBoxOf(game, Refusal.Title);
        Assert.NotEqual(0, game.WaitForExit());
        // Lines holds both output streams, so a stray line on either one fails here.
        Assert.Contains(reason, Assert.Single(game.Lines));
    }
}
