/*
 * Posts forms to a backend and checks the status, the text of the reply, and what is left in the
 * database and its folder. xUnit makes a new instance of the class for each test, so each has a
 * TestServer of its own and no report carries over. Most tests send with server.Post and read the
 * reports table with server.Query; two make a Backend of their own on a folder that isn't there
 * yet. Streams that trickle, pause or throw stand in for a client's body.
 */
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Kerf.Backend.Tests;

public sealed class BackendTests : IDisposable
{
    const string FormType = "application/x-www-form-urlencoded";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task TheClockEchoesTheDevicesTimeBeforeItsOwn()
    {
        var reply = await server.Post("datetime.php", ("DeviceDateTime", "2024-05-01 10:00:00"), ("DateTime", "1"));

        Assert.Equal((HttpStatusCode.OK, "2024-05-01 10:00:00|01.05.2024 07:00:05"), reply);
    }

    [Theory]
    [InlineData("nothing.php", FormType, "Message=a&DeviceId=b", 404)]
    [InlineData("message.php", "application/json", "{}", 415)]
    [InlineData("message.php", FormType, "", 400)]
    [InlineData("message.php", FormType, "Message=a", 400)]
    [InlineData("message.php", FormType, "Message=a&Message=b&DeviceId=c", 400)]
    [InlineData("message.php", FormType, "Message=%FF&DeviceId=c", 400)]
    [InlineData("message.php", FormType, "DeviceId=c&Message=HUGE", 413)]
    [InlineData("datetime.php", FormType, "DeviceDateTime=<script>", 400)]
    public async Task ABadRequestIsRefusedAndChangesNothing(string script, string type, string body, int status)
    {
        // HUGE becomes 70,000 letters here, which makes a form of 70,019 bytes, past what the
        // script takes; another test's message of 60,000 letters is still kept.
        var reply = await server.Client.PostAsync(script, new StringContent(body.Replace("HUGE", new string('x', 70_000)), Encoding.UTF8, type));

        Assert.Equal(status, (int)reply.StatusCode);
        Assert.Empty(Directory.GetFiles(server.Folder));
    }

