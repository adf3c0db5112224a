using Kerf.Testing.Outside;

namespace Kerf.Testing;

/// <summary>What a player does online, and what a server can do to them.</summary>
public static class OnlinePlay
{
    public const string Email = "ann@mill.org", Password = "sawdust";

    extension(TestGame game)
    {
        /// <summary>Plays until a chain of requests has run its course, as each reply takes a frame.</summary>
        public TestGame HearFromServer() => game.Frames(10).Settle();

        public TestGame OpenProfile() => (game.Shows("windows/settings") ? game : game.Click("hud/settings")).Click("settings/tab/profile");

        /// <param name="button">"register" or "logIn".</param>
        public TestGame SignIn(string button, string email = Email, string password = Password) =>
            (game.Shows("account") ? game : game.OpenProfile().Click("settings/signIn"))
            .Fill("account/email", email).Fill("account/password", password).Click($"account/{button}").HearFromServer();

        public TestGame OpenRatings() => game.Click("hud/ratings").Until(() => !CommonPreloaderController.Instance.IsActive()).Settle();

        public TestGame NamePlant(string name) => game.Fill("ratingName/name", name).Click("ratingName/save").HearFromServer();

        public TestGame Redeem(string code) =>
            (game.Shows("promoCode") ? game : (game.Shows("windows/settings") ? game : game.Click("hud/settings"))
                .Click("settings/tab/game").Click("settings/promo"))
            .Fill("promoCode/code", code).Click("promoCode/activate").HearFromServer();

        /// <summary>Whether the text of this key is somewhere on screen.</summary>
        public bool Says(string key, params object[] values) =>
            game.Texts().Exists(text => text.Contains(LangManager.Format(key, values), StringComparison.Ordinal));

        /// <summary>From now on, requests to the script get this reply, or none at all.</summary>
        /// <param name="method">Only those with this method.</param>
        public TestGame Answering(string script, WebReply? reply, string? method = null)
        {
            game.Device.Web.Intercept = request => !Matches(request) ? null
                : reply is null ? new TaskCompletionSource<WebReply>().Task
                : Task.FromResult(reply);
            return game;

            bool Matches(SentRequest request) => request.Script == script && (method is null || request.Form?["Method"] == method);
        }

        public TestGame Answering(string script, string text, string? method = null) => game.Answering(script, new WebReply(200, text), method);

        public TestGame AnsweringTruly()
        {
            game.Device.Web.Intercept = _ => null;
            return game;
        }

        /// <summary>Lets this many of the game's one-second ticks run, without the frames between them.</summary>
        public TestGame Ticks(int count) => game.Do(() =>
        {
            for (var tick = 0; tick < count; tick++)
                Scene.Get<Timer>().UpdateStates();
        });
    }
}
