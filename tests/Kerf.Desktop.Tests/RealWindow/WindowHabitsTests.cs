using System.Drawing;
using Kerf.Testing;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class WindowHabitsTests : IDisposable
{
    /// <summary>Room enough around the smallest window that the game allows for a window manager's frame.</summary>
    static readonly WindowSize Screen = new(1600, 1000);

    static readonly Rectangle WholeScreen = new(0, 0, Screen.Width, Screen.Height);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void FullScreenSwitchesBothWaysAndTheWindowComesBackAsItWasLeft()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        Rectangle plain;
        using (var game = Start(desktop))
        {
            desktop.Do("windowsize", "--sync", desktop.Window, "1100", "760").Do("windowmove", "--sync", desktop.Window, "150", "80");
            plain = WaitForGeometry(desktop, game, now => now.Size == new Size(1100, 760));

            desktop.Do("key", "F11");
            WaitForGeometry(desktop, game, now => now == WholeScreen);
            desktop.Do("key", "alt+Return");
            Assert.Equal(plain, WaitForGeometry(desktop, game, now => now != WholeScreen));

            desktop.Do("key", "alt+Return");
            WaitForGeometry(desktop, game, now => now == WholeScreen);
            Close(desktop, game);
        }

        using (var game = Start(desktop))
        {
            WaitForGeometry(desktop, game, now => now == WholeScreen);
            desktop.Do("key", "F11");
            Assert.Equal(plain, WaitForGeometry(desktop, game, now => now != WholeScreen));
            Close(desktop, game);
        }

        using (var game = Start(desktop))
            Assert.Equal(plain, WaitForGeometry(desktop, game, now => now.Size == plain.Size));
    }

    Child Start(VirtualDesktop desktop)
    {
        var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path);
        desktop.WaitForWindowOf(game);
        return game;
    }

    static Rectangle WaitForGeometry(VirtualDesktop desktop, Child game, Func<Rectangle, bool> condition)
    {
        var now = Rectangle.Empty;
        game.WaitUntil(() => condition(now = desktop.Geometry()));

        // Once more a moment later, as a window manager can carry out one request in two steps.
        Thread.Sleep(300);
        Assert.True(condition(now = desktop.Geometry()), $"The window went on to {now}.");
        return now;
    }

    static void Close(VirtualDesktop desktop, Child game)
    {
        desktop.CloseWindow();
        var code = game.WaitForExit();
        Assert.True(code == 0, $"It ended with {code}. {game}");
    }
}
