using Microsoft.Data.Sqlite;

namespace Kerf.Dev.Stress;

/// <summary>Another program that has the game's preferences database open, which holds up the game's writes until it lets go.</summary>
public sealed class PreferencesHold : IDisposable
{
    public enum Kind { Reading, Writing }

    readonly SqliteConnection connection;

    public PreferencesHold(string folder, Kind kind)
    {
        var file = Path.Combine(folder, "preferences", "preferences.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();

        // A reader keeps the game from committing; a writer that holds the whole file keeps it from beginning.
        Execute(kind == Kind.Reading ? "BEGIN; SELECT count(*) FROM preferences" : "BEGIN EXCLUSIVE");
    }

    public void Dispose()
    {
        Execute("ROLLBACK");
        connection.Dispose();
    }

    void Execute(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
