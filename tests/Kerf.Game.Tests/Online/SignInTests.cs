/*
 * Follows a player through the cloud account: the offer to sign in, registering, logging in,
 * refusals and signing out. The tests work through the settings, account and profileSync windows,
 * with cloud.php answering for the account and user.php for the save. Signing out normally uploads
 * the save first, so the replies of user.php decide whether it goes through. A message dialog has
 * to be dismissed before the next attempt.
 */
namespace Kerf.Game.Tests.Online;

public sealed class SignInTests
{
    [Fact]
    public void TheOfferComesAtLevelFiveOnAFreeScreenAndAgainADayAfterLater()
    {
        using var game = TestGame.With(() => SettingManager.Instance.GSLoginRequestState = SettingManager.GSLoginRequestStatus.Wait);
        Assert.False(game.Do(() => game.Wallet.Lvl = 4).Ticks(1).Shows("profileSync"));
        // Level five is reached while the settings are open, and the offer must wait until they
        // are closed.
        Assert.False(game.Click("hud/settings").Do(() => game.Wallet.Lvl = 5).Ticks(1).Shows("profileSync"));

        game.Press(Key.Escape).Ticks(1).Press(Key.Escape).Click("profileSync/close");
        // The offer stays away at 23.9 hours and is back at 24.1, so the wait of a day runs from
        // the moment it was closed.
        Assert.False(game.Wait(TimeSpan.FromHours(23.9)).Shows("profileSync"));
        game.Wait(TimeSpan.FromHours(0.2)).Click("profileSync/signIn").SignIn("register");

        Assert.True(GSManager.Instance.UserIsAuthenticated);
    }

    [Fact]
    public void BadEntriesNeverReachTheServer()
    {
        // These are empty fields, an address without "@", one with a host of a single letter, and
        // a password of four characters. All are caught in the window, before any request to
        // cloud.php.
        using var game = TestGame.New();
        (string Email, string Password, string Message)[] cases =
        [
            ("", "sawdust", "LBLW0456"), ("ann@mill.org", "", "LBLW0456"), ("ann.mill.org", "sawdust", "LBLW0454"),
            ("ann@m.org", "sawdust", "LBLW0454"), ("ann@mill.org", "1234", "LBLW0455"),
        ];
        foreach (var (email, password, message) in cases)
        {
            Assert.True(game.SignIn("register", email, password).Says(message, 5), message);
            game.Click("dialog/left");
        }

        Assert.Empty(game.Device.Web.SentTo("cloud.php"));
    }

    [Fact]
    public void TheServersRefusalsAreToldAndPasswordsDifferBeyondAscii()
    {
        using var game = TestGame.New();
        game.SignIn("register", password: "锯末和木板").Click("settings/signIn").HearFromServer();
        Assert.Equal("", ZarvCloud.Instance.UserId);

        Assert.True(game.SignIn("register").Says("LBLW0453"));
        // Both passwords have five characters outside ASCII. If those were folded to one
        // substitute, the wrong password would be let in.
        Assert.True(game.Click("dialog/left").SignIn("logIn", password: "钉子和锤子").Says("LBLW0452"));
        game.Log.Expect("ParseJson");
        // An unreadable page, a busy server and a broken connection all give the same message,
        // since none of them says anything about the password.
        Assert.True(game.Click("dialog/left").Answering("cloud.php", "<html>").SignIn("logIn").Says("LBLX0165"));
        Assert.True(game.Click("dialog/left").Answering("cloud.php", new WebReply(503, "The server is busy.")).SignIn("logIn").Says("LBLX0165"));
        Assert.True(game.Click("dialog/left").Answering("cloud.php", WebReply.NetworkError("down")).SignIn("logIn").Says("LBLX0165"));
        game.Click("dialog/left").AnsweringTruly().SignIn("logIn", password: "锯末和木板");

        Assert.Equal(("Sign out", false), (game.TextOf("settings/signIn"), game.Shows("account")));
    }

    [Fact]
    public void SigningOutWaitsForTheLastUploadAndCanBeDoneWithoutOne()
    {
        using var game = TestGame.New();
        game.SignIn("register").Answering("user.php", WebReply.NetworkError("down")).Click("settings/signIn").HearFromServer();
        // With the upload failing for 31 ticks, the game gives up and keeps the player signed in,
        // so progress not yet uploaded is not cut off from the account.
        game.Click("profileSync/ok").Ticks(31).Click("dialog/left");
        Assert.True(GSManager.Instance.UserIsAuthenticated);

        // With automatic sync off there is no upload to wait for. The restart shows that the
        // sign-out was stored.
        game.Click("settings/autoSync").Click("settings/signIn").Relaunch();

        Assert.False(GSManager.Instance.UserIsAuthenticated);
        Assert.False(game.Shows("account"));
    }

    [Fact]
    public void SigningOutWorksWhenTheServerHasNoCopyYet()
    {
        using var game = TestGame.New();
        // This answer to method 2 stands for an account without a stored save, which must not hold
        // up signing out.
        game.SignIn("register").Answering("user.php", """{"ResponseCode":"1"}""", method: "2").Click("settings/signIn").HearFromServer();

        Assert.Equal("Sign in", game.TextOf("settings/signIn"));
    }
}
