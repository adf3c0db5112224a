using Microsoft.Data.Sqlite;

namespace Kerf.Dev.Server;

/// <summary>Players on the boards with scores spread at random, written beside the running server as an operator's import would be.</summary>
public static class SeededPlayers
{
    /// <summary>Each is <c>seed-N</c>, N counting from <paramref name="first"/>.</summary>
    public static void Write(string database, int count, int first = 0)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False;Default Timeout=30");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = new SqliteCommand(
            """
            INSERT INTO players (guid, name, name_key, country, level, efficiency, gold, silver, level_time, overall)
            VALUES (
                $guid, $name, upper($name), $country, $level,
                $score * 3 % 100003, $score * 7 % 100019, $score, $score % 5000, $score * 11 % 100043)
            """, connection, transaction);
        var parameters = new[] { "$guid", "$name", "$country", "$level", "$score" }
            .Select(name => insert.Parameters.Add(new SqliteParameter { ParameterName = name })).ToArray();
        var random = new Random(2);
        for (var i = first; i < first + count; i++)
        {
            (parameters[0].Value, parameters[1].Value, parameters[2].Value) = ($"seed-{i}", $"Seed Mill {i}", 1 + random.Next(159));
            (parameters[3].Value, parameters[4].Value) = (1 + random.Next(25), random.Next(1_000_000));
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
