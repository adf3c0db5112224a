using System.Net;
using System.Text.Json.Nodes;

namespace Kerf.Backend.Tests;

public sealed class AccountTests : IDisposable
{
    const string Register = "1", LogIn = "2", Digest = "0123456789ABCDEF0123456789ABCDEF";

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
        Assert.Equal((3, ""), await Account(Register, "ANN@mill.org", "another"));
        Assert.Equal((5, ""), await Account(LogIn, "ann@mill.org", "another"));
        Assert.Equal((5, ""), await Account(LogIn, "'OR(1)--@mill.org"));
        Assert.Equal((1, ""), await Account(Register, "cy@mill.org", ""));
        Assert.Equal((2, ""), await Account(Register, "cy"));
        Assert.Equal(2, server.Query($"SELECT DISTINCT hex(hash) FROM accounts").Count);
        Assert.DoesNotContain(Digest, File.ReadAllText(Path.Combine(server.Folder, "server.db")));
    }

    [Fact]
    public async Task FiveWrongPasswordsShutTheAddressForAQuarterOfAnHour()
    {
        await Account(Register, "ann@mill.org");
        for (var i = 0; i < 5; i++)
            Assert.Equal(5, (await Account(LogIn, "ann@mill.org", "guess")).Code);

        Assert.Equal((6, ""), await Account(LogIn, "ann@mill.org"));
        server.Time.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal(0, (await Account(LogIn, "ann@mill.org")).Code);
    }

    [Fact]
    public async Task EachAccountHasItsOwnCopyWhichComesBackAsItWasSent()
    {
        var (ann, bob) = ((await Account(Register, "ann@mill.org")).Id, (await Account(Register, "bob@mill.org")).Id);
        await Upload(ann, "not even Base64 + \"quoted\"");

        var copy = JsonNode.Parse((await Save("3", ann)).Text)!;
        Assert.Equal(
            ["0", "7", "0001-01-01 00:00:00", "2024-03-03 09:05:07.042", "true", "not even Base64 + \"quoted\"", "1"],
            ((string[])["ResponseCode", "Level", "ActualDate", "LastSave", "AutoSave", "SavedData", "Compression"])
                .Select(name => $"{copy[name]}"));
        Assert.DoesNotContain("SavedData", (await Save("2", ann)).Text);
        Assert.Equal("""{"ResponseCode":"1"}""", (await Save("3", bob)).Text);
        Assert.Equal("""{"ResponseCode":"1"}""", (await Save("6", bob, ("Field", "AutoSave"), ("Value", "0"))).Text);

        await Save("6", ann, ("Field", "AutoSave"), ("Value", "0"));
        Assert.Equal("""{"ResponseCode":"0","Field":"0"}""", (await Save("5", ann, ("Field", "AutoSave"))).Text);
    }

    [Fact]
    public async Task UnknownIdsUnknownFieldsAndEmptyGamesAreRefused()
    {
        var (_, id) = await Account(Register, "ann@mill.org");
        await Upload(id, "good");

        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(new string('0', 32), "other")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload(id, "")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Save("5", id, ("Field", "account"))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Save("6", id, ("Field", "saved_data"), ("Value", ""))).Status);
        Assert.Equal(["good"], server.Query($"SELECT saved_data FROM saves"));
    }

    async Task<(int Code, string Id)> Account(string method, string email, string digest = Digest)
    {
        var reply = JsonNode.Parse((await server.Post("cloud.php", ("Method", method), ("Email", email), ("Password", digest))).Text)!;
        return ((int)reply["ResponseCode"]!, (string)reply["CloudId"]!);
    }

    Task<(HttpStatusCode Status, string Text)> Save(string method, string id, params (string, string)[] fields) =>
        server.Post("user.php", [("Method", method), ("Facebook", id), .. fields]);

    Task<(HttpStatusCode Status, string Text)> Upload(string id, string game) => Save(
        "1", id, ("Guid", ""), ("Level", "7"), ("Xp", "40"), ("Currency1", "9000000000"), ("Currency2", "5"),
        ("LastSave", "2024-03-03 09:05:07.042"), ("ActualDate", "0001-01-01 00:00:00"), ("AutoSave", "1"),
        ("Settings", "{}"), ("SavedData", game), ("Compression", "1"));
}
