/*
 * Turns a leaderboard's text answer into the rows of a ratings tab. The base class posts the form
 * and passes the answer to ProcessResponse, which has ParseRatingLine make a row of each line and
 * then shows the rows, shows a message, or registers the player and asks again. The subclasses
 * change only ParseRatingLine: one for rows whose value is a time, one for the shorter lines of
 * the country board.
 */
namespace Kerf.Game.Online.Ratings;

/// <summary>Fetches one leaderboard. Its rows come separated by "|" and their fields by "&amp;", and the last row is the player's own.</summary>
/// <param name="currency">That of the values, when they are sums of money.</param>
public class ContentDownloaderRating(int serverMethod, Currency? currency = null) : ContentDownloader
{
    const int REGISTRATE_RETRY_MAX = 5;
    const string NobodyYet = "LBLX0166";

    int registrateRetryCounter;

    protected static int Whole(string text) => RatingReply.Number(text) ?? 0;

    /// <summary>
    /// Text that is no number, NaN and infinity count as 0, so one odd field doesn't cost the whole
    /// row.
    /// </summary>
    protected static double Value(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : 0;

    protected override string GetUrl() => RatingManager.Url;

    protected override WebForm BuildForm() =>
        new() { { "Method", serverMethod }, { "Guid", SettingManager.RatingGuid }, { "AppVersionId", Run.Device.AppVersion } };

    protected override void ShowRequestError() => ShowInstead(RatingManager.ServerTrouble);

    protected override void ProcessResponse(string response)
    {
        var reply = RatingReply.Parse(response);
        var lines = reply is { IsError: false } ? reply.Payload.Split('|') : [];
        // OfType drops the nulls that ParseRatingLine gives for lines with the wrong number of
        // fields, an empty line among them.
        var rows = lines.Select(line => ParseRatingLine(line.Split('&'))).OfType<RatingItemDescription>().ToList();
        rows.ForEach(row => row.currency = currency);
        if (rows.Count > 1)
        {
            // Three rows, for example, give two listed ones and the player's own.
            ShowRows(rows[..^1], own: rows[^1]);
        }
        else if (rows.Count == 1)
        {
            // A single row is the player's own, so there is nobody to list.
            ShowInstead(NobodyYet);
        }
        else if (reply is { NeedsRegistration: true } && registrateRetryCounter++ <= REGISTRATE_RETRY_MAX)
        {
            // The counter goes up only for answers that ask for registration. Values 0 to 5 pass,
            // which allows six tries in this downloader's life and keeps a stubborn server from
            // causing an endless loop. DoRunRequest then asks for the board again with the guid
            // stored by then.
            RatingManager.Instance.RegisterAgain(DoRunRequest);
        }
        else
        {
            RatingManager.InitBannedValue(reply is { IsBanned: true });
            ShowInstead(reply is { IsBanned: true } ? RatingManager.Banned : RatingManager.BadReply);
        }
    }

    /// <summary>Null for a line with the wrong number of fields.</summary>
    protected virtual RatingItemDescription? ParseRatingLine(string[] fields) => ParsePlayer<RatingItemDescription>(fields);

    protected static T? ParsePlayer<T>(string[] fields) where T : RatingItemDescription, new() =>
        fields is [var position, var country, var name, var level, var value]
            ? new T
            {
                position = Whole(position),
                country = (RatingManager.RatingCountry)Whole(country),
                ratingName = name,
                ratingPlayerLvl = Whole(level),
                ratingValue = Value(value),
            }
            : null;

    void ShowRows(List<RatingItemDescription> listed, RatingItemDescription own)
    {
        // The own row is matched by name; when the player isn't among those listed, nothing is
        // marked.
        listed.Find(row => row.ratingName == own.ratingName)?.isCurrentPlayer = true;
        RatingManager.InitBannedValue(false);
        List.InitRatingBotLine(own, listed.Count + 1);
        List.windowTabContentScroll.scrollItemList.InitFromList(listed);
        List.InitScrollViewPublic(true);
        List.DownloadedContentInited = true;
        List.HidePreloader();
    }

    void ShowInstead(string key)
    {
        List.ShowMessage(LangManager.Translate(key), true);
        List.HideRatingBotLine();
    }
}

/// <summary>The board of the quickest to reach level 15.</summary>
public sealed class ContentDownloaderRatingGetLvl(int serverMethod) : ContentDownloaderRating(serverMethod)
{
    const string NotThereYet = "LBLX0167";

    protected override RatingItemDescription? ParseRatingLine(string[] fields)
    {
        // The row type is chosen here because RatingItemDescriptionGetLvl prints its value as a
        // time.
        var row = ParsePlayer<RatingItemDescriptionGetLvl>(fields);
        row?.ratingPlayerLvl = 0;
        row?.infoStr = LangManager.Translate(NotThereYet);
        return row;
    }
}

/// <summary>The board of countries.</summary>
public sealed class ContentDownloaderRatingCountry(int serverMethod) : ContentDownloaderRating(serverMethod)
{
    protected override RatingItemDescription? ParseRatingLine(string[] fields)
    {
        if (fields is not [var position, var number, var value])
            return null;

        // "2&7&1.5" gives position 2, country number 7 and value 1.5. The name comes from the
        // enum, not from the server.
        var country = (RatingManager.RatingCountry)Whole(number);
        return new RatingItemDescriptionCountry
        {
            position = Whole(position),
            country = country,
            ratingName = country.ToDescription(),
            ratingValue = Value(value),
        };
    }
}
