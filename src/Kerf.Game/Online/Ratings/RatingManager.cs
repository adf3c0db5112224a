/*
 * Exchanges the player's name, scores and positions with the ratings server. ShowRatingsWindow
 * checks the connection and then leads to the ban notice, the name window or the ratings.
 * RunChangePlayerNameRequest and RunGetPlayerRatingValues both send the form that WithScores
 * completes, and both hand the positions that come back to TakePositions. An answer that asks for
 * registration leads through RegisterAgain back to the first of them. The flag
 * isChangePlayerNameRequestActive holds both back while a registration is under way.
 */
using static Kerf.Game.Online.Views.RatingNameEditWindow;

namespace Kerf.Game.Online.Ratings;

/// <summary>The player's identity in the ratings: registers and renames it, reports its scores and keeps its positions.</summary>
public sealed partial class RatingManager : Component
{
    public const string PHP_FILE_NAME = "ratingChina.php";
    /// <summary>
    /// Among these are | and &amp;, which separate rows and fields in the leaderboard's text; a
    /// name with one of them would split its own row.
    /// </summary>
    public const string SPEC_SYMBOLS = "'\",.:;@|&";
    public const int NAME_MAX_LEN = 25, IS_OK_PHP_RESPONSE = 200;
    public const string Banned = "LBLX0160", BadReply = "LBLX0163", ServerTrouble = "LBLX0165";

    const int PHP_METHOD_CHANGENAME = 1, PHP_METHOD_GETPLAYERRATINGVALUES = 2, PHP_METHOD_VALIDATE_APP_VERSION = 9;
    const string RequestFailed = "LBLX0156", UnknownError = "LBLX0161", TooSoon = "LBLX0164";

    /// <summary>Seconds for which the overlay stays at least, so that a quick server doesn't make it flash.</summary>
    const float ShortestCheck = 0.25f;

    /// <summary>
    /// Keyed by the payload of an error answer. A code that is missing here is shown as
    /// UnknownError.
    /// </summary>
    static readonly Dictionary<string, string> Refusals = new()
    {
        [RatingReply.ERROR_CODE_DATABASE] = "LBLX0157",
        [RatingReply.ERROR_CODE_NAME_DUPLICATE] = "LBLX0158",
        [RatingReply.ERROR_CODE_REQUEST_INCORRECT_DATA] = "LBLX0159",
        [RatingReply.ERROR_CODE_PLAYER_IS_BANNED] = Banned,
    };

    /// <summary>
    /// Set just before the request is posted and cleared first thing in its callback, so a failed
    /// request doesn't block the next one.
    /// </summary>
    bool isChangePlayerNameRequestActive;

    public static RatingManager Instance => Scene.Get<RatingManager>();

    /// <summary>
    /// False while no game is loaded.
    /// </summary>
    public static bool IsPlayerBanned => GameDataManager.Loaded is { isRatingBanned: true };

    public static string Url => ServerApi.BuildRequestUrl(PHP_FILE_NAME);

    static RemoteConfigManager Config => RemoteConfigManager.Instance;

    static RatingNameEditWindow NameWindow => RatingNameEditWindow.Instance;

    /// <summary>
    /// The flag is looked up by the enum member's name, so renaming a member also changes which
    /// picture is sought.
    /// </summary>
    public static Sprite? GetFlagSprite(RatingCountry country) => country == RatingCountry.Unknown ? null : Flags.Of(country.ToString());

    public static string RemoveSpecSymbols(string name) => string.Concat(name.Where(symbol => !SPEC_SYMBOLS.Contains(symbol)));

    public static void InitBannedValue(bool isBanned)
    {
        // Does nothing while no game is loaded. The panel is looked up with Find because it may
        // not be in the scene.
        GameDataManager.Loaded?.isRatingBanned = isBanned;
        if (isBanned)
            Scene.Find<FactoryPanelWindowController>()?.ClearRatingValues();
    }

    /// <summary>
    /// The digest depends on the order inside the text, which isn't that of the parameters:
    /// efficiency comes before the two profits. Invariant formatting keeps it the same whatever the
    /// device's language.
    /// </summary>
    public static string BuildRatingKey(int lvl, string ratingGoldStr, string ratingRubStr, int efficiency, int topOverall) =>
        Singleton.GetMd5Hash(FormattableString.Invariant($"{Config.RatingSecret}{lvl}{efficiency}{ratingGoldStr}{ratingRubStr}{topOverall}"));

