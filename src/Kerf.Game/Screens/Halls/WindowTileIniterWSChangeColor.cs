/*
 * Sells one colour for the hall held by WSChangeColorWindowController. Init sets the colour and
 * shows the price; a click on the card or its button goes to ChangeColorOnClick, which checks the
 * gold, asks for confirmation and hands WSChangeColorAction on to HRManager. The action paints
 * first and charges only if there was a hall to paint.
 */
namespace Kerf.Game.Screens.Halls;

/// <summary>One colour for a hall, with its price.</summary>
public sealed class WindowTileIniterWSChangeColor : Component
{
    const string Question = "LBLW0021", FreeQuestion = "LBLW0243";
    const string Transaction = "TR_ID_4";

    readonly Image wsIconImage = Kit.Icon();
    readonly KitButton priceButton = Kit.PriceButton("gold", Currency.Gold);
    WorkshopState.WSColor wsColor;

    public void Init(WorkshopState.WSColor color)
    {
        (wsColor, wsIconImage.Sprite) = (color, UIIconRepository.GetWSIcon(color));
        priceButton.Caption.Value = Singleton.Int2Str(RemoteConfigManager.Instance.WSChangeColorPrice, true);
        Owner.Named(color.ToString());
    }

    internal SceneObject Compose()
    {
        priceButton.OnClick.Bind(ChangeColorOnClick);
        var card = Kit.Card(Kit.Well(wsIconImage).Flexible(), priceButton).Padded(Kit.Gap, Kit.Gap);
        card.Clickable(ChangeColorOnClick);
        return card.With(this);
    }

    void ChangeColorOnClick()
    {
        // Read once and passed along, so the price that is confirmed is the one charged even if
        // the remote configuration changes meanwhile.
        var price = RemoteConfigManager.Instance.WSChangeColorPrice;
        if (!ItemDescription.ValidateBuy(price, Currency.Gold, LangManager.Translate(CommonText.CannotPay)))
            return;

        Confirmation.AskToBuy(
            LangManager.Format(price > 0 ? Question : FreeQuestion, Singleton.Int2Str(price, true), Currency.Gold.ToDescription()),
            () => HRManager.ValidateCommitTransBeforeSalary(() => WSChangeColorAction(price), price, Currency.Gold));
    }

    void WSChangeColorAction(int price)
    {
        var window = WSChangeColorWindowController.Instance;
        if (!window.ChangeColor(wsColor))
            return;

        // The price goes in negated, as a deduction: 50 becomes -50. A free repaint still commits,
        // with 0 and a false last argument.
        PlayerState.Instance.CommitBuyTrans(Transaction, Currency.Gold, -price, 0, true, true, price != 0);
        window.CloseWindow();
        StoryStateEduTrigger.DoFinish(typeof(StoryStateEduTrigger_WSChangeColor), false, false);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateWorkshopChangeColor), 1);
    }
}
