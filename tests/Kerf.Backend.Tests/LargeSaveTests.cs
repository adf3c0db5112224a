using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Kerf.Backend.Room;
using Kerf.Backend.Scripts;
using Kerf.Testing;
using Microsoft.Data.Sqlite;

namespace Kerf.Backend.Tests;

public sealed class LargeSaveTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Each field is as long as the largest form takes, of characters that the form or the reply writes longer: a control
    /// character goes as three bytes and comes back as six characters, and so does a "&lt;" in the summary, which may come as one.
    /// </summary>
    [Theory]
    [InlineData("SavedData", "x", true)]
    [InlineData("SavedData", "%01", true)]
    [InlineData("SavedData", "%22", true)]
    [InlineData("SavedData", "%5C", true)]
    [InlineData("SavedData", "%E9%9D%92", true)]
    [InlineData("Settings", "%1F", true)]
    [InlineData("Guid", "%E9%9D%92", true)]
    [InlineData("Settings", "<", false)]
    public async Task WhateverIsKeptDownloadsWholeOnAnIdleServer(string field, string filler, bool kept)
    {
        var id = (string)JsonNode.Parse((await server.Post(
            "cloud.php", ("Method", "1"), ("Email", "ann@mill.org"), ("Password", "0123456789ABCDEF0123456789ABCDEF"))).Text)!["CloudId"]!;
        var fields = GameForms.Upload(id, "c2F3ZHVzdA==", "2024-03-03 09:05:07.042").With(("Currency1", "9"))
            .ToDictionary(field => field.Name, field => Uri.EscapeDataString(field.Value));
        fields[field] = "";
        var length = (GameForms.LargestUpload - Body(fields).Length) / filler.Length;
        fields[field] = string.Concat(Enumerable.Repeat(filler, length));

        var uploaded = await server.Client.PostAsync("user.php", new StringContent(Body(fields), Encoding.ASCII, "application/x-www-form-urlencoded"));
        var (downloaded, text) = await server.Post(GameForms.SaveScript, GameForms.Download(id));

        if (!kept)
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, uploaded.StatusCode);
            Assert.Equal("""{"ResponseCode":"1"}""", text);
            return;
        }

        Assert.Equal((HttpStatusCode.OK, """{"ResponseCode":"0"}"""), (uploaded.StatusCode, await uploaded.Content.ReadAsStringAsync()));
        Assert.Equal(HttpStatusCode.OK, downloaded);
        Assert.Equal(Uri.UnescapeDataString(fields[field]), (string)JsonNode.Parse(text)![field]!);

        static string Body(Dictionary<string, string> fields) => string.Join('&', fields.Select(pair => $"{pair.Key}={pair.Value}"));
    }

    /// <summary>
    /// A large game is written in pieces: whatever falls on their edges, such as a character that takes two, comes back as it
    /// went, and the pieces of a copy that is replaced, by a large or a small one, are let go.
    /// </summary>
    [Fact]
    public async Task ALargeGameComesBackWholeAndLeavesNothingBehind()
    {
        const int Piece = SavePieces.Length;
        var id = await Register();
        string[] games =
        [
            new string('a', Piece - 1) + "\U0001F332" + "\0\"\\\u0001\u00e9<" + new string('b', Piece) + "end",
            new string('c', Piece + 1),
            "c2F3ZHVzdA==",
            new string('\0', 3 * Piece) + "\u9752",
            new string('d', Piece),
        ];

        foreach (var (second, game) in games.Index())
        {
            Assert.Equal("""{"ResponseCode":"0"}""", (await Upload(id, game, second)).Text);
            var (status, text) = await server.Post(GameForms.SaveScript, GameForms.Download(id));
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.True(game == (string)JsonNode.Parse(text)!["SavedData"]!, $"Game {second} came back otherwise.");
            Assert.Equal([$"{(game.Length > Piece ? Math.Ceiling(game.Length / (double)Piece) : 0)}"], server.Query($"SELECT CAST(count(*) AS TEXT) FROM save_pieces"));
        }
    }

    /// <summary>A large copy that is older than the one kept, or whose writing fails halfway, leaves the kept one as it was.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ALargeCopyThatIsNotKeptChangesNothing(bool failing)
    {
        var id = await Register();
        var kept = new string('k', 2 * SavePieces.Length + 7);
        await Upload(id, kept, 30);

        if (failing)
            server.FailingCommit(after: 1);

        var (status, text) = await Upload(id, new string('n', 3 * SavePieces.Length), failing ? 40 : 20);
        Assert.Equal(failing ? (HttpStatusCode.InternalServerError, "The server failed.") : (HttpStatusCode.OK, """{"ResponseCode":"4"}"""), (status, text));
        Assert.Equal(kept, (string)JsonNode.Parse((await server.Post(GameForms.SaveScript, GameForms.Download(id))).Text)!["SavedData"]!);
        Assert.Equal(["3"], server.Query($"SELECT CAST(count(*) AS TEXT) FROM save_pieces"));
    }

    /// <summary>An older server's table gains its new column, and the pieces that an upload broken off by a kill left go.</summary>
    [Fact]
    public async Task WhatAnOlderOrKilledServerLeftIsMendedWhenOpened()
    {
        using var older = new TestServer(folder =>
        {
            using var file = new SqliteConnection($"Data Source={Path.Combine(folder, "server.db")};Pooling=False");
            file.Open();
            using var make = new SqliteCommand("""
                CREATE TABLE saves (
                    account TEXT PRIMARY KEY, guid TEXT NOT NULL, level INTEGER NOT NULL, xp INTEGER NOT NULL, silver INTEGER NOT NULL,
                    gold INTEGER NOT NULL, last_save TEXT NOT NULL, actual_date TEXT NOT NULL, auto_save INTEGER NOT NULL,
                    settings TEXT NOT NULL, compression TEXT NOT NULL, saved_data TEXT NOT NULL);
                INSERT INTO saves VALUES ('ann', '', 7, 40, 9, 5, '2024-03-03 09:05:07.042', '2024-03-03 09:00:00', 1, '{}', '1', 'b2xk');
                CREATE TABLE save_pieces (upload INTEGER NOT NULL, at INTEGER NOT NULL, text TEXT NOT NULL, PRIMARY KEY (upload, at));
                INSERT INTO save_pieces VALUES (1, 0, 'left'), (1, 1, 'over');
                """, file);
            make.ExecuteNonQuery();
        });

        await older.Post(GameForms.SaveScript, GameForms.Summary("ann"));
        Assert.Equal(["b2xk"], older.Query($"SELECT saved_data FROM saves WHERE pieces IS NULL"));
        Assert.Empty(older.Query($"SELECT text FROM save_pieces"));
    }

    /// <summary>
    /// A stop that comes while a large copy is being written, a piece a second: the pieces written go as the server closes, and
    /// the upload, answered as busy, is kept nowhere, so the file is left whole, as its next opening would make it.
    /// </summary>
    [Fact]
    public async Task AStopWhileALargeCopyIsWrittenLeavesNoneOfItsPieces()
    {
        using var slow = new TestServer(options: new RoomOptions { PiecesASecond = SavePieces.Length });
        var id = (string)JsonNode.Parse((await slow.Post(
            "cloud.php", ("Method", "1"), ("Email", "ann@mill.org"), ("Password", "0123456789ABCDEF0123456789ABCDEF"))).Text)!["CloudId"]!;
        var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var tracing = slow.Tracing(statement =>
        {
            if (statement.StartsWith("INSERT INTO save_pieces", StringComparison.Ordinal))
                written.TrySetResult();
        });

        var upload = slow.Post(GameForms.SaveScript, GameForms.Upload(id, Game('p', 3), "2024-03-03 09:05:07.042"));
        await written.Task.WaitAsync(TimeSpan.FromSeconds(10));
        tracing.Dispose();
        slow.Stop();

        Assert.Empty(Left());
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "The server is busy. Try again in a while."), await upload.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Empty(Left());

        // Read as the operator would, without the opening that mends.
        List<string> Left()
        {
            using var file = new SqliteConnection($"Data Source={Path.Combine(slow.Folder, "server.db")};Mode=ReadOnly;Pooling=False");
            file.Open();
            using var query = new SqliteCommand("SELECT 'piece' FROM save_pieces UNION ALL SELECT 'save' FROM saves", file);
            using var rows = query.ExecuteReader();
            var left = new List<string>();
            while (rows.Read())
                left.Add(rows.GetString(0));

            return left;
        }
    }

    /// <summary>
    /// A second server opens nothing on a folder that the first keeps, even once its lock file has been deleted: as it opened
    /// the database, it would take the pieces of a large save that the first is still writing for ones that a kill left, and
    /// delete them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondServerOpensNothingOnAFolderThatTheFirstKeeps(bool lockDeleted)
    {
        Assert.True(server.Open());
        using (var database = new Database(Path.Combine(server.Folder, "server.db"), []))
            database.Atomically(() => database.Execute($"INSERT INTO save_pieces VALUES (99, 0, 'under way')"));

        if (lockDeleted && !OperatingSystem.IsWindows())
            File.Delete(Path.Combine(server.Folder, "server.lock"));

        using (var second = new Backend(server.Folder, TimeProvider.System))
            Assert.False(second.Open());

        Assert.Equal(["under way"], server.Query($"SELECT text FROM save_pieces"));
    }

    /// <summary>Large copies of several accounts, written at once, take turns piece by piece, and each comes back as its own.</summary>
    [Fact]
    public async Task LargeCopiesWrittenAtOnceKeepApart()
    {
        var ids = await Task.WhenAll(Enumerable.Range(0, 4).Select(i => Register($"mill{i}@mill.org")));
        var games = ids.Select((_, i) => string.Concat(Enumerable.Repeat($"{i}{new string('w', 1000)}", 3 * SavePieces.Length / 1000))).ToArray();

        var answers = await Task.WhenAll(ids.Select((id, i) => Upload(id, games[i], 10)));

        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.OK, """{"ResponseCode":"0"}"""), answer));
        foreach (var (id, game) in ids.Zip(games))
            Assert.True(game == (string)JsonNode.Parse((await server.Post(GameForms.SaveScript, GameForms.Download(id))).Text)!["SavedData"]!);
        Assert.Equal(["4"], server.Query($"SELECT CAST(count(DISTINCT upload) AS TEXT) FROM save_pieces"));
    }

    /// <summary>
    /// A download under way keeps the copy that it began with, as it was kept, though later copies, large and small, are kept
    /// meanwhile; once it has been taken, or dropped untaken, nothing of that copy is left.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ADownloadUnderWayKeepsTheCopyItBeganWith(bool taken)
    {
        var id = await Register();
        var (first, second) = (Game('a', 3), Game('b', 2));
        await Upload(id, first, 1);
        var downloads = new[] { await Download(id), await Download(id) };

        await Upload(id, second, 2);
        await Upload(id, "c21hbGw=", 3);
        var later = await Download(id);

        foreach (var download in downloads)
        {
            if (taken)
                Assert.Equal((first, "2024-03-03 09:05:01.042"), Copy(await download.Read()));

            download.Dispose();
        }

        Assert.Equal(("c21hbGw=", "2024-03-03 09:05:03.042"), Copy(await later.Read()));
        later.Dispose();
        Assert.Empty(server.Query($"SELECT text FROM save_pieces"));

        static (string Game, string LastSave) Copy(string reply) =>
            JsonNode.Parse(reply) is { } copy ? ((string)copy["SavedData"]!, (string)copy["LastSave"]!) : default;
    }

    /// <summary>
    /// A download not yet taken holds a piece of the game, not the whole: another account's large copy still downloads beside
    /// as many as an account may have under way, and one more of that account is answered as busy until one of them ends.
    /// </summary>
    [Fact]
    public async Task DownloadsUnderWayHoldAPieceEachAndAreBoundedByAccount()
    {
        var (slow, other) = (await Register("slow@mill.org"), await Register("other@mill.org"));
        var game = Game('s', 60);
        await Upload(slow, game, 1);
        await Upload(other, Game('o', 55), 1);
        var underWay = new List<Reply>();
        for (var i = 0; i < 4; i++)
            underWay.Add(await Download(slow));

        var (status, copy) = await server.Post(GameForms.SaveScript, GameForms.Download(other));
        using (var refused = await Download(slow))
            Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.Status);
        underWay[0].Dispose();
        using var next = await Download(slow);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(Game('o', 55), (string)JsonNode.Parse(copy)!["SavedData"]!);
        Assert.Equal(game, (string)JsonNode.Parse(await next.Read())!["SavedData"]!);
        underWay.ForEach(download => download.Dispose());
    }

    /// <summary>
    /// Of copies saved at the same moment, as by two devices of one account, the first to be kept stays, large or small, and
    /// every other is answered as older and leaves nothing behind; the same copy sent again is kept again.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public async Task OfCopiesSavedAtOnceOnlyTheOneKeptIsAnsweredAsKept(int firstPieces, int secondPieces)
    {
        var id = await Register();
        var (first, second) = (Game('a', firstPieces), Game('b', secondPieces));

        Assert.Equal(["0", "4", "0"], [await Code(first), await Code(second), await Code(first)]);
        Assert.Equal(first, await Kept(id));
        Assert.Equal([firstPieces > 0 ? "1" : "0"], server.Query($"SELECT CAST(count(DISTINCT upload) AS TEXT) FROM save_pieces"));

        async Task<string> Code(string game) => (string)JsonNode.Parse((await Upload(id, game, 7)).Text)!["ResponseCode"]!;
    }

    /// <summary>Sent together, whichever is kept, only it is answered as kept, and it is the one that downloads.</summary>
    [Fact]
    public async Task OfCopiesSentTogetherAtOneMomentOnlyTheOneKeptIsAnsweredAsKept()
    {
        var ids = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Register($"mill{i}@mill.org")));
        foreach (var (id, i) in ids.Select((id, i) => (id, i)))
        {
            string[] games = [Game('l', 24), new string('s', 200_000 + i)];
            var answers = await Task.WhenAll(games.Select(async game => (string)JsonNode.Parse((await Upload(id, game, 7)).Text)!["ResponseCode"]!));

            Assert.Equal(["0", "4"], answers.Order());
            Assert.Equal(games[Array.IndexOf(answers, "0")], await Kept(id));
        }

        Assert.Empty(server.Query($"SELECT CAST(upload AS TEXT) FROM save_pieces WHERE upload NOT IN (SELECT pieces FROM saves WHERE pieces IS NOT NULL)"));
    }

    /// <summary>A game as long as this many pieces, and a little more.</summary>
    static string Game(char filler, int pieces) => new string(filler, pieces * SavePieces.Length + 17);

    async Task<string> Kept(string id) =>
        (string)JsonNode.Parse((await server.Post(GameForms.SaveScript, GameForms.Download(id))).Text)!["SavedData"]!;

    Task<Reply> Download(string id) => server.Begin(GameForms.SaveScript, GameForms.Download(id));

    async Task<string> Register(string email = "ann@mill.org") => (string)JsonNode.Parse((await server.Post(
        "cloud.php", ("Method", "1"), ("Email", email), ("Password", "0123456789ABCDEF0123456789ABCDEF"))).Text)!["CloudId"]!;

    Task<(HttpStatusCode Status, string Text)> Upload(string id, string game, int second) =>
        server.Post(GameForms.SaveScript, GameForms.Upload(id, game, $"2024-03-03 09:05:{second:00}.042").With(("Currency1", "9")));
}
