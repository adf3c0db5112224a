/*
 * Plays whole games against one server process, with both players in the test's own process and
 * their requests going over real HTTP. Player makes a game whose settings file names the server's
 * address, and the tests then click through its windows and read their texts. HearFromServer comes
 * before checks that depend on an answer. One test follows a plant from one computer to another
 * and past the server's end; the other covers names, boards and promo codes.
 */
using System.Text.RegularExpressions;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>Two players, each with a data folder of their own, on a real server process over HTTP.</summary>
public sealed class SharedServerJourneys : IDisposable
{
    readonly TempFolder serverData = new();
    /// <summary>
    /// Shared by both players and kept through their relaunches, so it is disposed only after the
    /// test.
    /// </summary>
    readonly SocketsHttpHandler network = new() { UseProxy = false };
    readonly string address;
    /// <summary>
    /// Null once a test has ended the server itself, so that Dispose passes it over.
    /// </summary>
    Child? server;

    public SharedServerJourneys()
    {
        server = Child.Ours("Kerf.Server", null, "--urls", "http://127.0.0.1:0", "--data", serverData.Path);
        server.WaitFor("Now listening");
        address = Regex.Match(string.Join('\n', server.Lines), @"Now listening on: (\S+)").Groups[1].Value;
    }

    public void Dispose()
    {
        server?.Dispose();
        network.Dispose();
        serverData.Dispose();
    }

    [Fact]
    public void APlantMovesToAnotherComputerAndOutlivesTheServer()
    {
        using var home = Player(1, Plants.FurnishedHall);
        home.Click("hud/settings").Click("settings/music").SignIn("register").Quit().Relaunch().HearFromServer();
        Assert.False(home.Shows("account"));
        Assert.Equal("Sign out", home.OpenProfile().TextOf("settings/signIn"));

        using var away = Player(2).SignIn("logIn");
        // The new device is at level 1 and the saved plant at 12, so the player is asked which to
        // keep.
        Assert.Equal(("1", "12"), (away.TextOf("profileSync/device/level"), away.TextOf("profileSync/cloud/level")));
        away.Click("profileSync/load").HearFromServer();
        Assert.Equal(Machines(home), Machines(away));
        Assert.False(Game.Core.Settings.SettingManager.Instance.PlayBacktrack);
        // After the load both sides agree, so a relaunch has nothing to ask.
        Assert.False(away.Quit().Relaunch().HearFromServer().Shows("profileSync"));

        // From here the plant can come only from the device's own data folder.
        server!.Dispose();
        server = null;
        Assert.True(away.Quit().Relaunch().HearFromServer().Says("LBLY0558"));
        Assert.True(away.Click("profileSync/ok").OpenRatings().Says("LBLX0165"));
        Assert.Equal(Machines(home), Machines(away));

        static string[] Machines(TestGame game) => [.. game.Hall.machinesInsideList.Select(machine => machine.sceneObjectId)];
    }

    [Fact]
    public void PlayersMeetOnTheBoardsAndACodePaysOnlyTheFirst()
    {
        // The server is already running, so it has to pick the code up without a restart.
        File.WriteAllText(Path.Combine(serverData.Path, "promocodes.txt"), "SAWDUST123;gold;500");
        using var ann = Player(1, Plants.FurnishedHall).OpenRatings().NamePlant("Oak Works");
        using var bob = Player(2).OpenRatings();
        // Differs from Ann's name only in case and is refused; the next name is then free to take.
        Assert.True(bob.NamePlant("oak works").Says("LBLX0158"));
        bob.NamePlant("青松木业");

        // The order matters: Ann redeems first and gains 500, and Bob, with the same code, gains
        // 0.
        foreach (var player in (TestGame[])[ann, bob])
        {
            Assert.Matches("^1 Oak Works 12 .* 2 青松木业 1 ", player.Click("ratings/tab/efficiency").HearFromServer().TextOf("ratings/content"));
            var gold = player.Click("ratings/close").Wallet.MoneyGold;
            Assert.Equal(player == ann ? 500 : 0, player.Redeem("SAWDUST123").Wallet.MoneyGold - gold);
        }
    }

    /// <summary>
    /// The address is written before the game first reads its settings, as the server's port
    /// differs from run to run.
    /// </summary>
    TestGame Player(int seed, Action? plant = null) => TestGame.With(plant, new GameOptions
    {
        Seed = seed,
        Server = network,
        Prepare = device => File.WriteAllText(Path.Combine(device.Files.DataFolder, "settings.json"), $$"""{ "serverNameURL": "{{address}}" }"""),
    });
}
