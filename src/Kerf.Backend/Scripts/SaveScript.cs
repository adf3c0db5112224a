using System.Buffers;
using System.Data;
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Kerf.Backend.Scripts;

/// <summary>Keeps one saved game for each account. The game itself is only ever text here.</summary>
sealed class SaveScript : Script
{
    const int Upload = 1, Summary = 2, Download = 3, GetField = 5, SetField = 6;
    const string Ok = "0", NoCopyYet = "1", OlderThanKept = "4";

    /// <summary>The field in which the game sends the id that <see cref="AccountScript"/> gave it.</summary>
    const string AccountField = "Facebook";

    const string LastSaveFormat = Form.DateFormat + ".fff";

    /// <summary>What a JSON string can't hold as it is.</summary>
    static readonly SearchValues<char> Escaped = SearchValues.Create(
        "\"\\" + string.Concat(Enumerable.Range(0, ' ').Select(control => (char)control)));

    public override string Name => "user.php";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS saves (
            account TEXT PRIMARY KEY, guid TEXT NOT NULL, level INTEGER NOT NULL, xp INTEGER NOT NULL, silver INTEGER NOT NULL,
            gold INTEGER NOT NULL, last_save TEXT NOT NULL, actual_date TEXT NOT NULL, auto_save INTEGER NOT NULL,
            settings TEXT NOT NULL, compression TEXT NOT NULL, saved_data TEXT NOT NULL)
        """;

    public override int LargestForm => 8 << 20;

    public override string Answer(Request request)
    {
        var (form, database, account) = (request.Form, request.Database, request.Form.Text(AccountField));
        Authorise(database, account);

        var method = form.Number("Method");
        if (method == Upload)
            return Reply(Store(database, account, form), []);

        if (method == Download)
            return WithGame(request, account);

        var answer = method switch
        {
            Summary => Read(database, account),
            GetField or SetField when form.Text("Field") != "AutoSave" => throw new RefusedException("There is no such field."),
            GetField => database
                .Query($"SELECT auto_save FROM saves WHERE account = {account}", row => new JsonObject { ["Field"] = row.GetString(0) })
                .SingleOrDefault(),
            SetField => database.Execute($"UPDATE saves SET auto_save = {form.Text("Value") == "1"} WHERE account = {account}") == 1 ? [] : null,
            _ => throw new RefusedException("There is no such method."),
        };
        return answer is null ? Reply(NoCopyYet, []) : Reply(Ok, answer);
    }

    static string Reply(string code, JsonObject answer)
    {
        answer.Insert(0, "ResponseCode", code);
        return answer.ToJsonString();
    }

    /// <summary>The game sends the account before the saved game, so a stranger's upload is turned away before it has come.</summary>
    internal override void Admit(KeyValuePair<string, string> field, Turns turns)
    {
        if (field.Key == AccountField)
            turns.Take(() => Authorise(turns.Database, field.Value));
    }

    static bool Authorise(Database database, string account) => database.Query($"SELECT 1 FROM accounts WHERE id = {account}", _ => true) is [_]
        ? true
        : throw new RefusedException("There is no such account.", HttpStatusCode.Forbidden);

    /// <summary>A copy older than the one kept, which another device made later, is answered as such and doesn't replace it.</summary>
    static string Store(Database database, string account, Form form)
    {
        if (form.Text("SavedData") == "")
            throw new RefusedException("SavedData is empty.");

        // The dates go back as they came, but only dates are let in.
        var saved = form.Date("LastSave", LastSaveFormat);
        form.Date("ActualDate");
        var kept = database.Query($"SELECT last_save FROM saves WHERE account = {account}", row => row.GetString(0)).SingleOrDefault();
        if (DateTime.TryParseExact(kept, LastSaveFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var keptAt) && saved < keptAt)
            return OlderThanKept;

        database.Execute($"""
            REPLACE INTO saves VALUES (
                {account}, {form.Text("Guid")}, {form.Number("Level")}, {form.Number("Xp")}, {form.Number("Currency1")},
                {form.Number("Currency2")}, {form.Text("LastSave")}, {form.Text("ActualDate")}, {form.Text("AutoSave") == "1"},
                {form.Text("Settings")}, {form.Text("Compression")}, {form.Text("SavedData")})
            """);
        return Ok;
    }

    static JsonObject? Read(Database database, string account) => database.Query(
        $"SELECT guid, level, xp, silver, gold, last_save, actual_date, auto_save, settings FROM saves WHERE account = {account}",
        row => new JsonObject
        {
            ["Guid"] = row.GetString(0),
            ["Level"] = row.GetInt64(1),
            ["Xp"] = row.GetInt64(2),
            ["Currency1"] = int.CreateSaturating(row.GetInt64(3)),
            ["Currency2"] = int.CreateSaturating(row.GetInt64(4)),
            ["LastSave"] = row.GetString(5),
            ["ActualDate"] = row.GetString(6),
            ["AutoSave"] = row.GetInt64(7) != 0,
            ["Settings"] = row.GetString(8),
        }).SingleOrDefault();

    /// <summary>
    /// The copy with its game, which may be large: the memory for it is held before it is read, and it is written into the
    /// reply once, by hand, where a JSON writer would take it through buffers of its own.
    /// </summary>
    static string WithGame(Request request, string account)
    {
        var database = request.Database;
        // Its bytes are no fewer than its characters, and are counted past a NUL, where length() stops.
        var length = database.Query($"SELECT octet_length(saved_data) FROM saves WHERE account = {account}", row => row.GetInt64(0));
        if (length is not [var characters])
            return Reply(NoCopyYet, []);

        request.HoldReply(characters);
        var head = Reply(Ok, Read(database, account)!);
        return database.Query($"SELECT saved_data, compression FROM saves WHERE account = {account}", row =>
        {
            var (game, compression) = (row.GetString(0), row.GetString(1));
            var json = new StringBuilder(head, head.Length + game.Length + compression.Length + 64);
            json.Length--;
            json.Append(",\"SavedData\":");
            AppendQuoted(json, game);
            json.Append(",\"Compression\":");
            AppendQuoted(json, compression);
            return json.Append('}').ToString();
        })[0];
    }

    static void AppendQuoted(StringBuilder json, string text)
    {
        json.Append('"');
        var rest = text.AsSpan();
        for (int at; (at = rest.IndexOfAny(Escaped)) >= 0; rest = rest[(at + 1)..])
        {
            json.Append(rest[..at]);
            json.Append(rest[at] switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                var control => FormattableString.Invariant($"\\u{(int)control:x4}"),
            });
        }

        json.Append(rest).Append('"');
    }
}
