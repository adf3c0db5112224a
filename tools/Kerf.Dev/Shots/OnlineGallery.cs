/*
 * Yields pictures of the settings, account, cloud save, ratings, promo codes, support and
 * feedback. The local Of plays each on a furnished hall and checks the texts before the picture is
 * taken. Where a window depends on the server or the device, the answer or the fault is set up
 * before the click that needs it.
 */
using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>The settings, and the windows of the account, cloud save, ratings and promo codes.</summary>
sealed class OnlineGallery : IGallery
{
    /// <summary>
    /// Rows end in a bar and their fields are split by ampersands. The closing bar lets Listing
    /// append the player's own row directly.
    /// </summary>
    const string Board = "1@1&63&Oak and Sons&31&4820500|2&63&青松木业&28&3104000|3&63&Knotty Pine Works&25&1950250|4&63&Birchwood Mills&19&840000"
        + "|5&63&Old Millers Timber Yard&14&125400|6&63&Splinter&13&98000|7&63&Two Saws&12&64000|";

    public IEnumerable<Shot> Shots(ShotOptions options)
    {
        yield return Of("settings", game => game.Click("hud/settings"));
        yield return Of("settings-no-sound", game => game.Do(() => game.Device.Audio.HasDevice = false).Click("hud/settings"));
        yield return Of("settings-profile", game => game.SignIn("register"));
        yield return Of("settings-language", game => game.Click("hud/settings").Click("settings/tab/language"));
        yield return Of("settings-older", game => game.Do(() => SettingController.Template.Instantiate(Scene.Get<WindowLayer>())));
        yield return Of("account", game => game.OpenProfile().Click("settings/signIn").Fill("account/email", OnlinePlay.Email));
        // The wallet is changed between signing in and pressing sync, so the device holds level 3
        // and 52,000 when the server is asked.
        yield return Of("sync-choice", game => game.SignIn("register").Do(() => (game.Wallet.Lvl, game.Wallet.MoneyRUB) = (3, 52_000))
            .Click("settings/sync").HearFromServer());
        yield return Of("sync-error", game => game.Do(() => ProfileSyncDialog.Instance.Show(ProfileSyncDialog.DialogType.SyncError)));
        yield return Of("sign-in-offer", game => game.Do(() => ProfileSyncDialog.Instance.ShowLogInRequest()));
        yield return Of("sign-in-error", game => game.Do(() => ProfileSyncDialog.Instance.ShowUserLoginError()));
        yield return Of("promo-code", game => game.Redeem("SAWDUST123"));
        yield return Of("rating-name", game => game.OpenRatings().Answering(RatingManager.PHP_FILE_NAME, "0@2").NamePlant("Oak and Sons"));
        // The ampersand in this name is also what splits the fields of a rating row.
        yield return Of("rating-name-refused", game => game.OpenRatings().Fill("ratingName/name", "Oak & Pine Works"));
        yield return Of("rating-places", game => Rated(game).Do(() =>
        {
            // A new manager drops any places recorded earlier, leaving just the nine below.
            game.Data.ratingStatsManager = new();
            // The first number falls unevenly from 40 to 5 while the second mirrors it, from 20 to
            // 55. A step of 40 also gives 1,560 and 13.
            foreach (var step in (int[])[40, 34, 36, 25, 19, 21, 12, 8, 5])
                game.Data.ratingStatsManager.UpdateRatingPos(step, 60 - step, 1200 + 9 * step, 3 + step / 4);
        }).Click("ratings/tab/mine"));
        // This own row repeats the board's fourth, so the player is among those listed; place 214
        // in the next shot lies beyond the board's seven.
        yield return Of("rating-listed", game => Listing(game, "4&63&Birchwood Mills&19&840000"));
        yield return Of("rating-unlisted", game => Listing(game, "214&63&Cedar Yard&12&8400"));
        yield return Of("support", game => game.OpenProfile().Click("settings/support"));
        yield return Of("support-no-mail", game => game.Do(() => (RemoteConfigManager.Instance.SupportEmail, game.Device.Shell.OpensLinks) = ("help@kerf.org", false))
            .SignIn("register").Click("settings/support"));
        yield return Of("feedback", game => game.Do(() => FeedbackController.Instance.ShowWindow()).Click("feedback/star4"));

        Shot Of(string name, Action<TestGame> play) => options.Of($"online-{name}", Plants.FurnishedHall, game =>
        {
            play(game);
            game.CheckTexts();
        });
    }

    static TestGame Rated(TestGame game) => game.OpenRatings().NamePlant("Birchwood Mills");

    /// <summary>
    /// The answer is set before the tab is clicked, since the click is what asks for the board.
    /// </summary>
    static TestGame Listing(TestGame game, string ownRow) =>
        Rated(game).Answering(RatingManager.PHP_FILE_NAME, Board + ownRow).Click("ratings/tab/silver").HearFromServer();
}
