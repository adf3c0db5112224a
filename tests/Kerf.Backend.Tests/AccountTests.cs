/*
 * Tests accounts and their kept copies by posting forms to a test server, as a client would:
 * cloud.php registers and logs in, user.php reads and changes a copy, and `GameForms.SaveScript`
 * takes uploads. The helpers at the end post a form and take the code and id out of the reply, and
 * some tests then look into the database itself. Waits run on the server's own clock, which a test
 * moves by hand through `Waited`, while `Patience` is real time and only keeps a hanging try from
 * hanging the test.
 */
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Kerf.Testing;

namespace Kerf.Backend.Tests;

public sealed class AccountTests : IDisposable
{
    const string Register = "1", LogIn = "2", Digest = "0123456789ABCDEF0123456789ABCDEF";

    /// <summary>Far longer than any try takes that waits for nothing on the server's clock.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's accounts,
    /// wrong guesses or clock.
    /// </summary>
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task AnAddressRegistersOnceAndLogsInToTheSameIdWithoutItsDigestBeingKept()
    {
        var (_, id) = await Account(Register, "ann@mill.org");
        var (_, otherId) = await Account(Register, "bob@mill.org");

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotEqual(id, otherId);
        Assert.Equal((0, id), await Account(LogIn, "Ann@Mill.org"));
        // A taken address is answered 3 whatever the password and the case of its letters.
        Assert.Equal((3, ""), await Account(Register, "ANN@mill.org", "another"));
        Assert.Equal((5, ""), await Account(LogIn, "ann@mill.org", "another"));
        // Quotes and SQL in an address are plain text: it is merely an address with no account,
        // answered like a wrong password.
        Assert.Equal((5, ""), await Account(LogIn, "'OR(1)--@mill.org"));
        Assert.Equal((1, ""), await Account(Register, "cy@mill.org", ""));
        Assert.Equal((2, ""), await Account(Register, "cy"));
        // Both accounts were registered with the same digest, so two different hashes show that a
        // hash depends on more than the digest.
        Assert.Equal(2, server.Query($"SELECT DISTINCT hex(hash) FROM accounts").Count);
        Assert.DoesNotContain(Digest, File.ReadAllText(Path.Combine(server.Folder, "server.db")));
    }

    [Fact]
    public async Task GuessingSlowsTheGuesserDownButNeverShutsTheOwnerOut()
    {
        var (ann, bob) = ((await Account(Register, "ann@mill.org")).Id, (await Account(Register, "bob@mill.org")).Id);
        for (var i = 0; i < 5; i++)
            Assert.Equal(5, (await LogInFrom("guesser", "ann@mill.org", "guess")).Code);

        // The owner of the guessed address gets in at once; one who has guessed wrong anywhere waits a moment there.
        Assert.Equal((0, ann), await AtOnce(LogInFrom("ann's home", "ann@mill.org")));
        // The guesses were aimed at Ann, so they cost Bob nothing.
        Assert.Equal((0, bob), await AtOnce(LogInFrom("bob's home", "bob@mill.org")));
        Assert.Equal(5, (await LogInFrom("ann's phone", "bob@mill.org", "typo")).Code);
        // One wrong password, and at Bob's address, is enough to make this sender wait a second at
        // Ann's.
        Assert.Equal((0, ann), await Waited(LogInFrom("ann's phone", "ann@mill.org"), TimeSpan.FromSeconds(1)));

        // The guesser waits at every address, longer each time, and one try at a time.
        var next = LogInFrom("guesser", "bob@mill.org", "guess");
        // The try before it is still waiting, as the clock stands still, so this one is turned
        // away with 6 at once instead of queueing.
        Assert.Equal((6, ""), await LogInFrom("guesser", "bob@mill.org", "guess"));
        Assert.Equal((5, ""), await Waited(next, TimeSpan.FromSeconds(1)));
        // The wait has grown from one second to two.
        Assert.Equal((5, ""), await Waited(LogInFrom("guesser", "bob@mill.org", "guess"), TimeSpan.FromSeconds(2)));

        server.Time.Advance(TimeSpan.FromMinutes(15));
        // Nothing moves the clock during this try, so that it ends at all shows that no wait is
        // left after the quarter of an hour.
        Assert.Equal((0, bob), await LogInFrom("guesser", "bob@mill.org"));
    }

