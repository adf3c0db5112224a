using System.Diagnostics;
using System.Net;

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
    /// The codes are read outside the writer's turn, so that a stranger asking for codes keeps no one waiting while the file is
    /// read: here it is a pipe, which is read only once something writes it, and a report is kept meanwhile.
    /// </summary>
    [Fact]
    public async Task TheCodesAreReadWithoutHoldingTheDatabase()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var server = new TestServer();
        var file = Path.Combine(server.Folder, "promocodes.txt");
        using (var make = Process.Start("mkfifo", [file]))
            make.WaitForExit();

        var redeeming = Task.Run(() => Redeem(server, "SAWDUST123"));
        await Task.Delay(100);
        var reporting = Task.Run(() => server.Post("message.php", ("Message", "beside"), ("DeviceId", "d")));
        var reported = await Task.WhenAny(reporting, Task.Delay(TimeSpan.FromSeconds(5))) == reporting;
        await File.WriteAllTextAsync(file, "SAWDUST123;gold;5\n");

        Assert.True(reported, "A report waited for the codes to be read.");
        Assert.StartsWith("1@OK@1@5@PC", await redeeming);
        Assert.Equal(HttpStatusCode.OK, (await reporting).Status);
    }

    static async Task<string> Redeem(TestServer server, string code) => (await server.Post("promocode.php", ("Promocode", code))).Text;
}
