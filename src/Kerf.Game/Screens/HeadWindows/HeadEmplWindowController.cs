/*
 * Shows a tile for each department head under a row with the player's level, and beside them the
 * factory's income. Compose builds the tiles and must run before they are refreshed, since a tile
 * creates its bonus button there. ShowWindow fills the figures, opens the window and then
 * refreshes the tiles. While the window is open, the public update methods redraw single parts of
 * it from the player's state and the factory's statistics.
 */
namespace Kerf.Game.Screens.HeadWindows;

/// <summary>The nine department heads, with the player's way to his next level and the income of today and yesterday.</summary>
public sealed class HeadEmplWindowController : WindowController
{
    const string Title = "window.heads", Today = "heads.today", Yesterday = "heads.yesterday";
    /// <summary>
    /// Cards in the upper row. Of nine heads four are left for the lower row, where the income
    /// column takes the fifth place.
    /// </summary>
    const int FirstRow = 5;

    public static readonly Template Template = new("heads", () => new HeadEmplWindowController().Compose());

    /// <summary>
    /// Kept in the order of the enum's values. InitEduView uses a value as an index here, so the
    /// values must run from zero without gaps.
    /// </summary>
    readonly WindowTileIniterHeadEmpl[] tiles =
        [.. Enum.GetValues<HeadEmplDescription.HeadEmplType>().Select(type => new WindowTileIniterHeadEmpl(type))];
    readonly Text levelText = Kit.Strong(), expText = Kit.Strong().Named("experience");
    readonly ProgressBar levelProgressbar = Kit.Bar(Palette.Blue).Flexible();
    readonly IconText agTodayText = Kit.Amount(Currency.RUB), auTodayText = Kit.Amount(Currency.Gold);
    readonly IconText agYesterdayText = Kit.Amount(Currency.RUB), auYesterdayText = Kit.Amount(Currency.Gold);

    public static HeadEmplWindowController Instance => Scene.Get<HeadEmplWindowController>();

    public void Show() => ShowWindow();

    public override void ShowWindow(int activeTabNum = 0)
    {
        // Forced, because the window is not open yet and an unforced update would return without
        // drawing.
        UpdateViewLevelInfo(true);
        UpdateViewStats(true);
        base.ShowWindow(activeTabNum);
        // With applyFilter false the type is ignored, so default stands for no particular head and
        // the whole list is refreshed.
        InitViewHeadEmplTile(default, false);
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        StoryStateEdu_HeadEmpl.ShowLastEduMessage();
    }

    public void InitViewHeadEmplTile(HeadEmplDescription.HeadEmplType headEmplTypeFilter, bool applyFilter)
    {
        foreach (var tile in tiles.Where(tile => !applyFilter || tile.Type == headEmplTypeFilter))
            tile.UpdateView();
    }

    public void UpdateViewLevelInfo(bool forceUpdate)
    {
        if (!forceUpdate && !IsActive())
            return;

        var (player, needed) = (PlayerState.Instance, PlayerState.Instance.GetExp4LvlUp());
        levelText.Value = LangManager.Format(MEMessageHeadEmplController.Level, player.Lvl);
        expText.Value = $"{Singleton.Int2Str(player.Experience, true)} / {Singleton.Int2Str(needed, true)}";
        // When no experience is needed for a next level the bar is full, which also avoids
        // dividing by zero. Otherwise 150 of 600 gives 0.25; the cast keeps the division from
        // dropping the fraction.
        levelProgressbar.Value = needed == 0 ? 1 : player.Experience / (float)needed;
    }

    public void UpdateViewStats(bool forceUpdate)
    {
        if (!forceUpdate && !IsActive())
            return;

        var stats = GameDataManager.Instance.factoryStatsManager;
        (agTodayText.Text.Value, auTodayText.Text.Value) = (stats.ProfitRubStr, stats.ProfitGoldStr);
        (agYesterdayText.Text.Value, auYesterdayText.Text.Value) = (stats.ProfitRubYesterdayStr, stats.ProfitGoldYesterdayStr);
    }

    public override void InitEduView()
    {
        if (!StoryStateEdu.IsEduActive)
            return;

        // The tutorial singles out the head of the laboratory, and the owners of the other tiles
        // are passed along with him.
        var taught = tiles[(int)HeadEmplDescription.HeadEmplType.HeadOfLaboratory];
        StoryState.PointAt(taught, typeof(StoryStateEdu_HeadEmpl), [.. tiles.Where(tile => tile != taught).Select(tile => tile.Owner)]);
    }

    SceneObject Compose()
    {
        SceneObject[] cards = [.. tiles.Select(tile => tile.Compose())];
        var income = Kit.Column(Kit.Muted(Today), agTodayText, auTodayText, Kit.Muted(Yesterday), agYesterdayText, auYesterdayText)
            .Named("income").Padded(Kit.Gap, 0).Spaced(6).Aligned(Anchor.Left);
        return Kit.Window("heads", Title,
            Kit.Row(Kit.Icon(Icons.Experience), levelText, levelProgressbar, expText),
            Kit.Panes(cards[..FirstRow]).Spaced(Kit.Gap).Flexible(),
            Kit.Panes([.. cards[FirstRow..], income]).Spaced(Kit.Gap).Flexible()).With(this);
    }
}
