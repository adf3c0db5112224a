namespace Kerf.Game.Ui.Tabs;

/// <summary>A tab that shows a list.</summary>
public class WindowTabContentScroll : WindowTabContent
{
    public WindowTileListScroll scrollItemList = [];
    public float tileOffsetYPos;

    /// <summary>Only the rows near the viewport get tiles. For vertical lists that may grow long.</summary>
    public bool useShortList;

    /// <summary>The text key of what it says while it is empty.</summary>
    public string emptyKey = Kit.EmptyList;

    public float ScaleTileBigScreen { get; set; } = 0.7f;
    public float ScaleTileSmallScreen { get; set; } = 1.32f;

    public virtual void ClearList(WindowContentScrollController windowContentScrollController) { }
}

/// <summary>A row of cards.</summary>
public class WindowTabContentScrollH : WindowTabContentScroll
{
    public override Template? GetBackgroundPrefab() => Hub.prefabWindowContentScrollH;
}

/// <summary>A row of cards beside an info area. Its window makes the list itself.</summary>
public sealed class WindowTabContentScrollHLow : WindowTabContentScrollH
{
    public override Template? GetBackgroundPrefab() => null;
}
