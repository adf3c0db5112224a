/*
 * Opens the factory panel and passes rating news on to its content. The template builds one
 * FactoryStatusController and gives the same object to the dialog and to this window, so whatever
 * the window forwards reaches the view on screen. News enters through the static RefreshRatings,
 * which does nothing when the scene holds no such window. Opening runs through ShowWindow,
 * whichever Show method was called.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>The window on the plant's standing: its rank, its income and its places in the ratings.</summary>
public sealed class FactoryPanelWindowController(FactoryStatusController factoryStatusController) : WindowController
{
    const string Title = "factory.title";

    public static readonly Template Template = new("factory", () =>
    {
        var status = FactoryStatusController.Create();
        return Kit.Dialog("factory", Title, 1280, status).With(new FactoryPanelWindowController(status));
    });

    public static FactoryPanelWindowController Instance => Scene.Get<FactoryPanelWindowController>();

    /// <summary>Takes the server's news. <see cref="RatingPositions.RATING_NOT_REFRESH_VIEW_VALUE"/> leaves a place as it was.</summary>
    public static void RefreshRatings(int efficiency, int profitGold, int profitRub, bool refreshName) =>
        Scene.Find<FactoryPanelWindowController>()?.DoRefreshRatings(efficiency, profitGold, profitRub, refreshName);

    public void DoRefreshRatings(int efficiency, int profitGold, int profitRub, bool refreshName)
    {
        if (refreshName)
            factoryStatusController.InitPlayerName();

        // The redraw below takes none of these figures as arguments, so they must be recorded
        // before it runs.
        RatingPositions.Record(efficiency, profitGold, profitRub);
        InitRatingCurrentValues();
    }

    public void InitRatingCurrentValues() => factoryStatusController.InitRatingCurrentValues();

    public void ClearRatingValues() => factoryStatusController.ClearRatingValues();

    public void Show() => ShowWindow(0);

    public void ShowFromMainEngineerWindow()
    {
        MainEngineerMessageWindowController.Instance.CloseIfActive();
        Show();
    }

    public override void ShowWindow(int activeTabNum = 0)
    {
        // Fills the view with the places already held before the window opens; fresh ones are only
        // requested afterwards.
        factoryStatusController.InitView();
        base.ShowWindow(activeTabNum);
        RatingManager.Instance.RunGetPlayerRatingValues();
    }
}
