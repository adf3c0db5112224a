using static Kerf.Game.Ui.Tabs.WindowTabContent;

namespace Kerf.Game.Online.Ratings;

/// <summary>Fetches a tab's list from the server. It sits on the tab's content, so leaving the tab drops the request.</summary>
public abstract class ContentDownloader : Component
{
    const string Loading = "LBLY0655";

    bool isRequestRunned, needRunRequest;

    /// <summary>Set by <see cref="Download"/>.</summary>
    protected WindowContentScrollVController List { get; private set; } = null!;

    /// <summary>A new downloader of this kind; none for None.</summary>
    public static ContentDownloader? Of(ContentDownloaderType type) => type switch
    {
        ContentDownloaderType.RatingEfficiency => new ContentDownloaderRating(serverMethod: 3),
        ContentDownloaderType.RatingProfitRub => new ContentDownloaderRating(serverMethod: 4, Singleton.Currency.RUB),
        ContentDownloaderType.RatingProfitGold => new ContentDownloaderRating(serverMethod: 5, Singleton.Currency.Gold),
        ContentDownloaderType.RatingGetLvl => new ContentDownloaderRatingGetLvl(serverMethod: 6),
        ContentDownloaderType.RatingCountry => new ContentDownloaderRatingCountry(serverMethod: 7),
        ContentDownloaderType.RatingTopOverall => new ContentDownloaderRating(serverMethod: 8),
        _ => null,
    };

    /// <summary>The tab may still be hidden, where no routine can run, so the request starts with its next frame.</summary>
    public void Download(WindowContentController controller)
    {
        List = (WindowContentScrollVController)controller;
        List.ShowPreloader(LangManager.Translate(Loading));
        DoRunRequest();
    }

    protected void DoRunRequest() => needRunRequest = !isRequestRunned;

    protected abstract string GetUrl();

    protected abstract WebForm BuildForm();

    protected abstract void ProcessResponse(string response);

    protected abstract void ShowRequestError();

    protected override void OnDisable() => isRequestRunned = false;

    protected override void Update()
    {
        if (needRunRequest)
            StartRoutine(Request());
    }

    IEnumerable<Wait> Request()
    {
        (needRunRequest, isRequestRunned) = (false, true);
        var request = WebRequest.Post(GetUrl(), BuildForm());
        yield return request;
        isRequestRunned = false;
        if (RatingReply.HasArrived(request.Reply))
            ProcessResponse(request.Reply.Text);
        else
            ShowRequestError();
    }
}
