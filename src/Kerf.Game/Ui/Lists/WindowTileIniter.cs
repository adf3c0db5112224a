namespace Kerf.Game.Ui.Lists;

/// <summary>Draws one tile of a list.</summary>
public class WindowTileIniter : Component
{
    public SceneObjectState? sceneObjectState;

    public virtual void Init() => Unbuilt.Skip();

    public virtual void UpdateViewFromResearch(ItemResearchState itemResearchState) => Unbuilt.Skip();

    public virtual void InitViewByItemResearchStatus(ItemResearchState.Status status) => Unbuilt.Skip();

    public void CloseParentWindow() => Unbuilt.Skip();

    public void ShowMainEngineerMessage(bool visibleBuyButtons) => Unbuilt.Skip();
}