    /// <summary>Checks that the server is there, and then opens the ratings or what must come first.</summary>
    public void ShowRatingsWindow()
    {
        CommonPreloaderController.Instance.Show("", ShortestCheck);
        Post(new() { { "Method", PHP_METHOD_VALIDATE_APP_VERSION }, { "AppVersionId", Run.Device.AppVersion } }, reply =>
        {
            // Hidden before the reply is judged, so the overlay goes away on failure too.
            CommonPreloaderController.Instance.Hide();
            if (ServerApi.IsAnswer(reply))
                DoShowRatingsWindow();
            else
                Notice.Show(ServerTrouble);
        });
        // Runs as soon as the request is posted, without waiting for the reply.
        if (StoryStateEduTrigger.IsEduTriggerActive)
            StoryStateEduTrigger.DoFinish(typeof(StoryStateEduTrigger_Rating), true, false);
    }

    public void EditPlayerNameOnClick()
    {
        if (IsPlayerBanned)
            Notice.Show(Banned);
        else
            NameWindow.Show(false);
    }

    /// <summary>Registers the player, or renames them.</summary>
    /// <param name="doRequest">However recent the last renaming was.</param>
    /// <param name="okAction">Runs when any answer has come, in place of reading it.</param>
    public void RunChangePlayerNameRequest(string name, RatingCountry country, bool doRequest, Action? okAction)
    {
        // A call during a running request is dropped without a message, and its okAction doesn't
        // run.
        if (isChangePlayerNameRequestActive)
            return;

        if (!doRequest && !HasPassed(Config.RatingChangeNameInterval, Saved.lastPlayerNameChangeRequest))
        {
            // The setting is in seconds and the message in hours: 7200 is shown as 2.
            Refuse(LangManager.Format(TooSoon, Config.RatingChangeNameInterval / Singleton.SEC_IN_HOUR));
            return;
        }

        // The guid sent here is provisional. It replaces the stored one only when the answer
        // brings positions, so a refused request leaves the old identity in use.
        var form = new WebForm
        {
            { "Method", PHP_METHOD_CHANGENAME },
            { "DeviceId", Run.Device.Id },
            { "Guid", SettingManager.NewRatingGuidTmp() },
            { "Name", name },
            { "Country", (int)country },
        };
        isChangePlayerNameRequestActive = true;
        Post(WithScores(form, SettingManager.InstallDate), reply =>
        {
            isChangePlayerNameRequestActive = false;
            if (!RatingReply.HasArrived(reply))
            {
                // A status of 200 says nothing about the trouble and is left out; any other, such
                // as 503, is put after the message.
                var status = reply.Status == IS_OK_PHP_RESPONSE ? "" : $" {Singleton.Int2Str(reply.Status, false)}";
                Refuse(LangManager.Translate(RequestFailed) + status);
                return;
            }

            // Must come before the branch below: with an okAction the answer isn't read further,
            // and that action may send a request with the stored guid at once, as the leaderboards
            // do.
            if (RatingReply.Parse(reply.Text)?.Positions() is not null)
                SettingManager.SaveRatingGuidTmp();

            if (okAction is null)
                ParsePlayerNameChangeResponse(reply.Text, name, country);
            else
                okAction();
        });
    }

    /// <summary>Reports the scores and fetches the positions, unless that was done a moment ago. A failure is passed over.</summary>
    public void RunGetPlayerRatingValues()
    {
        // An empty name means that the player hasn't registered, so there are no positions to
        // fetch.
        if (isChangePlayerNameRequestActive
            || SettingManager.RatingName == ""
            || !HasPassed(Config.RatingGetPlayerValuesInterval, Saved.lastGetPlayerRatingValuesRequest))
            return;

        // The install date goes only with a registration or renaming, hence null.
        Post(WithScores(new() { { "Method", PHP_METHOD_GETPLAYERRATINGVALUES }, { "Guid", SettingManager.RatingGuid } }, null), reply =>
        {
            if (RatingReply.HasArrived(reply))
                ParsePlayerRatingValues(reply.Text);
        });
    }

    /// <summary>Registers the stored name with a server that doesn't know it.</summary>
    public void RegisterAgain(Action? okAction) =>
        RunChangePlayerNameRequest(SettingManager.RatingName, SettingManager.RatingCountry, true, okAction);

    static void DoShowRatingsWindow()
    {
        // The ban is checked first, so a banned player isn't asked for a name.
        if (IsPlayerBanned)
            Notice.Show(Banned);
        else if (SettingManager.RatingName == "")
            NameWindow.Show(true);
        else
            OpenRatings();
    }

