using System.Diagnostics;
using Kerf.Dev.Saves;
using Kerf.Testing;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class UnsavedCloseTests : IDisposable
{
    const string MainFile = "GameDataManager__0001.dat";
    static readonly TimeSpan AskedFor = TimeSpan.FromSeconds(2);

    /// <summary>Far more signals than a game takes to end: each is a process started, some milliseconds.</summary>
    const int LongestSignalling = 5_000;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [LinuxFact]
    public void ClosingTheWindowWhileTheGameCannotSaveKeepsItOpenUntilASaveWorks()
    {
        SaveVerb.Write(Plants.Mid, folder.Path);
        var saves = Path.Combine(folder.Path, "saves");
        var main = Path.Combine(saves, "GameDataManager__0001.dat");
        var saved = File.GetLastWriteTimeUtc(main);

        // Each copy is written beside its place first: where a folder stands there, no write of it gets through.
        string[] blocks = [main + ".tmp", Path.Combine(saves, "BkpSave", "GameDataManager__0001.dat.tmp")];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));

        using var desktop = new VirtualDesktop();
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path, "--log", "-");
        desktop.WaitForWindowOf(game);
        game.WaitFor("GameDataManager.SaveBkp()");

        desktop.CloseWindow();
        Thread.Sleep(AskedFor);
        Assert.False(game.HasExited, $"It quit unsaved. {game}");
        Assert.Equal(saved, File.GetLastWriteTimeUtc(main));

        Array.ForEach(blocks, block => Directory.Delete(block));
        desktop.CloseWindow();
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.GetLastWriteTimeUtc(main) > saved, $"It quit without saving. {game}");
    }

    [LinuxFact]
    public void AFolderMovedWhileTheGamePlaysGetsItsLastSaveAndNothingComesBackAtTheOldPath()
    {
        var (original, moved) = (Path.Combine(folder.Path, "plant"), Path.Combine(folder.Path, "plant moved"));
        SaveVerb.Write(Plants.Mid, original);
        var saved = File.GetLastWriteTimeUtc(Path.Combine(original, "saves", MainFile));
        var backup = Path.Combine(original, "saves", "BkpSave", MainFile);

        using var desktop = new VirtualDesktop();
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", original, "--log", "-");
        desktop.WaitForWindowOf(game);
        game.WaitUntil(() => File.GetLastWriteTimeUtc(backup) > saved);
        Directory.Move(original, moved);
        using (var second = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", moved))
        {
            desktop.DismissBoxOf(second, Refusal.Title);
            Assert.NotEqual(0, second.WaitForExit());
            Assert.Contains("another copy of the game is running", Assert.Single(second.Lines));
        }

        desktop.WaitForWindowOf(game);

        desktop.CloseWindow();
        Assert.Equal(0, game.WaitForExit());
        Assert.False(Directory.Exists(original), $"The old folder came back. {string.Join(", ", Directory.Exists(original) ? Directory.EnumerateFileSystemEntries(original, "*", SearchOption.AllDirectories) : [])} {game}");
        Assert.True(File.GetLastWriteTimeUtc(Path.Combine(moved, "saves", MainFile)) > saved, $"It quit without saving. {game}");
    }

    /// <summary>
    /// A signal is how a desktop's logout ends the game: it saves without asking, and a save that fails must not pass for one that worked.
    /// An interrupt is heard the same way, but a shell that starts the tests in the background has it ignored by the game, so it is left out.
    /// </summary>
    [LinuxTheory]
    [InlineData("TERM", false)]
    [InlineData("TERM", true)]
    [InlineData("HUP", false)]
    public void ASignalWhileSavesFailEndsTheGameNonZeroWithALineThatSaysWhatIsLost(string signal, bool isFolderDeleted)
    {
        SaveVerb.Write(Plants.Mid, folder.Path);
        var saves = Path.Combine(folder.Path, "saves");
        var log = Path.Combine(Path.GetTempPath(), $"kerf-{Guid.NewGuid():N}.log");
        string[] blocks = isFolderDeleted ? [] : [Path.Combine(saves, MainFile + ".tmp"), Path.Combine(saves, "BkpSave", MainFile + ".tmp")];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));

        using var desktop = new VirtualDesktop();
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path, "--log", log);
        try
        {
            var backup = Path.Combine(saves, "BkpSave", MainFile);
            var backedUp = File.GetLastWriteTimeUtc(backup);
            desktop.WaitForWindowOf(game);

            // The backup that follows the load has been written, or has failed.
            game.WaitUntil(() => isFolderDeleted ? File.GetLastWriteTimeUtc(backup) > backedUp : Logged(log).Contains("GameDataManager.SaveBkp()"));
            if (isFolderDeleted)
                FolderContents.Delete(folder.Path);

            using (var kill = Process.Start("kill", [$"-{signal}", $"{game.Id}"]))
                kill.WaitForExit();

            Assert.Equal(DesktopHost.EndedUnsaved, game.WaitForExit());
            var line = Assert.Single(game.Lines, line => line.StartsWith("kerf: ", StringComparison.Ordinal));
            Assert.Matches(isFolderDeleted ? "what was played .* is lost: .*moved or deleted" : "what was played since the game started is lost", line);
            Assert.Contains(line["kerf: ".Length..], Logged(log));
        }
        finally
        {
            File.Delete(log);
            Directory.CreateDirectory(folder.Path);
        }
    }

    /// <summary>
    /// A logout may send its signal more than once. Sent again and again until the game is gone, the signals that come while it lets go
    /// of its window and files, after the save, must not end it as a kill does.
    /// </summary>
    [LinuxFact]
    public void SignalsUntilTheGameIsGoneEndItAsSavedWhenTheSaveWorks()
    {
        SaveVerb.Write(Plants.Mid, folder.Path);
        var saves = Path.Combine(folder.Path, "saves");
        var main = Path.Combine(saves, MainFile);
        var saved = File.GetLastWriteTimeUtc(main);

        using var desktop = new VirtualDesktop();
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path);
        desktop.WaitForWindowOf(game);
        game.WaitUntil(() => File.GetLastWriteTimeUtc(Path.Combine(saves, "BkpSave", MainFile)) > saved);
        var sent = 0;
        for (; !game.HasExited && sent < LongestSignalling; sent++)
        {
            using var kill = Process.Start("kill", ["-TERM", $"{game.Id}"]);
            kill.WaitForExit();
        }

        Assert.True(game.WaitForExit() == 0, $"It ended as killed after {sent} signals. {game}");
        Assert.Empty(game.Lines);
        Assert.True(File.GetLastWriteTimeUtc(main) > saved, $"It quit without saving. {game}");
    }

    /// <summary>
    /// A session may end with its display, which takes the X server from under the game: that must end it as a logout's signal does,
    /// saved, or non-zero with the line that says what is lost.
    /// </summary>
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDisplayEndingUnderTheGameEndsItAsASignalDoes(bool savesFail)
    {
        SaveVerb.Write(Plants.Mid, folder.Path);
        var saves = Path.Combine(folder.Path, "saves");
        var (main, backup) = (Path.Combine(saves, MainFile), Path.Combine(saves, "BkpSave", MainFile));
        var saved = File.GetLastWriteTimeUtc(main);
        string[] blocks = savesFail ? [main + ".tmp", backup + ".tmp"] : [];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));

        using var desktop = new VirtualDesktop();
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path);
        desktop.WaitForWindowOf(game);
        Thread.Sleep(AskedFor);
        desktop.End();

        if (savesFail)
        {
            Assert.Equal(DesktopHost.EndedUnsaved, game.WaitForExit());
            Assert.Matches("^kerf: .*what was played since the game started is lost", Assert.Single(game.Lines));
            return;
        }

        Assert.True(game.WaitForExit() == 0, $"It did not end as saved. {game}");
        Assert.Empty(game.Lines);
        Assert.True(File.GetLastWriteTimeUtc(main) > saved, $"It quit without saving. {game}");
    }

    static string Logged(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
