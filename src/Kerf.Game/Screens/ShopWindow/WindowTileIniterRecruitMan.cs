namespace Kerf.Game.Screens.ShopWindow;

/// <summary>The shop tile on which one kind of staff is hired.</summary>
public sealed class WindowTileIniterRecruitMan : WindowTileIniter
{
    public void UpdateHRInfo() => Unbuilt.Skip();
}
