namespace Kerf.Backend.Tests;

public sealed class PromoCodeTests
{
    [Fact]
    public async Task OnlyWellFormedLinesPayAndEachPaysOnce()
    {
        using var server = new TestServer();
        Assert.StartsWith("0@", await Redeem("SAWDUST123"));
        File.WriteAllText(Path.Combine(server.Folder, "promocodes.txt"), """
            #COMMENTED;gold;5
            Sawdust123; rubies; 50
            NEGATIVE00;gold;-5
            CURRENCY00;euro;5
            """);

        Assert.StartsWith("1@OK@2@50@PC", await Redeem("sawdust123"));
        foreach (var code in (string[])["SAWDUST123", "#COMMENTED", "NEGATIVE00", "CURRENCY00", ""])
            Assert.StartsWith("0@", await Redeem(code));

        async Task<string> Redeem(string code) => (await server.Post("promocode.php", ("Promocode", code))).Text;
    }
}
