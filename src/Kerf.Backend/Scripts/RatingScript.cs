using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using System.Text;
using Kerf.Engine.Typography;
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

    /// <summary>Each board's score, and whether less is better. Of equals, the earlier to register comes first.</summary>
    static readonly Dictionary<int, (string Score, bool Rising)> Boards = new()
    {
        [Efficiency] = ("efficiency", false),
        [Silver] = ("silver", false),
        [Gold] = ("gold", false),
        [LevelTime] = ("level_time", true),
        [Overall] = ("overall", false),
    };

    /// <summary>The order in which scores are kept in memory.</summary>
    static readonly List<int> BoardOrder = [.. Boards.Keys];

    /// <summary>The form's field for each board's score.</summary>
    static readonly Dictionary<int, string> ReportedAs = new()
    {
        [Efficiency] = "Efficiency",
        [Silver] = "ProfitRub",
        [Gold] = "ProfitGold",
        [LevelTime] = "LevelTime",
        [Overall] = "TopOverall",
    };

    // A board reads its first rows along an index of its own; places are counted in memory. Anything but 0 in banned bars.
    public override string Schema => $"""
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, guid TEXT NOT NULL UNIQUE, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, country INTEGER NOT NULL,
            level INTEGER, efficiency INTEGER, gold INTEGER, silver INTEGER, level_time INTEGER, overall INTEGER,
            banned INTEGER NOT NULL DEFAULT 0, capitals_key TEXT);
        {string.Join(";\n", Boards.Values.Select(board =>
            $"CREATE INDEX IF NOT EXISTS players_by_{board.Score} ON players (banned, {board.Score} {(board.Rising ? "" : "DESC")}, id)"))}
        """;

    /// <summary>
    /// Names that were kept before look-alikes counted as they do now get the keys that they would have now; where another name
    /// has the key in small letters already, a name keeps its old one. A database of before capitals counted gets their column.
    /// </summary>
    public override void Upgrade(Database database)
    {
        if (database.Query($"SELECT 1 FROM pragma_table_info('players') WHERE name = 'capitals_key'", _ => true) is [])
            database.Execute($"ALTER TABLE players ADD COLUMN capitals_key TEXT");

        database.Execute($"CREATE INDEX IF NOT EXISTS players_by_capitals_key ON players (capitals_key)");
        var players = database.Query(
            $"SELECT id, name, name_key, ifnull(capitals_key, '') FROM players",
            row => (Id: row.GetInt64(0), Name: row.GetString(1), Keys: new LookAlikes.Keys(row.GetString(2), row.GetString(3))));
        foreach (var (id, name, keys) in players)
        {
            if (LookAlikes.Of(name) is var now && now != keys)
            {
                database.Execute($"UPDATE players SET capitals_key = {now.Capital} WHERE id = {id}");
                database.Execute($"UPDATE OR IGNORE players SET name_key = {now.Small} WHERE id = {id}");
            }
        }
    }

    /// <summary>
    /// Read when first needed, and again after another process has written or a turn that changed them has kept nothing, its
    /// commit failing included: they change with the database's rows, before the commit, and stand only if it holds.
    /// </summary>
    Standings? standings;

    /// <summary>The database's data version when <see cref="standings"/> were read, which another process's writing changes.</summary>
    long standingsVersion;

    /// <summary>The operator's settings, read when first needed and again once the file has changed.</summary>
    OperatorFile<string>? settings;

    public override string Answer(Request request) => Answer(request, StandingsOf(request.Database), () => SecretOf(request));

    /// <summary>
    /// A turn that keeps nothing throws the standings away only if it changed them. Most that keep nothing, such as refusals,
    /// never reach them, and reading every player again in the next turn would keep everyone after it waiting.
    /// </summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel)
    {
        var (used, changes) = ((Standings?)null, 0L);
        return Task.FromResult(turns.Take(
            () =>
            {
                used = StandingsOf(request.Database);
                changes = used.Changes;
                return Answer(request, used, () => SecretOf(request));
            },
            undone: () =>
            {
                if (used is not null && used.Changes != changes)
                    standings = null;
            }));
    }

    Standings StandingsOf(Database database)
    {
        var version = database.Query($"PRAGMA data_version", row => row.GetInt64(0))[0];
        if (standings is not null && version == standingsVersion)
            return standings;

        var fresh = new Standings(
            [.. Boards.Select(board => (board.Key, board.Value.Rising, board.Key == LevelTime ? (Func<long, bool>)(time => time > 0) : _ => true))],
            BoardOrder.IndexOf(Overall));
        database.Query(
            Statement($"SELECT id, banned <> 0, country, {ScoreColumns} FROM players"),
            row =>
            {
                fresh.Set(row.GetInt64(0), row.GetBoolean(1), row.GetInt64(2), Scores(row, 3), sorted: false);
                return 0;
            });
        fresh.Sort();
        (standings, standingsVersion) = (fresh, version);
        return fresh;
    }

    string SecretOf(Request request) =>
        (settings ??= new(Path.Combine(request.DataFolder, ServerSettings.FileName), ServerSettings.RatingSecret, request.Time)).Current;

    static string ScoreColumns => string.Join(", ", Boards.Values.Select(board => board.Score));

    static long?[] Scores(SqliteDataReader row, int first) =>
        [.. Enumerable.Range(first, Boards.Count).Select(column => row.IsDBNull(column) ? (long?)null : row.GetInt64(column))];

    /// <param name="secret">What the request key is signed with.</param>
    static string Answer(Request request, Standings standings, Func<string> secret)
    {
        var (form, database, method) = (request.Form, request.Database, request.Form.Number("Method"));
        if (method is < Register or > Check)
            throw new RefusedException("There is no such method.");

        if (method == Check)
            return "1";

        if (method is Register or Report && !HasValidKey(request, secret()))
            return BadData;

        var guid = form.Text("Guid");
        var player = database.Query(
            Statement($"SELECT id, country, name, level, banned <> 0, {ScoreColumns} FROM players WHERE guid = {{0}}", guid),
            row => new Player(row.GetInt64(0), guid, row.GetInt64(1), row.GetString(2), row.GetInt64(3), row.GetBoolean(4), Scores(row, 5)))
            .SingleOrDefault();
        return (method, player) switch
        {
            (_, { IsBanned: true }) => Banned,
            (Register, _) => Enrol(database, standings, guid, form, player?.Name),
            (_, null) => NotFound,
            (Report, _) => Record(database, standings, player, form),
            (Countries, _) => CountryBoard(standings, player),
            _ => PlayerBoard(database, standings, (int)method, player),
        };
    }

    static bool HasValidKey(Request request, string secret)
    {
        var signed = secret + string.Concat(KeyedFields.Select(request.Form.Text));
        return request.Form.Text("RequestKey") == Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
    }

    /// <summary>
    /// A name is kept in its plainest form. A player may always send again the name that it holds, whatever an older server let
    /// it keep; only a name that it doesn't hold yet is checked: refused if it hides characters or would show as nothing, and
    /// taken if it reads like another's, as it was sent or as it is kept, which may differ where its compatibility form changes
    /// how it looks. A kept name keeps its keys then.
    /// </summary>
    /// <param name="kept">The name that the player has, if it has one.</param>
    static string Enrol(Database database, Standings standings, string guid, Form form, string? kept)
    {
        var (sent, country) = (form.Text("Name"), form.Number("Country"));
        var name = Compatibility.Form(sent).Trim();
        if (guid.Length is 0 or > LongestGuid || country is < 1 or > LastCountry)
            return BadData;

        var (sentKeys, keys) = (LookAlikes.Of(sent), LookAlikes.Of(name));
        if (name != kept)
        {
            if (ShownNames.HasHidden(sent)
                || name.EnumerateRunes().Count() is 0 or > LongestName
                || ShownNames.HasHidden(name)
                || ShownNames.ShowsAsNothing(name)
                || name.Any(Separators.Contains))
                return BadData;

            if (database.Query(
                $"""
                SELECT 1 FROM players WHERE guid <> {guid} AND (
                    name_key IN ({sentKeys.Small}, {keys.Small}) OR capitals_key IN ({sentKeys.Capital}, {keys.Capital}))
                """, _ => true) is not [])
                return NameTaken;
        }

        database.Execute($"""
            INSERT INTO players (guid, name, name_key, capitals_key, country) VALUES ({guid}, {name}, {keys.Small}, {keys.Capital}, {country})
            ON CONFLICT (guid) DO UPDATE SET
                name = excluded.name, name_key = iif(name = excluded.name, name_key, excluded.name_key),
                capitals_key = iif(name = excluded.name, capitals_key, excluded.capitals_key), country = excluded.country
            """);
        var id = database.Query($"SELECT id FROM players WHERE guid = {guid}", row => row.GetInt64(0))[0];
        return Record(database, standings, new Player(id, guid, country, name, 0, false, new long?[Boards.Count]), form);
    }

    static string Record(Database database, Standings standings, Player player, Form form)
    {
        var scores = Boards.Keys.Select(board => (long?)form.Number(ReportedAs[board])).ToArray();
        database.Execute($"""
            UPDATE players SET
                level = {form.Number("Level")}, efficiency = {form.Number("Efficiency")}, gold = {form.Number("ProfitGold")},
                silver = {form.Number("ProfitRub")}, level_time = {form.Number("LevelTime")}, overall = {form.Number("TopOverall")}
            WHERE id = {player.Id}
            """);
        standings.Set(player.Id, banned: false, player.Country, scores);
        return Success(OwnPositions.Select(board => Invariant($"{standings.Position(board, player.Id)}")));
    }

    static string PlayerBoard(Database database, Standings standings, int board, Player player)
    {
        var (score, rising) = Boards[board];
        var rows = database.Query(
            Statement($$"""
                SELECT guid, country, name, level, {{score}} FROM players
                WHERE banned = 0 {{OnBoard(board)}} ORDER BY {{score}} {{(rising ? "" : "DESC")}}, id LIMIT {0}
                """, BoardLength),
            row => (Guid: row.GetString(0), Line: Invariant($"{row[1]}&{row[2]}&{row[3]}&{row[4]}")));
        var lines = rows.Select((row, index) => Invariant($"{index + 1}&{row.Line}")).ToList();
        var own = rows.FindIndex(row => row.Guid == player.Guid) is >= 0 and var index
            ? lines[index]
            : standings.Position(board, player.Id) is > 0 and var position
                ? Invariant($"{position}&{player.Country}&{player.Name}&{player.Level}&{player.Scores[BoardOrder.IndexOf(board)]}")
                : Invariant($"0&{player.Country}&{player.Name}&{player.Level}&0");
        return Success([.. lines, own]);
    }

    static string CountryBoard(Standings standings, Player player)
    {
        var rows = standings.Countries
            .Select((country, index) => (country.Country, Line: Invariant($"{index + 1}&{country.Country}&{country.Total:0}"))).ToList();
        return Success([.. rows.Select(row => row.Line), rows.Find(row => row.Country == player.Country).Line]);
    }

    /// <summary>The time taken to a level counts only once it has been taken.</summary>
    static string OnBoard(int board) => board == LevelTime ? "AND level_time > 0" : "";

    /// <summary>A statement whose names come from the tables above, and whose values, numbered from {0}, become parameters.</summary>
    static FormattableString Statement(string format, params object[] values) => FormattableStringFactory.Create(format, values);

    static string Success(IEnumerable<string> items) => "1@" + string.Join('|', items);

    /// <param name="Scores">In the order of <see cref="Boards"/>.</param>
    sealed record Player(long Id, string Guid, long Country, string Name, long Level, bool IsBanned, long?[] Scores);
}
