using System.Security.Cryptography;
using System.Text;
using static System.FormattableString;

namespace Kerf.Backend.Scripts;

/// <summary>The leaderboards. Scores are taken as they are reported: the request key stops mistakes, not cheats.</summary>
sealed class RatingScript : Script
{
    const int Register = 1, Report = 2, Efficiency = 3, Silver = 4, Gold = 5, LevelTime = 6, Countries = 7, Overall = 8, Check = 9;
    const string NameTaken = "0@2", BadData = "0@3", Banned = "0@4", NotFound = "0@5";
    const string Separators = "'\",.:;@|&";
    const int LongestName = 25, LongestGuid = 64, LastCountry = 159, BoardLength = 100;

    static readonly string[] KeyedFields = ["Level", "Efficiency", "ProfitGold", "ProfitRub", "TopOverall"];

    /// <summary>In the order in which the game reads its positions.</summary>
    static readonly int[] OwnPositions = [Efficiency, Gold, Silver, LevelTime, Overall];

    public override string Name => "ratingChina.php";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, guid TEXT NOT NULL UNIQUE, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, country INTEGER NOT NULL,
            level INTEGER, efficiency INTEGER, gold INTEGER, silver INTEGER, level_time INTEGER, overall INTEGER,
            banned INTEGER NOT NULL DEFAULT 0)
        """;

    public override string Answer(Request request)
    {
        var (form, database, method) = (request.Form, request.Database, request.Form.Number("Method"));
        if (method is < Register or > Check)
            throw new RefusedException("There is no such method.");

        if (method == Check)
            return "1";

        if (method is Register or Report && !HasValidKey(request))
            return BadData;

        var guid = form.Text("Guid");
        var player = database.Query(
            $"SELECT country, name, level, banned FROM players WHERE guid = {guid}",
            row => new Player(guid, row.GetInt64(0), row.GetString(1), row.GetInt64(2), row.GetBoolean(3))).SingleOrDefault();
        return (method, player) switch
        {
            (_, { IsBanned: true }) => Banned,
            (Register, _) => Enrol(database, guid, form),
            (_, null) => NotFound,
            (Report, _) => Record(database, guid, form),
            (Countries, _) => CountryBoard(database, player),
            _ => PlayerBoard(database, (int)method, player),
        };
    }

    static bool HasValidKey(Request request)
    {
        var signed = ServerSettings.RatingSecret(request.DataFolder) + string.Concat(KeyedFields.Select(request.Form.Text));
        return request.Form.Text("RequestKey") == Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
    }

    static string Enrol(Database database, string guid, Form form)
    {
        var (name, country) = (form.Text("Name").Trim(), form.Number("Country"));
        if (guid.Length is 0 or > LongestGuid
            || country is < 1 or > LastCountry
            || name.EnumerateRunes().Count() is 0 or > LongestName
            || name.Any(symbol => char.IsControl(symbol) || Separators.Contains(symbol)))
            return BadData;

        var key = name.ToUpperInvariant();
        if (database.Query($"SELECT 1 FROM players WHERE name_key = {key} AND guid <> {guid}", _ => true) is not [])
            return NameTaken;

        database.Execute($"""
            INSERT INTO players (guid, name, name_key, country) VALUES ({guid}, {name}, {key}, {country})
            ON CONFLICT (guid) DO UPDATE SET name = excluded.name, name_key = excluded.name_key, country = excluded.country
            """);
        return Record(database, guid, form);
    }

    static string Record(Database database, string guid, Form form)
    {
        database.Execute($"""
            UPDATE players SET
                level = {form.Number("Level")}, efficiency = {form.Number("Efficiency")}, gold = {form.Number("ProfitGold")},
                silver = {form.Number("ProfitRub")}, level_time = {form.Number("LevelTime")}, overall = {form.Number("TopOverall")}
            WHERE guid = {guid}
            """);
        return Success(OwnPositions.Select(board => Invariant($"{Rank(database, board, guid, 0).SingleOrDefault().Position}")));
    }

    static string PlayerBoard(Database database, int board, Player player)
    {
        var rows = Rank(database, board, player.Guid, BoardLength);
        var own = rows.Find(row => row.IsCaller).Line ?? Invariant($"0&{player.Country}&{player.Name}&{player.Level}&0");
        return Success([.. rows.Where(row => row.Position <= BoardLength).Select(row => row.Line), own]);
    }

    static string CountryBoard(Database database, Player player)
    {
        var rows = database.Query(
            $"""
            SELECT ROW_NUMBER() OVER (ORDER BY TOTAL(overall) DESC, country) AS position, country, TOTAL(overall)
            FROM players WHERE NOT banned GROUP BY country ORDER BY position
            """,
            row => (Country: row.GetInt64(1), Line: Invariant($"{row[0]}&{row[1]}&{row[2]:0}")));
        return Success([.. rows.Select(row => row.Line), rows.Find(row => row.Country == player.Country).Line]);
    }

    /// <summary>The first rows of a board, and the caller's. Of equals, the earlier to register comes first.</summary>
    static List<(long Position, bool IsCaller, string Line)> Rank(Database database, int board, string guid, int length) => database.Query(
        $"""
        WITH scored AS (
            SELECT *, CASE {board}
                WHEN {Efficiency} THEN efficiency WHEN {Silver} THEN silver WHEN {Gold} THEN gold WHEN {Overall} THEN overall
                ELSE level_time END AS score
            FROM players WHERE NOT banned AND ({board != LevelTime} OR level_time > 0)),
        ranked AS (SELECT *, ROW_NUMBER() OVER (ORDER BY score * {(board == LevelTime ? 1 : -1)}, id) AS position FROM scored)
        SELECT position, country, name, level, score, guid = {guid} FROM ranked WHERE position <= {length} OR guid = {guid} ORDER BY position
        """,
        row => (row.GetInt64(0), row.GetBoolean(5), Invariant($"{row[0]}&{row[1]}&{row[2]}&{row[3]}&{row[4]}")));

    static string Success(IEnumerable<string> items) => "1@" + string.Join('|', items);

    sealed record Player(string Guid, long Country, string Name, long Level, bool IsBanned);
}
