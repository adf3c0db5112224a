/*
 * Lays out the card row by screen size: a big screen shows any foreman's panel, while a small one
 * hides it and makes the list 230 higher.
 */
namespace Kerf.Game.Ui.Lists;

/// <summary>A row of cards that leaves room for the foreman's words where the screen is high enough.</summary>
public sealed class WindowContentScrollHControllerLow(ScrollArea area, WindowContentMEngineerTxtController? mainEngineerContent = null)
    : WindowContentScrollHController(area)
{
    const float HEIGHT_ADD_SMALL_SCREEN = 230, TILE_VERTICAL_OFFSET_SMALL_SCREEN = 30;

    public override void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        base.Init(windowController, windowTabContent);
        mainEngineerContent?.DefaultInfoPanel.InitFromWindowTabContent(windowTabContent);
    }

    protected override void Start()
    {
        mainEngineerContent?.SetActive(IsBigScreen());
        // This adds to the height already there, so a second run would add another 230.
        if (!IsBigScreen())
            Owner.SizeDelta += new Vector2(0, HEIGHT_ADD_SMALL_SCREEN);
    }

    /// <summary>
    /// PlaceTile halves this, so 30 puts the cards 15 lower.
    /// </summary>
    protected override float GetTileVericalOffsetSmallScreen() => IsBigScreen() ? 0 : TILE_VERTICAL_OFFSET_SMALL_SCREEN;
}
