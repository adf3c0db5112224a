namespace Kerf.Game.Ui.Windows;

public partial class WindowController
{
    /// <summary>
    /// Builds, while the window stays hidden, what its first showing would: its tabs, and then the content of each, a piece of spare
    /// work apiece. A window that has been shown and closed keeps the same, and showing it then only brings the content up to date,
    /// in a fraction of the time. Then it is drawn off the screen with the tab that it opens on, which readies on the graphics card
    /// what its first frame would. A window that is open or built already is left alone.
    /// </summary>
    public void BuildAhead(SpareWork spare) => spare.Add(() =>
    {
        if (isInited || IsActive())
            return;

        StartBase();
        for (var tab = tabList.Count - 1; tab >= 0; tab--)
        {
            var tabNum = tab;
            spare.Add(() => BuildTabAhead(tabNum));
        }

        Run.Current.DrawAhead(Owner);
    });

    /// <summary>
    /// It is laid out too, which measures its texts and makes the rows that its lists show. The last one built stays the active tab
    /// until the window is shown, which picks its own.
    /// </summary>
    void BuildTabAhead(int tabNum)
    {
        if (IsActive() || tabList[tabNum].contentTileControl is not null)
            return;

        ActiveTab(tabNum);
        Layout.Refresh(Owner);
    }
}
