/*
 * Shows one tile for each day of the reward ladder and pays the current day's reward on closing.
 * Show renews the advert offer and draws the tiles; a watched advert doubles the reward through
 * RewardDoubling and draws them again. The collect button only calls CloseWindow, so the payment
 * lives there and not in the button. The day and the reward are read from EveryDayRewardState each
 * time, and the window keeps no copy.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>The window of the daily reward: it shows the whole ladder, and pays when it is closed.</summary>
public sealed class MEMessageEveryDayRewardController : WindowController
{
    const string Title = "daily.title", ComeBack = "daily.hint";
    const int DaysPerRow = 10;

    public static readonly Template Template = new("daily-reward", () => new MEMessageEveryDayRewardController().Compose());

    /// <summary>
    /// Days count from 1 and the array from 0, so day 5 is tiles[4].
    /// </summary>
    readonly WindowTileIniterEveryDayReward[] tiles =
        [.. Enumerable.Range(1, EveryDayRewardState.LadderDays).Select(WindowTileIniterEveryDayReward.Create)];
    readonly RewardDoubling doubling;

    MEMessageEveryDayRewardController() => doubling = new(Currency.RUB, () =>
    {
        Ladder.RewardAdvert();
        DrawTiles();
    });

    public static MEMessageEveryDayRewardController Instance => Scene.Get<MEMessageEveryDayRewardController>();

    static EveryDayRewardState Ladder => GameDataManager.Instance.everyDayRewardState;

    /// <summary>Opens the window, or only redraws it when a further day comes while it is open.</summary>
    public void Show()
    {
        // Must come before the drawing, because it resets IsUsed, which the tiles read.
        doubling.Offer();
        DrawTiles();
        if (!IsActive())
            ShowWindow(0);
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        // Day 0 or a day past the ladder has no tile, so ElementAtOrDefault gives null and the
        // flight is skipped. The payment below does not depend on it.
        if (Ladder.HasReward() && tiles.ElementAtOrDefault(Ladder.RewardDayNum - 1) is { } today)
            RewardFlight.Launch(today.Reward, EveryDayRewardState.GetRewardCurrency(Ladder.RewardDayNum));

        Ladder.PayReward();
        if (GameDataManager.HasProfit())
            PayableServiceItemDescription.GetAllProfitMEMessage();
    }

    protected override void Update()
    {
        base.Update();
        // Checked on every update, so the button follows the connection while the window is open
        // and goes away once the advert has been used.
        doubling.Button.SetActive(!doubling.IsUsed && Run.Web.IsReachable);
    }

    void DrawTiles() => Array.ForEach(tiles, tile => tile.UpdateView(Ladder.RewardDayNum, doubling.IsUsed));

    SceneObject Compose()
    {
        var rows = tiles.Chunk(DaysPerRow).Select(row => Kit.Panes([.. row.Select(tile => tile.Owner)]).Spaced(Kit.Gap).Flexible());
        var collect = Kit.PrimaryButton("collect", CommonText.Collect, CloseWindow).Wide(320);
        var foot = Kit.Row(Kit.Body(ComeBack).Tinted(Palette.Muted), Kit.Spacer(), doubling.Button, collect);
        return Kit.Window("daily-reward", Title, [.. rows, Kit.Space(0), foot]).With(this);
    }
}
