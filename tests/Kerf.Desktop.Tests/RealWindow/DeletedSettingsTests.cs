/*
 * Checks that preferences deleted under a running game are back after it closes. A first child
 * writes a save into a temporary folder, then the game runs on that folder in a virtual desktop.
 * The keys in the database are read before the deletion and again after the exit, and compared.
 */
using Kerf.Testing;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class DeletedSettingsTests : IDisposable
{
    readonly TempFolder folder = new();

    string Settings => Path.Combine(folder.Path, "preferences", "preferences.db");

    public void Dispose() => folder.Dispose();

    /// <summary>As the player removes the settings folder while the game runs: the game writes every setting that it holds again, in its folder.</summary>
    [LinuxFact]
    public void SettingsDeletedInPlayAreAllThereAgainOnceTheGameCloses()
    {
        using (var save = Child.Ours("Kerf.Dev", null, "save", "mid", folder.Path))
            Assert.Equal(0, save.WaitForExit());

        using var desktop = new VirtualDesktop(withWindowManager: true);
        using var game = Child.Ours("Kerf.Desktop", desktop.Display, "--data-dir", folder.Path);
        desktop.WaitForWindowOf(game);
        var held = Keys();
        FolderContents.Delete(Path.GetDirectoryName(Settings)!);

        desktop.CloseWindow();
        var code = game.WaitForExit();
        Assert.True(code == 0, $"It ended with {code}. {game}");
        // Keys added since are allowed; one that is missing fails the test.
        Assert.Superset(held, Keys());
    }

    HashSet<string> Keys()
    {
        // Read-only mode fails on a missing file instead of creating an empty one. Without
        // pooling, Dispose really closes the file, so the second call can't be handed a connection
        // to the deleted one.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Settings, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = new SqliteCommand("SELECT key FROM preferences", connection);
        using var rows = command.ExecuteReader();
        var keys = new HashSet<string>();
        while (rows.Read())
            keys.Add(rows.GetString(0));

        return keys;
    }
}
