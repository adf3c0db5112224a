using System.Diagnostics;
using System.Drawing;
using Kerf.Testing;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class WindowHabitsTests : IDisposable
{
    /// <summary>Large enough for a plain window of the smallest size that the game allows, with room around it.</summary>
    static readonly WindowSize Screen = new(1920, 1080);

    static readonly Rectangle WholeScreen = new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Ample time, on a busy machine, from the window being made to the game's first frame, which asks to show it.</summary>
    static readonly TimeSpan FirstFrame = TimeSpan.FromSeconds(2);

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void FullScreenSwitchesBothWaysAndTheWindowComesBackAsItWasLeft()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        Rectangle plain;
        using (var game = Start(desktop))
        {
            plain = MakePlain(desktop, game);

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

    [LinuxFact]
    public void TheWindowComesBackPlainAfterSwitchesAtAnyPaceAndAfterBeingMaximised()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        var game = Start(desktop);
        try
        {
            var plain = MakePlain(desktop, game);

            // The key pressed again at once, at a person's pace and slowly; each time the game quits while the switch may still be settling.
            foreach (var (key, pace) in (ReadOnlySpan<(string, string)>)[("F11", "0.05"), ("alt+Return", "0.3"), ("F11", "0.6"), ("alt+Return", "1.2"), ("F11", "0.2")])
            {
                desktop.Do("key", key).Do("sleep", pace).Do("key", key).Do("sleep", "0.3").Do("key", "alt+F4");
                game = Restart(desktop, game);
                Assert.Equal(plain, WaitForGeometry(desktop, game, now => !now.IsEmpty));
            }

            desktop.Maximise(true);
            var maximised = WaitForGeometry(desktop, game, now => now.Width > plain.Width);
            game = QuitAndComeBack(desktop, game, maximised);

            desktop.Maximise(false).Do("sleep", "0.2").Do("key", "alt+F4");
            game = Restart(desktop, game);
            Assert.Equal(plain, WaitForGeometry(desktop, game, now => !now.IsEmpty));
            Close(desktop, game);
        }
        finally
        {
            game.Dispose();
        }
    }

    [LinuxFact]
    public void TheWindowComesBackWhereItWasLeftWhenTheGameQuitsBeforeItIsShown()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        Rectangle plain;
        using (var game = Start(desktop))
        {
            plain = MakePlain(desktop, game);
            Close(desktop, game);
        }

        // The window manager gives the hidden window the size that it was left at, and is then held up, so that the game is told to
        // quit before the window is shown at the place that it was told to go to.
        using (var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path))
        {
            desktop.WaitForWindowOf(game, shown: false);
            game.WaitUntil(() => desktop.Geometry().Size == plain.Size);
            desktop.StallManager(() =>
            {
                Thread.Sleep(FirstFrame);
                using var quit = new Child(null, "kill", "-TERM", $"{game.Id}");
                quit.WaitForExit();
            });
            Assert.Equal(0, game.WaitForExit());
        }

        using (var game = Start(desktop))
            Assert.Equal(plain, WaitForGeometry(desktop, game, now => !now.IsEmpty));
    }

    /// <summary>
    /// The game is ended, as a logout ends it, after a switch that the window manager has not yet carried out: it comes back in the
    /// mode that the player asked for last, not in the one that the window was still in.
    /// </summary>
    [LinuxFact]
    public void TheWindowComesBackInTheModeAskedForWhenTheGameEndsBeforeTheSwitchIsCarriedOut()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        var game = Start(desktop);
        try
        {
            var plain = MakePlain(desktop, game);
            foreach (var asked in (ReadOnlySpan<Rectangle>)[WholeScreen, plain])
            {
                desktop.StallManager(() =>
                {
                    desktop.Do("key", "F11").Do("sleep", "0.3");
                    using var end = new Child(null, "kill", "-TERM", $"{game.Id}");
                    end.WaitForExit();
                    Assert.Equal(0, game.WaitForExit());
                });

                game = Restart(desktop, game);
                Assert.Equal(asked, WaitForGeometry(desktop, game, now => now == asked));
            }

            Close(desktop, game);
        }
        finally
        {
            game.Dispose();
        }
    }

    [LinuxFact]
    public void TheWindowComesBackPlainWhenTheWindowManagerCarriesOutTheSwitchesLate()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        var game = Start(desktop);
        try
        {
            var plain = MakePlain(desktop, game);
            void Late() => Thread.Sleep(1000);

            // Into full screen late and out at once, and the other way round, and both late; the game quits once the window is back.
            foreach (var (intoLate, outOfLate) in (ReadOnlySpan<(bool, bool)>)[(true, false), (false, true), (true, true)])
            {
                desktop.Do("key", "F11");
                if (intoLate)
                    desktop.StallManager(Late);

                WaitForGeometry(desktop, game, now => now == WholeScreen);
                desktop.Do("key", "alt+Return");
                if (outOfLate)
                    desktop.StallManager(Late);

                WaitForGeometry(desktop, game, now => now != WholeScreen);
                game = QuitAndComeBack(desktop, game, plain);
            }

            // The game held up while both switches happen, so that it hears of them at once.
            foreach (var pace in (ReadOnlySpan<string>)["0.05", "0.6"])
            {
                desktop.Do("key", "F11").Do("sleep", "0.05").Stall(game.Id, () => desktop.Do("sleep", pace, "key", "alt+Return").Do("sleep", "1"));
                WaitForGeometry(desktop, game, now => now != WholeScreen);
                game = QuitAndComeBack(desktop, game, plain);
            }

            Close(desktop, game);
        }
        finally
        {
            game.Dispose();
        }
    }

    [LinuxFact]
    public void TheWindowEndsInTheModeLastAskedForWhenTheSwitchesComeWhileTheWindowManagerIsStopped()
    {
        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        var game = Start(desktop);
        try
        {
            var plain = MakePlain(desktop, game);

            // Full screen and back, pressed quickly and at a person's pace, while the window manager hears nothing of it; and once
            // more, which the window manager then carries out as the first press.
            foreach (var (keys, pace) in (ReadOnlySpan<(string[], string)>)[(["F11", "F11"], "0.05"), (["F11", "alt+Return"], "0.6"),
                (["alt+Return", "F11"], "0.05"), (["F11", "F11"], "0.6"), (["alt+Return", "alt+Return"], "0.3"), (["F11", "alt+Return", "F11"], "0.3")])
            {
                desktop.StallManager(() =>
                {
                    foreach (var key in keys)
                        desktop.Do("key", key).Do("sleep", pace);
                });

                var asked = keys.Length % 2 == 1 ? WholeScreen : plain;
                Assert.Equal(asked, WaitForGeometry(desktop, game, now => now == asked, settled: TimeSpan.FromSeconds(1.5)));
                if (asked == WholeScreen)
                {
                    desktop.Do("key", "F11");
                    WaitForGeometry(desktop, game, now => now == plain);
                }

                game = QuitAndComeBack(desktop, game, plain);
            }

            Close(desktop, game);
        }
        finally
        {
            game.Dispose();
        }
    }

    [LinuxFact]
    public void AltF4EndsTheGameAsSoonFromFullScreenAsFromAWindowWhileAnotherProgramReadsThePreferences()
    {
        // A game in progress, which writes a copy of itself into the preferences as it quits.
        using (var save = Child.Ours("Kerf.Dev", null, "save", "mid", folder.Path))
            Assert.Equal(0, save.WaitForExit());

        using var desktop = new VirtualDesktop(withWindowManager: true, Screen);
        using (var game = Start(desktop))
            Close(desktop, game);

        // The game closed its built-in server, whose log was copied into its file and emptied.
        Assert.Equal(0, new FileInfo(Path.Combine(folder.Path, "server.db-wal")).Length);

        // The plain window comes back where it was, so it has nothing new to remember; full screen has. A quit waits for the
        // preferences a second for the save's copy, a tenth for the window's place and a second as they close; but when the
        // save matches the copy that they have, a window's quit has nothing to wait for. From full screen, the place once waited
        // behind the copy for as long as the other program held the preferences.
        var mostThatAQuitWaits = TimeSpan.FromSeconds(2.1);
        var fromWindow = TimeToQuit(desktop, fullScreen: false);
        var fromFullScreen = TimeToQuit(desktop, fullScreen: true);
        // Both quits end the process alike, which on a busy machine takes seconds of its own: the wait that this catches lasted for
        // as long as the other program held on.
        var longest = fromWindow + mostThatAQuitWaits + TimeSpan.FromSeconds(0.5);
        Assert.True(fromFullScreen < longest, $"From full screen {fromFullScreen}, from a window {fromWindow}.");
    }

    /// <summary>From Alt+F4 to the end of the process, while another program, such as a backup, holds the preferences.</summary>
    TimeSpan TimeToQuit(VirtualDesktop desktop, bool fullScreen)
    {
        // Long enough to have loaded the game, which it then saves as it quits.
        using var game = Start(desktop);
        desktop.Do("sleep", "3");
        if (fullScreen)
        {
            desktop.Do("key", "F11");
            WaitForGeometry(desktop, game, now => now == WholeScreen);
        }

        using var reader = new SqliteConnection($"Data Source={Path.Combine(folder.Path, "preferences", "preferences.db")};Pooling=False");
        reader.Open();
        using var reading = reader.BeginTransaction();
        using (var read = new SqliteCommand("SELECT count(*) FROM preferences", reader, reading))
            read.ExecuteScalar();

        var clock = Stopwatch.StartNew();
        desktop.Do("key", "alt+F4");
        var code = game.WaitForExit();
        Assert.True(code == 0, $"It ended with {code}. {game}");
        return clock.Elapsed;
    }

    /// <summary>Gives the window a size and a place of its own, which it must come back to.</summary>
    static Rectangle MakePlain(VirtualDesktop desktop, Child game)
    {
        desktop.Do("windowsize", "--sync", desktop.Window, "1200", "800").Do("windowmove", "--sync", desktop.Window, "150", "80");
        return WaitForGeometry(desktop, game, now => now.Size == new Size(1200, 800));
    }

    /// <summary>Quits with Alt+F4 and starts again, without a size: the window must come back where it was.</summary>
    Child QuitAndComeBack(VirtualDesktop desktop, Child game, Rectangle expected)
    {
        desktop.Do("key", "alt+F4");
        game = Restart(desktop, game);
        Assert.Equal(expected, WaitForGeometry(desktop, game, now => !now.IsEmpty));
        return game;
    }

    /// <summary>Waits for the game to end by itself, as it was asked to, and starts it again.</summary>
    Child Restart(VirtualDesktop desktop, Child game)
    {
        var code = game.WaitForExit();
        Assert.True(code == 0, $"It ended with {code}. {game}");
        game.Dispose();
        return Start(desktop);
    }

    Child Start(VirtualDesktop desktop)
    {
        var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path);
        desktop.WaitForWindowOf(game);
        return game;
    }

    /// <param name="settled">How long the window is left before it is looked at once more.</param>
    static Rectangle WaitForGeometry(VirtualDesktop desktop, Child game, Func<Rectangle, bool> condition, TimeSpan? settled = null)
    {
        var now = Rectangle.Empty;
        game.WaitUntil(() => condition(now = desktop.Geometry()));

        // Once more a moment later, as a window manager can carry out one request in two steps.
        Thread.Sleep(settled ?? TimeSpan.FromSeconds(0.3));
        Assert.True(condition(now = desktop.Geometry()), $"The window went on to {now}. {game}");
        return now;
    }

    static void Close(VirtualDesktop desktop, Child game)
    {
        desktop.CloseWindow();
        var code = game.WaitForExit();
        Assert.True(code == 0, $"It ended with {code}. {game}");
    }
}
