namespace Kerf.Game.Online.Ratings;

/// <summary>Fetches a tab's list from the server.</summary>
public abstract class ContentDownloader : Component
{
    /// <summary>A new downloader of this kind; none for None.</summary>
    public static ContentDownloader? Of(WindowTabContent.ContentDownloaderType type) => Unbuilt.Answer<ContentDownloader?>(null);

    public void Download(WindowContentController controller, WindowTabContent content) => Unbuilt.Skip();
}
