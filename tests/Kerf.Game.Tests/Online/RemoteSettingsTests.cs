/*
 * Checks how a settings file in the player's data folder changes the remote settings, and what
 * holds when the file is bad or a key is gone. With writes the file while the device is being
 * prepared, so it is there before the game starts; Write alone replaces it in a running game.
 * Results are read through the shared RemoteConfigManager instance, which belongs to the game
 * started last.
 */
namespace Kerf.Game.Tests.Online;

public sealed class RemoteSettingsTests
{
    static RemoteConfigManager Settings => RemoteConfigManager.Instance;

    [Fact]
    public void ThePlayersFileIsLaidOverTheShippedOneBeforeStartUp()
    {
        using var game = With("""
            { "serverNameURL": "https://kerf.example/play", "orderProfitFactor2": 0.5,
              "anrTime": 0, "gsSendErrors": true, "wsChangeColorPrice": 3 }
            """);

        // The very first request already goes to the address from the file, so the file must be
        // read before anything is sent.
        Assert.Equal("https://kerf.example/play/datetime.php", game.Device.Web.Sent[0].Url);
        // A value in the file does not always win: wsChangeColorPrice is 3 there, yet 15 holds. An
        // anrTime of zero turns the slow-frame diagnostic off.
        Assert.Equal((0.5f, false, true, 15),
            (Settings.OrderProfitFactor_06_10, Settings.ANRDiagnosticEnabled, Settings.GSSendErrors, Settings.WSChangeColorPrice));
        Assert.Equal((0.05f, 120), (Settings.OrderBrokeChanceFactor, Settings.SavedBkpInterval));
    }

    /// <summary>
    /// The cases are broken JSON, a list in place of an object, a fraction for a whole number, text
    /// for a number, a number too large for single precision, and an address without https.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1]")]
    [InlineData("""{ "savedBkpInterval": 1.5, "orderBrokeChanceFactor": "high" }""")]
    [InlineData("""{ "orderBrokeChanceFactor": 1e99, "serverNameURL": "http://kerf.example/" }""")]
    public void ABadFileOrValueIsLoggedAndTheDefaultsHold(string json)
    {
        using var game = With(json);

        Assert.True(game.Log.Has("is ignored"));
        Assert.Equal((120, 0.05f, ServerAddress.BuiltIn), (Settings.SavedBkpInterval, Settings.OrderBrokeChanceFactor, Settings.ServerNameURL));
    }

    [Fact]
    public void TheFileIsReadAgainEveryHalfHourAndAKeyThatWentReturnsToItsDefault()
    {
        using var game = With("""{ "advertShowDelay": 99 }""");
        Write(game.Device, """{ "newsId_2": 4 }""");

        game.Wait(TimeSpan.FromMinutes(29));
        Assert.Equal((99, 0), (Settings.AdvertShowDelay, Settings.NewsId_2));
        // Together with the 29 minutes this makes 30 minutes and 2 seconds, just past the next
        // reading. The key missing from the new file falls from 99 back to 10.
        game.Wait(TimeSpan.FromSeconds(62));
        Assert.Equal((10, 4), (Settings.AdvertShowDelay, Settings.NewsId_2));
    }

    static TestGame With(string json) => TestGame.New(new GameOptions { Prepare = device => Write(device, json) });

    static void Write(TestDevice device, string json)
    {
        // The log line is announced for good files too, so callers need not know which texts are
        // going to be refused.
        device.Log.Expect("is ignored");
        File.WriteAllText(Path.Combine(device.Files.DataFolder, RemoteSettings.FileName), json);
    }
}
