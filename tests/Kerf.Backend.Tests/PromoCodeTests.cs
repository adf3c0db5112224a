using Microsoft.Data.Sqlite;

namespace Kerf.Backend.Tests;

public sealed class PromoCodeTests
{
    [Fact]
    public async Task OnlyWellFormedLinesPayAndEachPaysOnce()
    {
        using var server = new TestServer();
        Assert.StartsWith("0@", await Redeem(server, "SAWDUST123"));
        File.WriteAllText(Path.Combine(server.Folder, "promocodes.txt"), """
            #COMMENTED;gold;5
            Sawdust123; rubies; 50
            NEGATIVE00;gold;-5
            CURRENCY00;euro;5
            """);

        Assert.StartsWith("1@OK@2@50@PC", await Redeem(server, "sawdust123"));
        foreach (var code in (string[])["SAWDUST123", "#COMMENTED", "NEGATIVE00", "CURRENCY00", ""])
            Assert.StartsWith("0@", await Redeem(server, code));
    }

    /// <summary>
    /// The codes are looked up before the writer's turn, so that a stranger asking for codes that don't exist keeps no one
    /// waiting: here the operator holds the database, which a turn would wait for until it gave up.
    /// </summary>
    [Fact]
    public async Task AnUnknownCodeIsRefusedWithoutTheDatabase()
    {
        using var server = new TestServer();
        File.WriteAllText(Path.Combine(server.Folder, "promocodes.txt"), string.Concat(Enumerable.Range(0, 1000).Select(i => $"CODE{i:000000};gold;5\n")));
        Assert.StartsWith("1@OK@1@5@PC", await Redeem(server, "CODE000001"));
        using var operatorsTool = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False");
        operatorsTool.Open();
        using var writing = operatorsTool.BeginTransaction(deferred: false);

        Assert.Equal(["0@Refused", "0@Refused"], [await Redeem(server, "CODE999999"), await Redeem(server, "")]);
    }

    static async Task<string> Redeem(TestServer server, string code) => (await server.Post("promocode.php", ("Promocode", code))).Text;
}
