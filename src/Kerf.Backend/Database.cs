using Microsoft.Data.Sqlite;

namespace Kerf.Backend;

/// <summary>
/// The server's SQLite file. Statements are interpolated strings whose values always become parameters:
/// <c>database.Execute($"DELETE FROM reports WHERE id = {id}")</c>.
/// </summary>
public sealed class Database(string file, IEnumerable<string> schemas) : IDisposable
{
    SqliteConnection? connection;
    SqliteTransaction? transaction;

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> readRow)
    {
        using var command = Prepare(statement);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));

        return rows;
    }

    /// <summary>Keeps all that the work changes, or nothing if it throws. Work that asks nothing opens nothing.</summary>
    public T Atomically<T>(Func<T> work)
    {
        try
        {
            var result = work();
            transaction?.Commit();
            return result;
        }
        finally
        {
            transaction?.Dispose();
            transaction = null;
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    SqliteCommand Prepare(FormattableString statement)
    {
        connection ??= Open();
        transaction ??= connection.BeginTransaction();

        var names = Enumerable.Range(0, statement.ArgumentCount).Select(index => $"$p{index}").ToArray();
        var command = new SqliteCommand(string.Format(null, statement.Format, names), connection, transaction);
        foreach (var (name, value) in names.Zip(statement.GetArguments()))
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);

        return command;
    }

    SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            opened.Open();
            using var create = new SqliteCommand($"BEGIN; {string.Join(";\n", schemas)}; COMMIT", opened);
            create.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }
}
