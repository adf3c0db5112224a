namespace Kerf.Game.Ui.Lists;

/// <summary>A plain stack of rows, with no headers, that keeps all its tiles.</summary>
/// <param name="tileOffetY">The gap between rows, beyond the one that the kit's rows bring.</param>
public sealed class WindowContentScrollVLowController(ScrollArea area, float tileOffetY = 0) : WindowContentScrollController(area)
{
    float scorllPlaceHeight;
    float tileLen;

    public static WindowContentScrollVLowController Build(float tileOffetY = 0)
    {
        var area = Kit.Scroll(Axis.Vertical);
        return area.Owner.Add(new WindowContentScrollVLowController(area, tileOffetY));
    }

    /// <summary>Brings this row to the top, as far as the list's end allows.</summary>
    public void SetScrollPosition(int tileNum) => scrollRect.Offset = (tileLen + tileOffetY) * tileNum;

    protected override void PlaceTile(SceneObject tile, int index)
    {
        var top = index == 0 ? 0 : scorllPlaceHeight;
        tileLen = tile.SizeDelta.Y;
        tile.AcrossTop(tileLen, top);
        scorllPlaceHeight = top + tileLen + tileOffetY;
    }

    protected override void RecalcContentSize() => scrollPlace.High(uiTileList.Count == 0 ? 0 : scorllPlaceHeight);
}
