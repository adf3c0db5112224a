/*
 * Exercises the rating script end to end: players are registered, their figures reported and the
 * boards read back over HTTP, and the replies are compared as whole strings. Send posts methods 1
 * (register) and 2 (report) with a key computed from the figures, and Board posts methods 3 to 8
 * with a guid alone. A reply begins with "1@" and its data, or is "0@" and a reason: 2 for a taken
 * name, 3 for a refused name or wrong key, 4 for a banned player, 5 for an unknown guid. Tests go
 * past the script with server.Query to ban players, add rows or see what was kept.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Kerf.Testing;

namespace Kerf.Backend.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so each has its own server on an empty folder and
/// no players carry over. KeptBeforeLookAlikes makes a further instance by hand, so that Send and
/// Board work against a server that starts with older data.
/// </summary>
public sealed class RatingTests : IDisposable
{
    /// <summary>
    /// Secret goes both into the server's settings and into the keys that Send computes; were the
    /// two to differ, correctly formed requests would be answered "0@3".
    /// </summary>
    const string Script = "ratingChina.php", Secret = "test-secret_";

    readonly TestServer server;

    /// <summary>
    /// The public constructor is the one xUnit calls; the private one takes a server that was
    /// prepared beforehand.
    /// </summary>
    public RatingTests() : this(new TestServer())
    {
    }

    RatingTests(TestServer server)
    {
        this.server = server;
        // Written once the server object exists but before a first request is sent. With two
        // dollar signs only doubled braces are filled in, so the single ones stay as JSON.
        File.WriteAllText(Path.Combine(server.Folder, "settings.json"), $$"""{ "ratingSecret": "{{Secret}}" }""");
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task EveryBoardHasItsOwnOrderAndEndsWithTheCaller()
    {
        // The figures are chosen so that the boards disagree: Ann leads in efficiency and silver,
        // Bob in level time and overall, and Cy, who comes next, in gold.
        await Send("1", "a", "Ann", efficiency: 30, gold: 1, silver: 200, levelTime: 900, overall: 40);
        await Send("1", "b", "Bob", efficiency: 20, gold: 2, silver: 100, levelTime: 600, overall: 50, country: 1);
        // The reply holds the caller's places by efficiency, gold, silver, level time and overall.
        // Cy's 10 is third, his 3 gold first, his 150 silver between 200 and 100, and his 15
        // overall third; the 0 stands for no place, as he has no level time.
        Assert.Equal("1@3|1|2|0|3", await Send("1", "c", "Cy", efficiency: 10, gold: 3, silver: 150, overall: 15));

        // A row is place, country, name, level and figure, and the caller's own row is repeated at
        // the end even when it is already listed.
        Assert.Equal("1@1&63&Ann&9&30|2&1&Bob&9&20|3&63&Cy&9&10|3&63&Cy&9&10", await Board("3", "c"));
        Assert.Equal("1@1&63&Ann&9&200|2&63&Cy&9&150|3&1&Bob&9&100|2&63&Cy&9&150", await Board("4", "c"));
        Assert.Equal("1@1&63&Cy&9&3|2&1&Bob&9&2|3&63&Ann&9&1|1&63&Cy&9&3", await Board("5", "c"));
        // Level times rank upwards, so 600 beats 900. Cy's 0 means no time rather than the best
        // one: he isn't listed, and his closing row has place 0.
        Assert.Equal("1@1&1&Bob&9&600|2&63&Ann&9&900|0&63&Cy&9&0", await Board("6", "c"));
        // Method 7 ranks countries by the sum of their players' overall figures: 40 + 15 = 55 for
        // country 63 against Bob's 50 for country 1. The closing row is the caller's country, so
        // Bob asks here.
        Assert.Equal("1@1&63&55|2&1&50|2&1&50", await Board("7", "b"));
        Assert.Equal("1@1&1&Bob&9&50|2&63&Ann&9&40|3&63&Cy&9&15|3&63&Cy&9&15", await Board("8", "c"));
        // A report replaces the figures, even with lower ones: Cy's gold falls from 3 to 0 and
        // takes him from first to third, while 99 puts him first by efficiency and overall.
        Assert.Equal("1@1|3|3|0|1", await Send("2", "c", "", efficiency: 99, overall: 99));
    }

    [Fact]
    public async Task ABoardListsAHundredAndTheCallerBeyondThem()
    {
        await Send("1", "last", "Last");
        // The rows are added through a connection of their own, behind the server's back, once it
        // has already answered a request. Player i has efficiency i, from 1 to 120.
        server.Query($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 120)
            INSERT INTO players (guid, name, name_key, country, level, efficiency) SELECT i, i, i, 63, 1, i FROM n
            """);

        var rows = (await Board("3", "last")).Split('|');

        // Place p belongs to efficiency 121 - p, so the hundredth row is player 21. Last, with 0,
        // comes after all 120 at place 121, and his row makes it 101.
        Assert.Equal((101, "100&63&21&1&21", "121&63&Last&9&0"), (rows.Length, rows[^2], rows[^1]));
    }

    [Fact]
    public async Task PlacesFollowEveryReportAndTheOperatorsBar()
    {
        await Send("1", "a", "Ann", efficiency: 10, levelTime: 50);
        await Send("1", "b", "Bob", efficiency: 20);
        await Send("1", "c", "Cy", efficiency: 20, levelTime: 40);
        // Equal figures rank in the order of registration here: Bob and Cy both have 20, and Bob
        // is first. The gold, silver and overall figures are all 0, so those places are 1, 2 and
        // 3. By level time Cy's 40 beats Ann's 50, and Bob has none.
        Assert.Equal(
            ["1@3|1|1|2|1", "1@1|2|2|0|2", "1@2|3|3|1|3"],
            [
                await Send("2", "a", "", efficiency: 10, levelTime: 50), await Send("2", "b", "", efficiency: 20),
                await Send("2", "c", "", efficiency: 20, levelTime: 40),
            ]);

        Assert.Equal("1@1|1|1|1|1", await Send("2", "a", "", efficiency: 30, levelTime: 30));
        server.Query($"UPDATE players SET banned = 1 WHERE name = 'Bob'");
        // Ann's 30 has passed both others and Bob no longer counts, so Cy is second everywhere.
        // The ban was written outside the server, which must notice it by the next request.
        Assert.Equal("1@2|2|2|2|2", await Send("2", "c", "", efficiency: 20, levelTime: 40));
        Assert.Equal("1@1&63&Ann&9&30|2&63&Cy&9&20|2&63&Cy&9&20", await Board("3", "c"));
    }

    [Fact]
    public async Task WhatWasNotKeptCountsOnNoBoard()
    {
        await Send("1", "a", "Ann", efficiency: 10, overall: 10);
        await Send("1", "b", "Bob", efficiency: 20, overall: 20, country: 1);
        var boards = await Boards();

        using (server.FailingCommits())
        {
            // Were either failed turn to leave its figures in the server's memory, they would
            // show: int.MaxValue would lift Ann over Bob, and Cy's 30 would lead.
            Assert.Equal("The server failed.", await Send("2", "a", "", efficiency: int.MaxValue, overall: int.MaxValue));
            Assert.Equal("The server failed.", await Send("1", "c", "Cy", efficiency: 30, overall: 30));
        }

        Assert.Equal(boards, await Boards());
        // The failed registration left neither Cy's guid nor his name behind, so he can register
        // afresh, and ranks third with 5.
        Assert.Equal("1@3|3|3|0|3", await Send("1", "c", "Cy", efficiency: 5, overall: 5));

        async Task<List<string>> Boards()
        {
            var boards = new List<string>();
            // Asks for boards 3, 7 and 8 as a and then as b, six replies in a fixed order, so that
            // the lists before and after compare one by one.
            foreach (var (method, guid) in ((string[])["3", "7", "8"]).SelectMany(method => ((string[])["a", "b"]).Select(guid => (method, guid))))
                boards.Add(await Board(method, guid));

            return boards;
        }
    }

    /// <summary>
    /// Reading every player again is what a turn that changed the places and kept nothing costs; one that never reached them,
    /// such as a refusal, costs none of it, and leaves every place as it was.
    /// </summary>
    [Fact]
    public async Task ARefusedRequestReadsNoPlayerAgain()
    {
        await Send("1", "a", "Ann", efficiency: 10);
        await Send("1", "b", "Bob", efficiency: 20);
        var readsOfEveryone = 0;
        // Tracing begins after the two registrations, so what the server reads to begin with isn't
        // counted. The match is on the start of the statement's text: if that query is reworded,
        // the prefix must follow, or the count stays 0 whatever happens.
        using (server.Tracing(statement => readsOfEveryone += statement.StartsWith("SELECT id, banned <> 0", StringComparison.Ordinal) ? 1 : 0))
        {
            (string, string)[][] refused =
            [
                [("Method", "10")], [("Method", "0")], [("Method", "-3")], [("Method", "three")], [("Guid", "a")],
                [("Method", "3")], [("Method", "2"), ("Guid", "a")], [("Method", "10")], [("Method", "1"), ("Guid", "c")],
            ];
            // The cases are methods out of range or not a number, a guid without a method, a board
            // without a guid, and a report and a registration without their other fields.
            foreach (var fields in refused)
                Assert.Equal(HttpStatusCode.BadRequest, (await server.Post(Script, fields)).Status);

            Assert.Equal("1@2|1|1|0|1", await Send("2", "a", "", efficiency: 10));
            Assert.Equal("1@1&63&Bob&9&20|2&63&Ann&9&10|2&63&Ann&9&10", await Board("3", "a"));
        }

        Assert.Equal(0, readsOfEveryone);
    }

    /// <summary>
    /// The first name is Ann's but for case and a trailing space, hence "taken". The others are
    /// refused in themselves: blank, holding the characters that part rows and fields, a line break
    /// or a noncharacter, or 26 characters long.
    /// </summary>
    [Theory]
    [InlineData("aNN ", "0@2")]
    [InlineData(" ", "0@3")]
    [InlineData("Bob|1&63&Forged", "0@3")]
    [InlineData("Line\nbreak", "0@3")]
    [InlineData("Oak\uFFFEWorks", "0@3")]
    [InlineData("12345678901234567890123456", "0@3")]
    public async Task ANameThatIsTakenOrWouldBreakTheBoardIsRefused(string name, string reply)
    {
        await Send("1", "a", "Ann");

        Assert.Equal(reply, await Send("1", "b", name));
        Assert.Equal(["Ann"], server.Query($"SELECT name FROM players"));
    }

    /// <summary>
    /// Names must be compared both as small letters and as capitals, since a letter may look like
    /// different ones in each: the Greek nu reads as v when small, as in "vince", but as N when
    /// capital, as in "Nina". Other cases cover wide and mathematical forms, runs of spaces, a zero
    /// for an o, and "rn" for m.
    /// </summary>
    [Theory]
    [InlineData("Oak Works", "Oak W\u043erks")]
    [InlineData("Oak Works", "\u041eak Works")]
    [InlineData("Oak Works", "ＯＡＫ ＷＯＲＫＳ")]
    [InlineData("Oak Works", "oak   works")]
    [InlineData("Oak Works", "Oak W0rks")]
    [InlineData("Oak Works", "\u039f\u0430k Works")]
    [InlineData("hazel", "\u04bbazel")]
    [InlineData("dove", "\u0501ove")]
    [InlineData("cole", "co\u04cfe")]
    [InlineData("vince", "\u03bdince")]
    [InlineData("luna", "l\u03c5na")]
    [InlineData("ceda", "\u03f2eda")]
    [InlineData("whiz", "\u0461hiz")]
    [InlineData("Nina", "\u039dina")]
    [InlineData("Paul", "\u0420\u0430ul")]
    [InlineData("Mill", "Rnill")]
    [InlineData("Birch", "\U0001D401irch")]
    [InlineData("Stra\u00dfe", "STRASSE")]
    [InlineData("\u0441ole", "Cole")]
    public async Task ANameThatReadsLikeATakenOneInSmallLettersOrCapitalsIsTaken(string taken, string alike)
    {
        Assert.StartsWith("1@", await Send("1", "a", taken));

        Assert.Equal("0@2", await Send("1", "b", alike));
        // The holder itself may change to the look-alike, as the name it resembles is only its
        // own.
        Assert.StartsWith("1@", await Send("1", "a", alike));
    }

    [Fact]
    public async Task NamesThatOnlyShareLettersAreTwo()
    {
        (string, string)[] pairs = [("luna", "lyna"), ("vince", "nince"), ("cole", "coal"), ("Oak Works", "Oak Words"), ("Cafe", "Caf\u00e9")];
        // Each pair has its own two guids, so no registration is a mere renaming. Only the first
        // two characters are compared, because the places after them grow with the number of
        // players.
        foreach (var ((one, other), i) in pairs.Select((pair, i) => (pair, i)))
            Assert.Equal(["1@", "1@"], [(await Send("1", $"{i}", one))[..2], (await Send("1", $"other {i}", other))[..2]]);
    }

    [Fact]
    public async Task NamesKeptBeforeLookAlikesCountedAsNowKeepTheirPlayersAndTakeTheirLookAlikes()
    {
        using var old = KeptBeforeLookAlikes(("a", "Hazel", "HAZEL"), ("b", "Oak Works", "OAK WORKS"));

        // The old keys are merely the names in capitals, which wouldn't match these look-alikes;
        // the refusals show that the kept names are compared by the present rule.
        Assert.Equal(["0@2", "0@2"], [await old.Send("1", "c", "\u04bbazel"), await old.Send("1", "d", "OAK W0RKS")]);
        Assert.Equal("1@1|1|1|0|1", await old.Send("2", "a", "", efficiency: 5));
        Assert.StartsWith("1@", await old.Send("1", "b", "Oak Works"));
        Assert.Equal(["Hazel", "Oak Works"], old.server.Query($"SELECT name FROM players ORDER BY id"));
    }

    /// <summary>
    /// Kept by a server of before look-alikes counted, and of before invisible marks were refused: each player may send its own
    /// name again, and a name that shows as a kept one is taken, as is a kept one that its player has given up for another.
    /// </summary>
    [Fact]
    public async Task ANameKeptFromBeforeIsItsHoldersAndWhatShowsAsItIsTaken()
    {
        using var old = KeptBeforeLookAlikes(("a", "luna", "LUNA"), ("b", "l\u03c5na", "L\u03a5NA"), ("c", "Oak\uFE0F Works", "OAK\uFE0F WORKS"));

        // The two names read alike, yet each holder is accepted with its own, in whichever order
        // they ask.
        Assert.Equal(["1@", "1@"], [(await old.Send("1", "b", "l\u03c5na"))[..2], (await old.Send("1", "a", "luna"))[..2]]);
        Assert.Equal(["0@2", "0@2", "0@2"], [await old.Send("1", "d", "l\u03c5na"), await old.Send("1", "d", "Luna"), await old.Send("1", "d", "Oak Works")]);
        Assert.StartsWith("1@", await old.Send("1", "b", "Vince", country: 7));
        // Having become Vince, b no longer holds the old name, and it still reads like a's "luna",
        // so even its former holder can't have it back.
        Assert.Equal("0@2", await old.Send("1", "b", "l\u03c5na"));
        Assert.Equal(["luna", "Vince", "Oak\uFE0F Works"], old.server.Query($"SELECT name FROM players ORDER BY id"));
    }

    /// <summary>
    /// Every name that is refused now may have been kept by an older server; its holder, whose game registers it again when the
    /// server doesn't know it, is answered as for any name it holds, and no one else may take it.
    /// </summary>
    [Fact]
    public async Task ANameKeptBeforeItsMarksWereRefusedIsStillItsHolders()
    {
        // As an older server kept them: in their compatibility form, each its own key.
        var kept = RatingNames.Refused.Select(name => name.Normalize(NormalizationForm.FormKC).Trim()).ToArray();
        // Each name serves as its own key, and name_key is unique, so the entries of
        // RatingNames.Refused must stay different from one another once normalized and trimmed, or
        // the insert fails.
        using var old = KeptBeforeLookAlikes([.. kept.Select((name, index) => ($"{index}", name, name))]);

        var answers = new List<string>();
        foreach (var (sent, index) in RatingNames.Refused.Select((name, index) => (name, index)))
            answers.Add((await old.Send("1", $"{index}", sent, efficiency: 5))[..2]);

        Assert.Equal(kept.Select(_ => "1@"), answers);
        // The exception is for the holder alone: a newcomer gets the refusal for a bad name, 3,
        // not the one for a taken name.
        Assert.Equal("0@3", await old.Send("1", "newcomer", RatingNames.Refused[0]));
        Assert.Equal(kept, old.server.Query($"SELECT name FROM players ORDER BY id"));
    }

    /// <summary>A server whose players were kept, with these names and keys, before look-alikes counted.</summary>
    static RatingTests KeptBeforeLookAlikes(params (string Guid, string Name, string Key)[] players) => new(new TestServer(folder =>
    {
        // TestServer runs this before it creates the backend, so the server finds the file already
        // there. It is closed again on leaving the function.
        using var database = new Database(Path.Combine(folder, "server.db"), []);
        database.Atomically(() =>
        {
            // The table has the older columns, and its rows hold keys as given by the test; it is
            // for the server to bring them up to date when it opens the file.
            database.Execute($"""
                CREATE TABLE players (
                    id INTEGER PRIMARY KEY, guid TEXT NOT NULL UNIQUE, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, country INTEGER NOT NULL,
                    level INTEGER, efficiency INTEGER, gold INTEGER, silver INTEGER, level_time INTEGER, overall INTEGER,
                    banned INTEGER NOT NULL DEFAULT 0)
                """);
            foreach (var (guid, name, key) in players)
            {
                database.Execute($"""
                    INSERT INTO players (guid, name, name_key, country, level, efficiency, gold, silver, level_time, overall)
                    VALUES ({guid}, {name}, {key}, 63, 9, 0, 0, 0, 0, 0)
                    """);
            }

            return 0;
        });
    }));

    [Theory]
    [MemberData(nameof(RatingNames.RefusedCases), MemberType = typeof(RatingNames))]
    public async Task ANameThatHidesACharacterOrShowsAsNothingIsRefused(string name)
    {
        Assert.Equal("0@3", await Send("1", "b", name));
        Assert.Empty(server.Query($"SELECT name FROM players"));
    }

    [Fact]
    public async Task NamesInAnyScriptAreKeptInTheirPlainestForm()
    {
        var guids = RatingNames.Taken.Select((name, index) => $"{index}").ToList();
        foreach (var (name, guid) in RatingNames.Taken.Zip(guids))
            Assert.StartsWith("1@", await Send("1", guid, name));

        // The expected names are what RatingNames.Taken comes to in its own order, so a name added
        // there needs its kept form here.
        Assert.Equal(["青松木业", "Café Noir", "Ölmühle 🌲", "Mill One"], server.Query($"SELECT name FROM players ORDER BY id"));
        // An e with a combining accent, and a small n, still come to the kept "Café Noir".
        Assert.Equal("0@2", await Send("1", "other", "Cafe\u0301 noir"));
    }

    [Fact]
    public async Task WrongKeysStrangersAndBannedPlayersAreTurnedAway()
    {
        await Send("1", "a", "Ann");
        await Send("1", "b", "Bob");
        server.Query($"UPDATE players SET banned = 1 WHERE name = 'Bob'");

        Assert.Equal("0@3", await Send("2", "a", "", efficiency: 5, secret: "other"));
        Assert.Equal(["0@5", "0@5"], [await Send("2", "x", ""), await Board("3", "x")]);
        Assert.Equal(["0@4", "0@4"], [await Send("1", "b", "Robert"), await Board("3", "b")]);
        // Ann's efficiency is still 0, so the report with the wrong key changed nothing, and the
        // banned Bob isn't listed.
        Assert.Equal("1@1&63&Ann&9&0|1&63&Ann&9&0", await Board("3", "a"));
    }

    [Fact]
    public async Task AGuidThatBeginsWithAnothersIsAnotherPlayer()
    {
        await Send("1", "a", "Ann", efficiency: 5);

        // A comparison that stopped at the NUL would take this guid for "a" and overwrite Ann's 5
        // with 99.
        Assert.Equal("0@5", await Send("2", "a\0" + new string('x', 600), "", efficiency: 99));
        Assert.Equal(["5"], server.Query($"SELECT efficiency FROM players"));
    }

    /// <summary>
    /// Boards need no key. Only the text is returned, so a failure shows up as a differing string
    /// rather than a status.
    /// </summary>
    async Task<string> Board(string method, string guid) => (await server.Post(Script, ("Method", method), ("Guid", guid))).Text;

    async Task<string> Send(
        string method, string guid, string name,
        int efficiency = 0, int gold = 0, int silver = 0, int levelTime = 0, int overall = 0, int country = 63, string secret = Secret)
    {
        // The key is the MD5, in small hex, of the secret, level, efficiency, gold, silver and
        // overall, run together with nothing between: for figures 30, 1, 200 and 40 the secret is
        // followed by 930120040. Name, country and level time aren't covered. The 9 must match the
        // Level field posted below.
        var key = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"{secret}9{efficiency}{gold}{silver}{overall}")));
        return (await server.Post(
            Script, ("Method", method), ("Guid", guid), ("Name", name), ("Country", $"{country}"), ("Level", "9"), ("Efficiency", $"{efficiency}"),
            ("ProfitGold", $"{gold}"), ("ProfitRub", $"{silver}"), ("LevelTime", $"{levelTime}"), ("TopOverall", $"{overall}"),
            ("RequestKey", key))).Text;
    }
}