    [Fact]
    public async Task ManySendersGuessingOneAddressHashOneAtATimeAndTheOwnersGoFirst()
    {
        var ann = (await AccountFrom("ann's home", Register, "ann@mill.org")).Id;
        var bob = (await AccountFrom("bob's home", Register, "bob@mill.org")).Id;
        var answered = 0;
        // Without this option, setting the result could run the rest of the test inside the guess
        // that set it, and hold that guess up.
        var first = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // More guesses than processors, so some must queue even if hashing used every core. Each
        // has a sender of its own, since a second try by one sender could be turned away with 6.
        var guesses = Enumerable.Range(0, Environment.ProcessorCount + 4).Select(async i =>
        {
            var reply = await LogInFrom($"guesser {i}", "ann@mill.org", "guess");
            // The guesses may go on in different threads, so a plain increment could lose a count.
            Interlocked.Increment(ref answered);
            first.TrySetResult();
            return reply.Code;
        }).ToList();

        // The first guess has been hashed, and every other waits behind it.
        await first.Task.WaitAsync(Patience);

        // Both owners ask before either is awaited, and `WhenAll` keeps the order of its
        // arguments, which the next check relies on.
        var owners = await Task.WhenAll(Owner("ann's home", "ann@mill.org"), Owner("bob's home", "bob@mill.org"));

        Assert.Equal([(0, ann), (0, bob)], owners.Select(owner => owner.Reply));
        // Behind the guesses, an owner would see all that still waited answered; the order of the lanes is tried in their own tests.
        Assert.All(owners, owner => Assert.InRange(owner.GuessesBefore, 0, guesses.Count / 2));
        Assert.All(await Task.WhenAll(guesses), code => Assert.Equal(5, code));

        // Counts the guesses answered while the owner waited, not those answered before he came.
        async Task<((int, string) Reply, int GuessesBefore)> Owner(string sender, string email)
        {
            var before = Volatile.Read(ref answered);
            var reply = await LogInFrom(sender, email);
            return (reply, Volatile.Read(ref answered) - before);
        }
    }

    [Fact]
    public async Task ATryGivenUpBeforeItsPasswordWasCheckedIsNoWrongPassword()
    {
        var ann = (await Account(Register, "ann@mill.org")).Id;
        for (var i = 0; i < 5; i++)
            Assert.Equal(5, (await LogInFrom("ann's phone", "ann@mill.org", "typo")).Code);

        // Each right try waits a second for the typing errors before it, and is given up while it waits.
        for (var i = 0; i < 9; i++)
        {
            using var giveUp = new CancellationTokenSource();
            var abandoned = LogInFrom("ann's phone", "ann@mill.org", Digest, giveUp.Token);
            // Returns once a wait of one second is pending on the server's clock, so the try is
            // given up during its wait and not before it.
            await server.Time.Waiting(TimeSpan.FromSeconds(1)).WaitAsync(Patience);
            Assert.False(abandoned.IsCompleted, "The try did not wait.");
            giveUp.Cancel();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);
        }

