using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kerf.Engine.Outside;

/// <summary>
/// Preferences in an SQLite file, kept in memory and written whole through the data folder's files at each change, which replace it
/// atomically: so the file is never reached by a name of its own, which could lead out of the folder that the game holds, and one
/// deleted in play is written whole again. Any thread may use them, and a read never waits for a write.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    const int Corrupt = 11, NotADatabase = 26;

    /// <summary>Of sqlite3_deserialize: SQLite frees the copy that it is given, and may grow it.</summary>
    const int FreedOnClose = 1, Resizable = 2;

    readonly Dictionary<string, object> values = [];
    readonly IFiles files;
    readonly string file;
    readonly SqliteConnection connection;

    /// <summary>Held for <see cref="values"/> alone, never while the file is written.</summary>
    readonly Lock gate = new();

    /// <summary>Held while a change is made and written, so that the file always holds the changes in the order that they were made.</summary>
    readonly Lock writing = new();

    /// <summary>Whether a change failed to reach the file, which the next write then carries.</summary>
    volatile bool isBehind;

    SqlitePreferences(IFiles files, string file, byte[] content)
    {
        (this.files, this.file) = (files, file);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
        try
        {
            connection.Open();
            Adopt(content);
            Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL)");
            ReadAll();
        }
        catch
        {
            connection.Dispose();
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
            // The game writes many a setting again as it stands.
            if (Equals(this[key], value) && !isBehind)
                return;

            lock (writing)
                Store(key, value);
        }
    }

    /// <summary>Opens the store of a data folder. A damaged one is set aside, so that the game starts and finds its save files.</summary>
    public static SqlitePreferences Open(IFiles files)
    {
        const string folder = "preferences";
        var file = Path.Combine(folder, "preferences.db");
        var isThere = files.Exists(file);
        try
        {
            var kept = new SqlitePreferences(files, file, isThere ? files.Read(file) : []);
            if (!isThere)
                kept.WriteAll();

            return kept;
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            files.Move(file, $"{file}.damaged-{files.List(folder).Count}");
            var fresh = new SqlitePreferences(files, file, []);
            fresh.WriteAll();
            return fresh;
        }
    }

    public void Dispose()
    {
        lock (writing)
            connection.Dispose();
    }

    void Adopt(byte[] content)
    {
        if (content.Length == 0)
            return;

        var copy = raw.sqlite3_malloc64(content.Length);
        System.Runtime.InteropServices.Marshal.Copy(content, 0, copy, content.Length);
        var result = raw.sqlite3_deserialize(connection.Handle, "main", copy, content.Length, content.Length, FreedOnClose | Resizable);
        if (result != 0)
            throw new SqliteException($"The preferences can't be read: error {result}", result);
    }

    void ReadAll()
    {
        using var command = new SqliteCommand("SELECT key, value FROM preferences", connection);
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
        if (Equals(this[key], value) && !isBehind)
            return;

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

        WriteAll();
    }

    /// <summary>Writes every preference that the game holds, whatever became of the file meanwhile.</summary>
    void WriteAll()
    {
        isBehind = true;
        var image = raw.sqlite3_serialize(connection.Handle, "main", out var length, 0);
        if (image == IntPtr.Zero)
            throw new SqliteException("The preferences can't be copied out of memory.", Corrupt);

        byte[] content;
        try
        {
            content = new byte[length];
            System.Runtime.InteropServices.Marshal.Copy(image, content, 0, content.Length);
        }
        finally
        {
            raw.sqlite3_free(image);
        }

        files.Write(file, content);
        isBehind = false;
    }

    void Execute(string sql, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        using var command = new SqliteCommand(sql, connection);
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);

        command.ExecuteNonQuery();
    }
}
