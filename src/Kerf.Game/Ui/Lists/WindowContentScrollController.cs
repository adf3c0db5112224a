namespace Kerf.Game.Ui.Lists;

/// <summary>Turns a tab's list model into tiles in a scroll area. Its kinds say where the tiles go.</summary>
public abstract class WindowContentScrollController(ScrollArea area) : WindowContentController
{
    /// <summary>The live tiles, in no particular order.</summary>
    public readonly List<UITileGameObject> uiTileList = [];

    /// <summary>The entries that are shown, in order, whether or not they have a live tile.</summary>
    public readonly WindowTileListScroll scrollItemListTmp = [];

    public ScrollArea Area => area;

    public ScrollView scrollRect => area.View;

    /// <summary>The parent of the tiles.</summary>
    public SceneObject scrollPlace => area.Content;

    public WindowTabContentScroll windowTabContentScroll => (WindowTabContentScroll)windowTabContent;

    public override void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        base.Init(windowController, windowTabContent);
        area.EmptyLine.Value = LangManager.Translate(windowTabContentScroll.emptyKey);
        if (!windowTabContent.IsServerData())
        {
            InitScrollView(windowTabContent.needReinit);
        }
        else if (DownloadedContentInited)
        {
            InitScrollView(false);
        }
        else
        {
            Clear();
            HideRatingBotLine();
            windowTabContent.Download(this);
        }
    }

    public override void UpdateView() => InitScrollView(true);

    public void InitScrollViewPublic(bool reinit) => InitScrollView(reinit);

    /// <summary>Removes every tile.</summary>
    public void Clear()
    {
        uiTileList.ForEach(static tile => GameManager.DestroyGOUI(tile.gameObject));
        uiTileList.Clear();
        scrollItemListTmp.Clear();
        RecalcContentSize();
    }

    /// <summary>Asks the tab to empty its list.</summary>
    public void ClearList() => windowTabContentScroll.ClearList(this);

    public virtual void HideRatingBotLine() { }

    /// <summary>Removes the tile of one entry.</summary>
    public virtual void HideTile(IUIWindowTile tile) { }

    protected virtual void InitScrollView(bool reinit)
    {
        var model = windowTabContentScroll.scrollItemList;
        if (reinit || windowTabContentScroll.useShortList)
        {
            Clear();
            model.SortList();
        }

        if (uiTileList.Count == 0)
        {
            scrollItemListTmp.InitFromList(model.Where(entry => ShowAllItems() || entry.Visible()));
            CreateFirstTiles();
        }
        else
        {
            foreach (var tile in uiTileList.ToList())
            {
                tile.windowTileIniter.Init();
                tile.gameObject.SetActive(true);
            }
        }

        RecalcContentSize();
        scrollRect.Offset = 0;
    }

    protected virtual void CreateFirstTiles()
    {
        for (var index = 0; index < scrollItemListTmp.Count; index++)
            CreateTileFromUIItemTile(scrollItemListTmp[index], index);
    }

    protected void CreateTileFromUIItemTile(IUIWindowTile uiItemTile, int index) => CreateTile(
        uiItemTile.GetTilePrefab(windowTabContent.itemPrefabType) ?? throw new InvalidOperationException($"{uiItemTile} has no tile."),
        uiItemTile, index);

    protected void CreateTile(Template template, IUIWindowTile uiItemTile, int index)
    {
        var (piece, scale) = (GameManager.InstantiateUIObject(template, false, scrollPlace), GetTileScale());
        piece.Scale = new Vector2(scale);
        piece.Find<CardFace>()?.Counter(scale);
        PlaceTile(piece, index);

        var initer = piece.Get<WindowTileIniter>();
        uiTileList.Add(new UITileGameObject(piece, initer, uiItemTile) { index = index });
        InitWindowTileIniter(initer, uiItemTile, index);
        initer.WindowContentController = this;
    }

    protected virtual void InitWindowTileIniter(WindowTileIniter windowTileIniter, IUIWindowTile uiItemTile, int index)
    {
        windowTileIniter.Reset();
        windowTileIniter.itemDescription = uiItemTile.GetItemDescription();
        windowTileIniter.sceneObjectState = uiItemTile.GetSceneObjectState();
        windowTileIniter.SourceObject = uiItemTile;
        windowTileIniter.SetWindowController(WindowController);
        windowTileIniter.Init();
    }

    /// <summary>Whether entries that say they are not visible are shown all the same.</summary>
    protected virtual bool ShowAllItems() => false;

    protected virtual float GetTileScale() => 1;

    /// <summary>Puts a new tile in its place. It is not in <see cref="uiTileList"/> yet.</summary>
    protected abstract void PlaceTile(SceneObject tile, int index);

    protected abstract void RecalcContentSize();
}
