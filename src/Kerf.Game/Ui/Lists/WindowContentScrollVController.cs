/*
 * Keeps a table's live tiles matched to its shown entries. InitScrollView creates the first tiles,
 * PlaceTile learns the row height from them, and a scroll or removal lets CoverViewport destroy
 * rows outside the wanted run and create the missing ones. A tile's index is its entry's place in
 * scrollItemListTmp; placing, tinting and removal rely on that, so whatever removes an entry must
 * renumber the tiles below it.
 */
namespace Kerf.Game.Ui.Lists;

/// <summary>
/// A table of rows of one height, from <see cref="Kit.TableRow(ReadOnlySpan{SceneObject})"/>. A short list keeps tiles only for a
/// run of rows around the viewport, so that a long one costs no more than a screenful.
/// </summary>
public partial class WindowContentScrollVController : WindowContentScrollController
{
    public const int MAX_VIEW_LIST_LEN = 14;

    /// <summary>Tint every other row as it is made.</summary>
    public bool initTileColor;

    float tileHeight;

    public WindowTabContentScrollV? windowTabContentScrollV => windowTabContent as WindowTabContentScrollV;

    public static void ReinitTileColorsAcitve() => Scene.FindAll<WindowContentScrollVController>().FirstOrDefault()?.ReinitTileColors();

    public override void Enlarge(Template template, IUIWindowTile uiItemTile)
    {
        scrollItemListTmp.Add(uiItemTile);
        CreateTile(template, uiItemTile, scrollItemListTmp.Count - 1);
        RecalcContentSize();
    }

    public override void HideTile(IUIWindowTile tile) => HideUITile(uiTileList.Find(live => live.uiWindowTile == tile));

    public void HideItemTile(ItemDescription item) => HideUITile(uiTileList.Find(live => live.windowTileIniter.itemDescription == item));

    public void HideStateTile(SceneObjectState state) => HideUITile(uiTileList.Find(live => live.windowTileIniter.sceneObjectState == state));

    /// <summary>
    /// HideUITile renumbers rows without tinting them, so the stripes alternate again only after
    /// this.
    /// </summary>
    public void ReinitTileColors() => Guard.Try("Ошибка изменения цвета плитки в списке", () =>
        uiTileList.ForEach(static tile => Tint(tile.windowTileIniter, tile.index)));

    /// <summary>Brings this row to the top, as far as the list's end allows.</summary>
    public void SetScrollPosition(int tileNum)
    {
        // Needs a placed tile first, because tileHeight is 0 until then.
        if (tileNum > 0)
            scrollRect.Offset = tileHeight * tileNum;
    }

    protected override void InitScrollView(bool reinit)
    {
        base.InitScrollView(reinit);
        InitHeaderTitle();
    }

    protected override void CreateFirstTiles()
    {
        var count = windowTabContentScroll.useShortList ? Math.Min(MAX_VIEW_LIST_LEN, scrollItemListTmp.Count) : scrollItemListTmp.Count;
        for (var index = 0; index < count; index++)
            CreateTileFromUIItemTile(scrollItemListTmp[index], index);
    }

    protected override void InitWindowTileIniter(WindowTileIniter windowTileIniter, IUIWindowTile uiItemTile, int index)
    {
        base.InitWindowTileIniter(windowTileIniter, uiItemTile, index);
        if (initTileColor)
            Tint(windowTileIniter, index);
    }

    protected override void PlaceTile(SceneObject tile, int index)
    {
        tileHeight = tile.SizeDelta.Y;
        tile.AcrossTop(tileHeight, tileHeight * index);
    }

    /// <summary>
    /// Counts entries, not live tiles, so the scroll range spans the whole list: 100 rows of 60
    /// give 6000 even with 14 tiles.
    /// </summary>
    protected override void RecalcContentSize() => scrollPlace.High(tileHeight * scrollItemListTmp.Count);

    static void Tint(WindowTileIniter tile, int index) =>
        tile.SetTileColor(index % 2 == 1 ? WindowTileIniter.DEFAULT_COLOR : WindowTileIniter.EMPTY_COLOR);

    /// <summary>The run of live rows follows from where the list stands, not from how it got there, so no jump can leave a hole.</summary>
    void CoverViewport()
    {
        if (scrollItemListTmp.Count == 0 || !windowTabContentScroll.useShortList || tileHeight <= 0)
            return;

        // The extra row covers one cut off at both ends. With a viewport of 600, rows of 60, 100
        // entries and an offset of 1200, inView is 11, count is 14 and first is 20 - 1 = 19, so
        // rows 19 to 32 live.
        var inView = (int)MathF.Ceiling(scrollRect.Viewport.Size.Y / tileHeight) + 1;
        var count = Math.Min(Math.Max(MAX_VIEW_LIST_LEN, inView), scrollItemListTmp.Count);
        var first = Math.Clamp((int)(scrollRect.Offset / tileHeight) - Math.Max(0, count - inView) / 2, 0, scrollItemListTmp.Count - count);

        // Backwards, because Remove shrinks the list being walked.
        for (var i = uiTileList.Count - 1; i >= 0; i--)
        {
            if (uiTileList[i].index < first || uiTileList[i].index >= first + count)
                Remove(uiTileList[i]);
        }

        // The tiles left all lie inside the run and have different indexes, so the count is
        // reached by the run's last row.
        for (var index = first; uiTileList.Count < count; index++)
        {
            if (!HasLiveTile(index))
                CreateTileFromUIItemTile(scrollItemListTmp[index], index);
        }
    }

    bool HasLiveTile(int index) => uiTileList.Exists(tile => tile.index == index);

    void HideUITile(UITileGameObject? hidden)
    {
        if (hidden is null)
            return;

        Remove(hidden);
        scrollItemListTmp.RemoveAt(hidden.index);
        // A short list is rebuilt from the model on each InitScrollView, so a row left there would
        // come back.
        if (windowTabContentScroll.useShortList)
            windowTabContentScroll.scrollItemList.Remove(hidden.uiWindowTile);

        // After row 5 goes, row 6 becomes 5 and moves up by one height.
        foreach (var below in uiTileList.Where(tile => tile.index > hidden.index))
            PlaceTile(below.gameObject, --below.index);

        RecalcContentSize();
        // Fills the place that the removed row left in the run.
        CoverViewport();
    }

    void Remove(UITileGameObject tile)
    {
        uiTileList.Remove(tile);
        GameManager.DestroyGOUI(tile.gameObject);
    }
}