    [Fact]
    public async Task ABodyDeclaredLargerThanItsScriptTakesIsRefusedUnread()
    {
        using var body = new EndlessForm("Message=a&DeviceId=b&Message=");

        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, "The form is too large."), await server.Post("message.php", body, 100 << 20));
        // EndlessForm counts the bytes it gives, so zero shows that the declared 100 << 20, or
        // 104,857,600 bytes, was enough to refuse it.
        Assert.Equal(0, body.Position);
    }

    [Fact]
    public async Task AFormThatComesAByteAtATimeReadsAsAWholeOne()
    {
        // The reads split each escape, and %E9%9D%92 is one character of three bytes, so decoding
        // each read by itself would spoil both. %26 must become & only after the fields are
        // parted, or the message would end at "a".
        using var body = new ByteAtATime("Message=a%26b+c&DeviceId=%E9%9D%92");

        Assert.Equal(HttpStatusCode.OK, (await server.Post("message.php", body)).Status);
        Assert.Equal(["Message: a&b c\nDeviceId: 青"], server.Query($"SELECT fields FROM reports"));
    }

    [Fact]
    public async Task ARequestWaitsForTheOperatorsWritingToEnd()
    {
        await server.Post("message.php", ("Message", "first"), ("DeviceId", "d"));
        using var operatorsTool = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")}");
        operatorsTool.Open();
        // BeginTransaction takes SQLite's write lock at once and holds it until Commit, so the
        // second report can't be written meanwhile.
        using var writing = operatorsTool.BeginTransaction();
        new SqliteCommand("UPDATE reports SET fields = 'read'", operatorsTool, writing).ExecuteNonQuery();

        // The result is set from within the tracing callback; without this option the test could
        // go on there, on the thread that runs the request's statement.
        var waiting = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var tracing = server.Tracing(statement =>
        {
            if (statement.StartsWith("BEGIN", StringComparison.Ordinal))
                waiting.TrySetResult();
        });

        // The request's turn has begun, and can't be kept before the operator's writing ends.
        var reply = Task.Run(() => server.Post("message.php", ("Message", "second"), ("DeviceId", "d")));
        await waiting.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(reply.IsCompleted);
        writing.Commit();

        Assert.Equal(HttpStatusCode.OK, (await reply).Status);
        Assert.Equal(["read", "Message: second\nDeviceId: d"], server.Query($"SELECT fields FROM reports ORDER BY id"));
    }

    [Fact]
    public async Task OnlyItsOwnerMayReadTheDatabaseOrTheFolderThatItMade()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (OperatingSystem.IsWindows())
            return;

        var folder = Path.Combine(server.Folder, "made");
        await ReportAndCheck();

        // As an older server left it.
        File.SetUnixFileMode(Path.Combine(folder, "server.db"), OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The second backend finds the folder there and server.db at mode 0644, and must bring the
        // file back to 0600.
        await ReportAndCheck();

        async Task ReportAndCheck()
        {
            using var backend = new Backend(folder, TimeProvider.System);
            Assert.True(backend.Open());
            using var body = new MemoryStream("Message=a&DeviceId=b"u8.ToArray());
            Assert.Equal(HttpStatusCode.OK, (await backend.Answer(new Posted("POST", "message.php", FormType, body))).Status);
            Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            // Looked at while the backend is still open, as SQLite removes the -shm and -wal files
            // when the last connection closes cleanly. The log holds reports too, so its mode
            // matters as well.
            Assert.Equal(["server.db", "server.db-shm", "server.db-wal", "server.lock"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            foreach (var file in Directory.GetFiles(folder))
                Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public async Task ABackendThatMayNotMakeItsFolderFailsWhereTheFolderHasGoneAndLeavesItGone()
    {
        var folder = Path.Combine(server.Folder, "gone");
        using var backend = new Backend(folder, TimeProvider.System, builtIn: true);
        using var body = new MemoryStream("Message=a&DeviceId=b"u8.ToArray());

        using var reply = await backend.Answer(new Posted("POST", "message.php", FormType, body));

        Assert.Equal(HttpStatusCode.InternalServerError, reply.Status);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public async Task ReportsAreKeptWithoutIdsPromoCodesOrSavedGames()
    {
        const string Rating = "5d3c1f0a-1b2c-4d3e-8f40-a1b2c3d4e5f6", Account = "00112233445566778899AABBCCDDEEFF";
        // The promo code has brackets of its own, so a cut that minds only the inner pair would
        // leave SAW behind; the amounts after it must stay.
        await server.Post("message.php", ("Message", "_PC1_ Активирован промокод (SAW(DUST)). Ag: 1=>2 Au: 0=>0 Rb: 0=>0"), ("DeviceId", "d"));
        // The quote in ErrorCode would end a text pasted into SQL, so finding it again below shows
        // that it was kept as a value. "plain-id" has no id's shape, so it can't be left out by
        // its looks.
        await server.Post(
            "error.php", ("Method", "ANR"), ("DeviceId", "d"), ("ErrorCode", "'); DROP TABLE reports; --"),
            ("Message", $"ratingGuid = {Rating}, of {Account}"), ("UserId", "plain-id"), ("SavedData", "c2VjcmV0"));

        var kept = string.Join('\n', server.Query($"SELECT fields FROM reports"));

        Assert.All(["Ag: 1=>2", "DROP TABLE reports", "ratingGuid = #"], part => Assert.Contains(part, kept));
        Assert.All(["SAW", "DUST", Rating, Account, "plain-id", "c2VjcmV0"], secret => Assert.DoesNotContain(secret, kept));
    }

    [Fact]
    public async Task OnlyTheLatestReportsAreKeptAndLongOnesAreCut()
    {
        await server.Post("message.php", ("Message", "first"), ("DeviceId", "d"));
        // A row with id 1000 stands for the reports between, so the next one pushes the first out
        // without a thousand being posted.
        server.Query($"INSERT INTO reports VALUES (1000, '', '', 'thousandth')");
        await server.Post("message.php", ("DeviceId", "d"), ("Message", new string('x', 60_000)));

        // The 4000 characters are those of the whole text kept, labels and all, not of the message
        // alone.
        Assert.Equal(["thousandth".Length, 4000], server.Query($"SELECT fields FROM reports ORDER BY id").Select(report => report.Length));
    }

    /// <summary>
    /// One sender's bodies together hold no more than a share of what all may: one who sends the largest as fast as they go
    /// leaves room for everyone else's, and his next waits for his first rather than being refused.
    /// </summary>
    [Fact]
    public async Task OneSendersLargeBodiesLeaveRoomForOthersAndWaitForEachOther()
    {
        const string Report = "Method=ANR&DeviceId=d&ErrorCode=1&Message=";
        const int Large = 8_000_000;
        using var coming = new PausedForm(Report, Large, pauseAt: Large - 100_000);
        var first = server.Post("error.php", coming, Large, sender: "10.0.0.1");
        // The first body must have come as far as 7,900,000 of its 8,000,000 bytes before the next
        // is sent, or the next might take the sender's share first.
        await coming.Stopped.WaitAsync(TimeSpan.FromSeconds(10));

        using var next = new PausedForm(Report, Large, Large);
        var waiting = server.Post("error.php", next, Large, sender: "10.0.0.1");
        using (var whole = new PausedForm(Report, Large, Large))
            Assert.Equal(HttpStatusCode.OK, (await server.Post("error.php", whole, Large, sender: "10.0.0.2")).Status);
        // Another sender's whole form, sent later, has been answered by now, so what holds this
        // one back is its own sender's first body.
        Assert.False(waiting.IsCompleted);
        coming.GoOn();
        Assert.Equal(HttpStatusCode.OK, (await first).Status);
        Assert.Equal(HttpStatusCode.OK, (await waiting).Status);
    }

    /// <summary>The heap's cap met while a form comes: the request is answered as busy, and the next is served.</summary>
    [Fact]
    public async Task ARequestThatMeetsTheHeapsCapIsAnsweredAsBusy()
    {
        using var body = new OutOfMemory("Message=a&DeviceId=b");

        Assert.Equal((HttpStatusCode.ServiceUnavailable, "The server is busy. Try again in a while."), await server.Post("message.php", body));
        Assert.Equal(HttpStatusCode.OK, (await server.Post("message.php", ("Message", "a"), ("DeviceId", "b"))).Status);
    }

    sealed class OutOfMemory(string body) : MemoryStream(Encoding.ASCII.GetBytes(body))
    {
        /// <summary>
        /// The first read gives at most four bytes, "Mess", so memory runs out with part of the
        /// form already read. The slice needs a buffer of at least four.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Position == 0 ? base.ReadAsync(buffer[..4], cancellationToken) : throw new OutOfMemoryException();
    }

    sealed class ByteAtATime(string body) : MemoryStream(Encoding.ASCII.GetBytes(body))
    {
        /// <summary>
        /// Min lets an empty buffer through, where a slice of one byte would throw. Only this
        /// overload is narrowed: Read would still give as much as is asked for.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            base.ReadAsync(buffer[..Math.Min(buffer.Length, 1)], cancellationToken);
    }
}
