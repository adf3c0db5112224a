namespace Kerf.Testing.Samples;

/// <summary>How a window with tabs is made: here one tab of cards, and one with a table that recycles its rows.</summary>
public sealed class SampleLists(int cards, int rows) : WindowController
{
    public WindowContentScrollVController Table => (WindowContentScrollVController)tabList[1].contentTileController!;

    /// <summary>Adds one to the scene. A real window has a template instead, and a line in <see cref="GameWindows"/>.</summary>
    public static SampleLists Add(int cards = 9, int rows = 30)
    {
        var window = new SampleLists(cards, rows) { tabButtonsPos = TabButtonsPos.Center, needFitWindow = true };
        Scene.Get<WindowLayer>().Holding(Kit.Window("lists", "window.shop").With(window));
        return window;
    }

    public override void InitTabs()
    {
        var shop = new WindowTabContentScrollH { scrollItemList = Entries(cards, SampleCard.Template) };
        var table = new WindowTabContentScrollV
        {
            scrollItemList = Entries(rows, SampleRow.Template),
            useShortList = true,
            showSalaryInfoPanel = true,
            TopButtonActivated = true,
        };
        WindowTab.InitTitleHeaderSet4WorkerList(table);
        tabList.Add(new WindowTab(this, shop) { name = "cards", tabTextLabel = "tab.machines", IconSprite = Icons.TabMachines });
        tabList.Add(new WindowTab(this, table) { name = "table", tabTextLabel = "tab.workers" });
        base.InitTabs();
    }

    static WindowTileListScroll Entries(int count, Template tile) => [.. Enumerable.Range(0, count).Select(number => new SampleEntry(number, tile))];
}