        // Had the nine abandoned tries counted as wrong, the wait would have grown beyond one
        // second, as it does for the guesser above.
        Assert.Equal((0, ann), await Waited(LogInFrom("ann's phone", "ann@mill.org"), TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public async Task AWrongPasswordTakesAsLongWhetherOrNotTheAddressHasAnAccount()
    {
        await Account(Register, "ann@mill.org");
        var (known, unknown) = (new List<double>(), new List<double>());
        for (var i = 0; i < 5; i++)
        {
            // A new sender each round, so no try is slowed by its own sender's earlier guesses and
            // the time is that of the check alone.
            known.Add(await Timed(() => LogInFrom($"known {i}", "ann@mill.org", "guess")));
            unknown.Add(await Timed(() => LogInFrom($"unknown {i}", "nobody@mill.org", "guess")));
        }

        // The fastest of each, which a busy machine can only have slowed, and with room for the tests beside it, that hash in bursts:
        // an address without an account once took no hashing at all, a few thousandths of the time.
        Assert.InRange(unknown.Min() / known.Min(), 0.25, 4);

        static async Task<double> Timed(Func<Task<(int Code, string Id)>> logIn)
        {
            // Real time, since hashing takes none on the server's clock.
            var start = Stopwatch.GetTimestamp();
            Assert.Equal((5, ""), await logIn());
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>
    /// Code 3 marks two spellings of one address: "e" with a combining accent equals "é", and a
    /// full-width "a" equals a plain one. Code 2 marks a first address that is refused, for a
    /// control, invisible, direction-changing or noncharacter code point; the second is then
    /// unused.
    /// </summary>
    [Theory]
    [InlineData("cafe\u0301@mill.org", "caf\u00e9@mill.org", 3)]
    [InlineData("ANN@MILL.ORG", "ann@mill.org", 3)]
    [InlineData("\uFF41nn@mill.org", "ann@mill.org", 3)]
    [InlineData("\u0000@x.y", "", 2)]
    [InlineData("ann\u200b@mill.org", "", 2)]
    [InlineData("ann@mill.org\u202e", "", 2)]
    [InlineData("ann\uFFFE@mill.org", "", 2)]
    public async Task AnAddressIsKeptInItsPlainFormAndOneThatHidesCharactersIsRefused(string first, string second, int secondCode)
    {
        var (code, id) = await Account(Register, first);
        if (secondCode == 2)
        {
            Assert.Equal((2, ""), (code, id));
            return;
        }

        Assert.Equal(0, code);
        Assert.Equal((secondCode, ""), await Account(Register, second));
        // Logging in with the other spelling must lead to the account made with the first.
        Assert.Equal((0, id), await Account(LogIn, second));
    }

    [Fact]
    public async Task EachAccountHasItsOwnCopyWhichComesBackAsItWasSent()
    {
        var (ann, bob) = ((await Account(Register, "ann@mill.org")).Id, (await Account(Register, "bob@mill.org")).Id);
        await Upload(ann, "not even Base64 + \"quoted\" \\ \t é");

        var copy = JsonNode.Parse((await Save("3", ann)).Text)!;
        Assert.Equal(
            ["0", "7", "0001-01-01 00:00:00", "2024-03-03 09:05:07.042", "true", "not even Base64 + \"quoted\" \\ \t é", "1"],
            ((string[])["ResponseCode", "Level", "ActualDate", "LastSave", "AutoSave", "SavedData", "Compression"])
                .Select(name => $"{copy[name]}"));
        // Method 2 answers a summary without the game, method 3 the whole copy.
        Assert.DoesNotContain("SavedData", (await Save("2", ann)).Text);
        // Bob has an account but no copy, which is answered 1, and so is an attempt to change a
        // field of it.
        Assert.Equal("""{"ResponseCode":"1"}""", (await Save("3", bob)).Text);
        Assert.Equal("""{"ResponseCode":"1"}""", (await Save("6", bob, ("Field", "AutoSave"), ("Value", "0"))).Text);

        await Save("6", ann, ("Field", "AutoSave"), ("Value", "0"));
        Assert.Equal("""{"ResponseCode":"0","Field":"0"}""", (await Save("5", ann, ("Field", "AutoSave"))).Text);
    }

    [Fact]
    public async Task EveryTextOfACopyComesBackAsItWasSentWhateverItHolds()
    {
        var (_, id) = await Account(Register, "ann@mill.org");
        // The zero character would cut short a text read as ending there; the rest tries what JSON
        // must escape, a noncharacter and a surrogate pair. The digit added to each text below
        // tells the four apart, so swapped fields would show.
        var odd = "ab\0" + new string('c', 510) + "\u0001\u001f\u007f\ufeff\uffff\u2028🌲\"\\";
        var texts = ((string Name, string Value)[])[("Guid", odd + 1), ("Settings", odd + 2), ("SavedData", odd + 3), ("Compression", odd + 4)];
        await server.Post(GameForms.SaveScript, GameForms.Upload(id, "", "2024-03-03 09:05:07.042").With(texts));

        var (summary, copy) = (JsonNode.Parse((await Save("2", id)).Text)!, JsonNode.Parse((await Save("3", id)).Text)!);
        // The summary is compared for Guid and Settings only, the first two.
        Assert.Equal(texts[..2], texts[..2].Select(text => (text.Name, (string)summary[text.Name]!)));
        Assert.Equal(texts, texts.Select(text => (text.Name, (string)copy[text.Name]!)));

        // An id that begins with Ann's is no key to her copy.
        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(id + "\0" + new string('0', 600), "other")).Status);
        Assert.Equal([odd + 3], server.Query($"SELECT saved_data FROM saves"));
    }

    [Fact]
    public async Task UnknownIdsUnknownFieldsAndEmptyGamesAreRefused()
    {
        var (_, id) = await Account(Register, "ann@mill.org");
        await Upload(id, "good");

        // An id of the right form that no account has is forbidden, while a known id with a bad
        // field or an empty game is a bad request.
        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(new string('0', 32), "other")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload(id, "")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Save("5", id, ("Field", "account"))).Status);
        // This is the column's name in the table, not a field that a client may set.
        Assert.Equal(HttpStatusCode.BadRequest, (await Save("6", id, ("Field", "saved_data"), ("Value", ""))).Status);
        Assert.Equal(["good"], server.Query($"SELECT saved_data FROM saves"));
    }

