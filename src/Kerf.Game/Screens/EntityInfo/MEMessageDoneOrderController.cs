/*
 * Fills the common card from an OrderDoneState and adds the order's defects and its profit in both
 * currencies.
 */
namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a finished order. No window shows it at present.</summary>
public sealed class MEMessageDoneOrderController : MEMessageContentController
{
    readonly Text defectText = Kit.Strong();
    readonly IconText profitRubText = Kit.Amount(Currency.RUB), profitGoldText = Kit.Amount(Currency.Gold);

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        // Any other state, null included, leaves the card as it was.
        if (sceneObjectState is not OrderDoneState done)
            return;

        // The item comes from the finished order and the item parameter goes unused; false hides
        // the buy buttons.
        base.InitView(done.OrderDescription, false, done);
        (defectText.Value, profitRubText.Text.Value, profitGoldText.Text.Value) = (done.DefectStr, done.ProfitRubStr, done.ProfitGoldStr);
    }

    public SceneObject Compose() => Compose("order", descriptionText, Kit.Line(MEMessageEmplController.Defects, defectText),
        Kit.Line(WindowOrdersInfoController.Profit, Kit.Row(profitRubText, profitGoldText)), ExperienceLine());
}
