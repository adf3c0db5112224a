namespace Kerf.Game.Ui.Tabs;

/// <summary>Plain data that says what a tab shows. A <see cref="WindowContentController"/> draws it.</summary>
public class WindowTabContent
{
    /// <summary>By this name, open lists of one kind are found.</summary>
    public string tabName = "";

    /// <summary>The list is rebuilt from its model at every activation.</summary>
    public bool needReinit;

    public ItemDescription.ItemPrefabType itemPrefabType;
    public string headerTxt = "", infoTxt = "";

    /// <summary>Shown in the info area in place of the header and the text.</summary>
    public Template? contentPanel;

    public WindowDefaultController.DefaultWindowType defaultWindowType;
    public ContentDownloaderType contentDownloaderType;
    public ContentDownloader? contentDownloader;

    public enum ContentDownloaderType { None, RatingEfficiency, RatingProfitRub, RatingProfitGold, RatingGetLvl, RatingCountry, RatingTopOverall }

    protected static UIManager Hub => Singleton.Instance.uiManager;

    public virtual Template? GetBackgroundPrefab() => null;

    public virtual Vector2 TabButtonOffset() => Vector2.Zero;

    public virtual bool IsServerData() => contentDownloaderType != ContentDownloaderType.None;

    public virtual void Download(WindowContentController windowContentController)
    {
        if (contentDownloader is null && ContentDownloader.Of(contentDownloaderType) is { } made)
            contentDownloader = windowContentController.Owner.Add(made);

        contentDownloader?.Download(windowContentController);
    }
}

public sealed class WindowTabContentEmplInfo : WindowTabContent;

public sealed class WindowTabContentProductStore : WindowTabContent
{
    public override Template GetBackgroundPrefab() => Hub.prefabProductStoreWindowTab;
}

public sealed class WindowTabContentRatingStats : WindowTabContent
{
    public override Template GetBackgroundPrefab() => Hub.prefabRatingStatsWindowTab;
}

public sealed class WindowTabContentStatGraph : WindowTabContent
{
    public override Template GetBackgroundPrefab() => Hub.prefabStatGraphWindowTabPhone;
}
