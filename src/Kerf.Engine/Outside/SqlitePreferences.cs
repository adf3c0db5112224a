using Microsoft.Data.Sqlite;

namespace Kerf.Engine.Outside;

/// <summary>
/// Preferences in an SQLite file. They are read once, and each change is a transaction of its own. Any thread may use them, and a
/// read never waits for a write, which another program that has the file open can hold up for half a minute. A write follows the data
/// folder wherever the player has moved it since.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    const int Busy = 5, Locked = 6;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>How long closing waits for a write under way. The process is ending, and the file is whole without it.</summary>
    static readonly TimeSpan LongestCloseWait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// In seconds: how long opening waits for another program that holds the whole file. Nothing can be read meanwhile, and the
    /// player waits before a black window, so a hold longer than a glance is told rather than waited out as a write is.
    /// </summary>
    const int LongestOpeningWait = 1;

    readonly Dictionary<string, object> values = [];
    readonly IFiles files;

    /// <summary>The file as the data folder names it where the game claimed it.</summary>
    readonly string file;

    SqliteConnection connection;

    /// <summary>Where <see cref="connection"/> opened the file, as the system named it then.</summary>
    string openedAt;

    /// <summary>Held for <see cref="values"/> alone, never while a statement runs.</summary>
    readonly Lock gate = new();

    /// <summary>Held while a statement runs, so that changes reach the file in the order that they were made.</summary>
    readonly Lock writing = new();

    SqlitePreferences(IFiles files, string file)
    {
        (this.files, this.file, openedAt) = (files, file, files.Locate(file));
        SqliteConnection? opened = null;
        try
        {
            connection = opened = Connect(openedAt, LongestOpeningWait);
            Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL)", LongestOpeningWait);
            ReadAll();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Busy or Locked)
        {
            opened?.Dispose();
            throw new PreferencesHeldException(file, failure);
        }
        catch
        {
            opened?.Dispose();
            throw;
        }
    }

    public object? this[string key]
    {
        get
        {
            lock (gate)
                return values.GetValueOrDefault(key);
        }
        set
        {
            // The game writes many a setting again as it stands, which must not wait behind a write that waits for the file.
            if (Equals(this[key], value))
                return;

            lock (writing)
                Store(key, value);
        }
    }

    /// <summary>Opens the store of a data folder. A damaged one is set aside, so that the game starts and finds its save files.</summary>
    public static SqlitePreferences Open(IFiles files)
    {
        var folder = Path.Combine(files.DataFolder, "preferences");
        var file = Path.Combine(folder, "preferences.db");
        files.CreateFolder(folder);
        try
        {
            return new SqlitePreferences(files, file);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            files.Move(file, $"{file}.damaged-{files.List(folder).Count}");
            return new SqlitePreferences(files, file);
        }
    }

    public void Dispose()
    {
        if (!writing.TryEnter(LongestCloseWait))
            return;

        try
        {
            connection.Dispose();
        }
        finally
        {
            writing.Exit();
        }
    }

    void ReadAll()
    {
        using var command = new SqliteCommand("SELECT key, value FROM preferences", connection) { CommandTimeout = LongestOpeningWait };
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long integer => (int)integer,
                double real => (float)real,
                var text => text,
            };
        }
    }

    void Store(string key, object? value)
    {
        if (Equals(this[key], value))
            return;

        Follow();

        if (value is null)
            Execute("DELETE FROM preferences WHERE key = $key", ("$key", key));
        else
            Execute("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", ("$key", key), ("$value", value));

        lock (gate)
        {
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    /// <param name="timeout">In seconds, for another program that holds the file; null for the connection's own.</param>
    static SqliteConnection Connect(string path, int? timeout = null)
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var command = new SqliteCommand("PRAGMA synchronous = FULL", opened);
            command.CommandTimeout = timeout ?? opened.DefaultTimeout;
            command.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the file again where it is now, once the data folder has moved: SQLite names its journal after the path that it opened,
    /// which would then lead nowhere, or into another folder made since at the old path.
    /// </summary>
    void Follow()
    {
        var now = files.Locate(file);
        if (now == openedAt)
            return;

        var moved = Connect(now);
        connection.Dispose();
        (connection, openedAt) = (moved, now);
    }

    void Execute(string sql, params ReadOnlySpan<(string Name, object Value)> parameters) => Execute(sql, connection.DefaultTimeout, parameters);

    /// <param name="timeout">In seconds, for another program that holds the file.</param>
    void Execute(string sql, int timeout, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        using var command = new SqliteCommand(sql, connection) { CommandTimeout = timeout };
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);

        command.ExecuteNonQuery();
    }
}
