namespace Kerf.Game.Ui.Lists;

/// <summary>A row of cards, from <see cref="Kit.ListCard(ReadOnlySpan{SceneObject})"/>, with a scroll bar and two paging buttons.</summary>
public class WindowContentScrollHController(ScrollArea area) : WindowContentScrollController(area)
{
    const float EndTrim = 3;

    /// <summary>Keeps a position that is exactly on a card's edge from counting as the card before.</summary>
    const float Nudge = 0.1f;

    const float FootHeight = 40, PagerSize = 44;
    const string AtTheStart = "list.why.at-start", AtTheEnd = "list.why.at-end";

    public static readonly Template Template = new("CardList", () => Build(area => new WindowContentScrollHController(area)));

    /// <summary>One card and its gap.</summary>
    float offsetScrollLen;

    float prefabPosX;
    KitButton? goLeftButton, goRightButton;

    /// <summary>The list's object, with the controller that the caller makes for it. It is 40 higher than its cards.</summary>
    public static T Build<T>(Func<ScrollArea, T> makeController) where T : WindowContentScrollHController
    {
        // The gap before the first card and after the last lies outside the list, so that the cards line up with the window's title.
        var area = Kit.Scroll(Axis.Horizontal).Stretched(-Kit.LargeGap, 0, -Kit.LargeGap, FootHeight);
        area.Bar.AcrossBottom(32, -FootHeight - 10, Kit.LargeGap + PagerSize + Kit.Gap);

        // Too few cards to fill the list stand in its middle.
        area.Content.Pivot = Anchor.Top;

        var list = makeController(area);
        list.goLeftButton = Kit.RoundButton("previous", Glyphs.Left, list.GoLeftButtonOnClick, size: PagerSize).At(Anchor.BottomLeft, 0, -16);
        list.goRightButton = Kit.RoundButton("next", Glyphs.Right, list.GoRightButtonOnClick, size: PagerSize).At(Anchor.BottomRight, 0, -16);
        area.View.OnValueChanged.Bind(list.InitGoButtons);
        return new SceneObject("cards").Holding(area, list.goLeftButton, list.goRightButton).Add(list);
    }

    public virtual bool IsBigScreen() => UIManager.IsBigScreen();

    public void GoLeftButtonOnClick() => scrollRect.GlideTo(MathF.Floor((scrollRect.Destination - Nudge) / offsetScrollLen) * offsetScrollLen);

    public void GoRightButtonOnClick() =>
        scrollRect.GlideTo((MathF.Floor((scrollRect.Destination + Nudge) / offsetScrollLen) + 1) * offsetScrollLen);

    protected override void Update() => InitGoButtons();

    protected override float GetTileScale() =>
        IsBigScreen() ? windowTabContentScroll.ScaleTileBigScreen : windowTabContentScroll.ScaleTileSmallScreen;

    protected virtual float GetTileVericalOffsetSmallScreen() => 0;

    protected override void PlaceTile(SceneObject tile, int index)
    {
        // A card's own x is also the gap to the next one.
        prefabPosX = tile.AnchoredPosition.X;
        offsetScrollLen = tile.Size.X * tile.Scale.X + prefabPosX;
        tile.AnchoredPosition = new Vector2(prefabPosX + offsetScrollLen * index, -GetTileVericalOffsetSmallScreen() / 2);
    }

    protected override void RecalcContentSize() =>
        scrollPlace.Wide(uiTileList.Count == 0 ? 0 : offsetScrollLen * uiTileList.Count + prefabPosX - EndTrim);

    void InitGoButtons()
    {
        var (offset, range) = (scrollRect.Offset, scrollRect.Range);
        goLeftButton?.SetActive(range >= 1);
        goRightButton?.SetActive(range >= 1);
        if (goLeftButton is not null && goRightButton is not null)
        {
            Refusal.Set(goLeftButton, offset >= 1 ? null : AtTheStart);
            Refusal.Set(goRightButton, offset <= range - 1 ? null : AtTheEnd);
        }
    }
}
