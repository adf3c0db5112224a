namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a kind of hall.</summary>
public sealed class MEMessageWorkshopController : MEMessageContentController
{
    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        descriptionText.Value += ((WorkshopDescription)item!).BuildingTimeStr();
    }

    internal SceneObject Compose() => Compose("hall", descriptionText, prices.Row);
}
