using Kerf.Dev.Saves;
using Kerf.Testing;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class UnsavedCloseTests : IDisposable
{
    static readonly TimeSpan AskedFor = TimeSpan.FromSeconds(2);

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
}
