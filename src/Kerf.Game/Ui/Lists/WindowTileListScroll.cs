namespace Kerf.Game.Ui.Lists;

/// <summary>The entries of a list, in order.</summary>
public class WindowTileListScroll : List<IUIWindowTile>
{
    /// <summary>Refills and orders it from the game. The list calls this before every full rebuild.</summary>
    public virtual void SortList() { }

    public void InitFromList(IEnumerable<IUIWindowTile> entries)
    {
        IUIWindowTile[] fresh = [.. entries];
        Clear();
        AddRange(fresh);
    }
}