    [Fact]
    public async Task AnUploadOlderThanTheKeptCopyIsAnsweredAsSuchAndLeavesItBe()
    {
        var (_, id) = await Account(Register, "ann@mill.org");
        await Upload(id, "nine", "2024-03-03 09:00:00.000");

        // One millisecond older is enough to be refused.
        Assert.Equal("""{"ResponseCode":"4"}""", (await Upload(id, "eight", "2024-03-03 08:59:59.999")).Text);
        Assert.Equal(["nine"], server.Query($"SELECT saved_data FROM saves"));
        // At the same time, another game is refused, but the same game is accepted two steps
        // below, so an upload can be sent again without harm.
        Assert.Equal("""{"ResponseCode":"4"}""", (await Upload(id, "other", "2024-03-03 09:00:00.000")).Text);
        Assert.Equal(["nine"], server.Query($"SELECT saved_data FROM saves"));
        Assert.Equal("""{"ResponseCode":"0"}""", (await Upload(id, "nine", "2024-03-03 09:00:00.000")).Text);
        Assert.Equal("""{"ResponseCode":"0"}""", (await Upload(id, "ten", "2024-03-03 09:00:00.001")).Text);
        Assert.Equal(["ten"], server.Query($"SELECT saved_data FROM saves"));
    }

    [Fact]
    public async Task AStrangersUploadIsTurnedAwayBeforeItsGameIsRead()
    {
        // The id comes before the game in the form, so the server can refuse it without the rest.
        // A server that read to the end first would never answer.
        using var body = new EndlessForm($"Method=1&Facebook={new string('0', 32)}&Guid=&SavedData=");

        Assert.Equal(HttpStatusCode.Forbidden, (await server.Post("user.php", body)).Status);
        // At most 65,536 bytes may have been taken from the body.
        Assert.InRange(body.Position, 0, 64 << 10);
    }

    /// <summary>
    /// A refusal must carry an empty CloudId rather than none, as the tests compare it with "".
    /// </summary>
    async Task<(int Code, string Id)> Account(string method, string email, string digest = Digest)
    {
        var reply = JsonNode.Parse((await server.Post("cloud.php", ("Method", method), ("Email", email), ("Password", digest))).Text)!;
        return ((int)reply["ResponseCode"]!, (string)reply["CloudId"]!);
    }

    /// <summary>
    /// Registers under a named sender, so that the same one can log in later as the owner's.
    /// </summary>
    async Task<(int Code, string Id)> AccountFrom(string sender, string method, string email)
    {
        var reply = JsonNode.Parse((await server.PostFrom(sender, "cloud.php", ("Method", method), ("Email", email), ("Password", Digest))).Text)!;
        return ((int)reply["ResponseCode"]!, (string)reply["CloudId"]!);
    }

    async Task<(int Code, string Id)> LogInFrom(string sender, string email, string digest = Digest, CancellationToken cancel = default)
    {
        var posted = await server.PostFrom(sender, "cloud.php", cancel, ("Method", LogIn), ("Email", email), ("Password", digest));
        var reply = JsonNode.Parse(posted.Text)!;
        return ((int)reply["ResponseCode"]!, (string)reply["CloudId"]!);
    }

    /// <summary>Answers what the try came to, having shown that it waited for no time on the server's clock.</summary>
    static async Task<T> AtOnce<T>(Task<T> task)
    {
        // `WhenAny` doesn't throw when the task fails; the await at the end does, with the task's
        // own exception.
        await Task.WhenAny(task, Task.Delay(Patience));
        Assert.True(task.IsCompleted, "The try waited.");
        return await task;
    }

    /// <summary>Answers what the try came to, having shown that it waited the given time on the server's clock, and no longer.</summary>
    async Task<T> Waited<T>(Task<T> task, TimeSpan wait)
    {
        // The wait must be pending before the clock moves, or the advance would pass it by and the
        // try would wait on.
        await server.Time.Waiting(wait).WaitAsync(Patience);
        // Stops one tick, 100 nanoseconds, short of the end, so a wait that is even slightly too
        // short is caught.
        server.Time.Advance(wait - TimeSpan.FromTicks(1));
        Assert.False(task.IsCompleted, "The try did not wait.");
        server.Time.Advance(TimeSpan.FromTicks(1));
        await Task.WhenAny(task, Task.Delay(Patience));
        Assert.True(task.IsCompleted, "The try waited longer.");
        return await task;
    }

    /// <summary>
    /// The tests use method 2 for the summary, 3 for the whole copy, 5 to read one field and 6 to
    /// set one.
    /// </summary>
    Task<(HttpStatusCode Status, string Text)> Save(string method, string id, params (string, string)[] fields) =>
        server.Post("user.php", [("Method", method), ("Facebook", id), .. fields]);

    /// <summary>
    /// The currency is more than a 32-bit integer holds, and the date is the earliest that a
    /// `DateTime` can have.
    /// </summary>
    Task<(HttpStatusCode Status, string Text)> Upload(string id, string game, string saved = "2024-03-03 09:05:07.042") => server.Post(
        GameForms.SaveScript, GameForms.Upload(id, game, saved).With(("Currency1", "9000000000"), ("ActualDate", "0001-01-01 00:00:00")));
}
