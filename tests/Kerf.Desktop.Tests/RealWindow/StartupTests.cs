using Kerf.Testing;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class StartupTests : IDisposable
{
    readonly TempFolder folder = new();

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
        AssertRefused("can't be written", desktop, "--data-dir", "/proc/kerf");
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [LinuxFact]
    public void ASecondCopyIsRefusedAndASignalEndsTheFirstInGoodOrder()
    {
        using var desktop = new VirtualDesktop();
        using var first = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", Data);
        desktop.WaitForWindowOf(first);
        AssertRefused("another copy", desktop, "--data-dir", Data);

        using var kill = new Child(null, "sh", "-c", $"kill -TERM {first.Id}");
        Assert.Equal(0, first.WaitForExit());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, new DirectoryInfo(Data).UnixFileMode);
    }

    [LinuxFact]
    public void TheHelpNamesTheGameAsThePlayerTypesIt()
    {
        using var game = Child.Ours("Kerf.Desktop", null, "--help");
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("  kerf [options]", game.Lines);
    }

    [LinuxFact]
    public void ASoundSystemThatFailsToStartIsLoggedOnceAndThePlantGoesOn()
    {
        using var desktop = new VirtualDesktop();
        var noSuchDriver = new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "none-such" };
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, noSuchDriver, "--data-dir", Data, "--log", "-");
        desktop.WaitForWindowOf(game);
        game.WaitFor("without sound");

        desktop.CloseWindow();
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("could not be started", Assert.Single(game.Lines, line => line.Contains("without sound")));
    }

    /// <summary>Where there is a display, the game waits until the player has seen the box that says why.</summary>
    static void AssertRefused(string reason, VirtualDesktop? desktop, params string[] arguments)
    {
        using var game = Child.Ours("Kerf.Desktop", desktop?.Display, arguments);
        desktop?.DismissBoxOf(game, Refusal.Title);
        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }
}