    static void ParsePlayerNameChangeResponse(string response, string name, RatingCountry country)
    {
        const int LongestQuote = 40;
        var reply = RatingReply.Parse(response);
        // Fails both for an answer that can't be parsed and for one without positions; past this
        // block the four values are set.
        if (reply?.Positions() is not var (silver, gold, efficiency, overall))
        {
            // Line breaks become spaces and the text is cut to 40 characters, so that a whole
            // error page doesn't fill the message.
            var quote = string.Concat(response.ReplaceLineEndings(" ").Take(LongestQuote));
            // Three cases: an error answer gets the text for its code, an unreadable one gets
            // RequestFailed with the quote, and a readable one without positions gets BadReply
            // with the quote.
            Refuse(reply is { IsError: true }
                ? LangManager.Translate(Refusals.GetValueOrDefault(reply.Payload, UnknownError))
                : $"{LangManager.Translate(reply is null ? RequestFailed : BadReply)} {quote}");
            return;
        }

        // Read before the window hears of the success, since its handler may close it and IsActive
        // would then say no.
        var opensRatings = NameWindow.IsActive() && NameWindow.showRatingWindowAfter;
        NameWindow.OnPlayerNameChangeResponse("", MessageType.Info);
        (SettingManager.RatingName, SettingManager.RatingCountry) = (name, country);
        // Only a success starts the waiting time, so a refused name can be corrected at once.
        Saved.lastPlayerNameChangeRequest = Singleton.CurrentDateTime;
        TakePositions(silver, gold, efficiency, overall);
        if (opensRatings)
            OpenRatings();
    }

    static void TakePositions(int silver, int gold, int efficiency, int overall)
    {
        // The two calls take the positions in different orders, and all are ints, so a mix-up
        // would compile. The panel isn't given the overall position.
        Saved.ratingStatsManager.UpdateRatingPos(silver, gold, efficiency, overall);
        FactoryPanelWindowController.RefreshRatings(efficiency, gold, silver, refreshName: true);
    }

    /// <summary>
    /// Adds to the form it is given and returns the same one. The profits are yesterday's.
    /// </summary>
    static WebForm WithScores(WebForm form, string? installDate)
    {
        var (level, efficiency, stats) = (Saved.playerState.Lvl, CalcEfficiency(), Saved.factoryStatsManager);
        // Formatted once and used for both the fields and the key, so that the key is made from
        // exactly the text that is sent.
        var (gold, silver) = (Singleton.Double2StrInt(stats.profitGoldYesterday, false), Singleton.Double2StrInt(stats.profitRubYesterday, false));
        var overall = CalcRatingValueOverall(efficiency);
        form.Add("Level", level);
        form.Add("Efficiency", efficiency);
        form.Add("ProfitGold", gold);
        form.Add("ProfitRub", silver);
        form.Add("LevelTime", Singleton.Double2StrInt(LvlTime(), false));
        if (installDate is not null)
            form.Add("InstallDate", installDate);

        form.Add("TopOverall", overall);
        form.Add("AppVersionId", Run.Device.AppVersion);
        form.Add("RequestKey", BuildRatingKey(level, gold, silver, efficiency, overall));
        return form;
    }

    /// <summary>
    /// The bound is inclusive: with an interval of 60, exactly 60 seconds is enough.
    /// </summary>
    static bool HasPassed(int seconds, DateTime since) => (Singleton.CurrentDateTime - since).TotalSeconds >= seconds;

    static void Post(WebForm form, Action<WebReply> onReply) => ServerApi.Instance.SendPostRequest(Url, form, (_, reply) => onReply(reply));

    static void OpenRatings() => Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.Ratings);

    static void Refuse(string message) => NameWindow.OnPlayerNameChangeResponse(message, MessageType.Error);

    void ParsePlayerRatingValues(string response)
    {
        var reply = RatingReply.Parse(response);
        // Set from every answer that arrives, so a ban that has been lifted is cleared here too.
        InitBannedValue(reply is { IsBanned: true });
        if (reply?.Positions() is var (silver, gold, efficiency, overall))
        {
            TakePositions(silver, gold, efficiency, overall);
            // Stamped only when positions came, so after a failure the next call may ask again
            // without waiting.
            Saved.lastGetPlayerRatingValuesRequest = Singleton.CurrentDateTime;
        }
        else if (reply is { NeedsRegistration: true })
        {
            // With no action given, the registration's own answer is read and brings the
            // positions. RegisterAgain also skips the waiting time between renamings.
            RegisterAgain(null);
        }
    }
}
