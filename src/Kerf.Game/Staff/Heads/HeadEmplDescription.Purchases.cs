/*
 * Charges for hiring a head and for raising his level, in silver or gold. A shop tile's click goes
 * through BuyAction and DoBuy to BuyMethod; an improvement goes from ImproveLevel through a
 * confirmation to DoImproveLevel and then DoImproveLevelDelegate. Both paths hand their last step
 * to HRManager.ValidateCommitTransBeforeSalary as a callback, and only there do the state and the
 * balance change.
 */
namespace Kerf.Game.Staff.Heads;

// Hiring a head, improving him and paying him a premium.
public abstract partial class HeadEmplDescription
{
    const string CannotAffordHead = "LBLW0156", HireAction = "LBLW0157";
    const string ConfirmLevel = "LBLW0118";
    const string HireTransaction = "TR_ID_10", ImproveTransaction = "TR_ID_12";

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) =>
        button.OnClick.Add(() => BuyAction(
            () => DoBuy(shopTileIniter, currency), currency, shopTileIniter,
            LangManager.Format(CannotAffordHead, currency.ToDescription(), Name()), LangManager.Translate(HireAction)));

    public void DoBuy(WindowTileIniter? shopTileIniter, Currency currency)
    {
        if (CanPayToHire(currency))
            HRManager.ValidateCommitTransBeforeSalary(() => BuyMethod(currency), this, currency, allCurrency: false);
    }

    /// <summary>
    /// Checks the money itself, so a caller that doesn't come through DoBuy is held to the same
    /// test. False means that nothing was changed.
    /// </summary>
    public override bool BuyMethod(Currency currency)
    {
        if (!CanPayToHire(currency))
            return false;

        State.Buy();
        GameDataManager.Instance.playerState.Debit(HireTransaction, currency, PriceValue(currency), expUp);
        UpdateUI();
        return true;
    }

    public void ImproveLevelAg() => ImproveLevel(Currency.RUB);

    public void ImproveLevelAu() => ImproveLevel(Currency.Gold);

    public void ImproveLevel(Currency currency)
    {
        // The price at the top level is 0, so without the first test the player would be asked to
        // confirm an improvement for nothing.
        if (State.IsMaxLevel() || !CanPayToImprove(currency))
            return;

        var price = Singleton.Int2Str(ImproveNextLevelPrice(currency), true);
        Confirmation.AskToBuy(LangManager.Format(ConfirmLevel, price, currency.ToDescription()), () => DoImproveLevel(currency));
    }

    public void DoImproveLevel(Currency currency)
    {
        var price = ImproveNextLevelPrice(currency);
        if (CanPayToImprove(currency))
            HRManager.ValidateCommitTransBeforeSalary(() => DoImproveLevelDelegate(currency, price), price, currency);
    }

    /// <summary>
    /// The price comes in as an argument because ImproveLevel raises the level, after which
    /// ImproveNextLevelPrice would answer with the cost of the following step.
    /// </summary>
    public void DoImproveLevelDelegate(Currency currency, int price)
    {
        State.ImproveLevel();
        GameDataManager.Instance.playerState.Debit(ImproveTransaction, currency, price, expUp);
        UpdateUI();
        // The CFO's level feeds OrderQtyFactor, so the marks on orders over the allowed quantity
        // are cleared once it has risen.
        if (Type == HeadEmplType.CFO)
            OrderManager.SetFalseIsOverAllowedQtyForAllOrders(1);
    }

    public void PayPremium() => PayableServiceItemDescription.HeadEmplPremiumMEMessage(Type);

    bool CanPayToHire(Currency currency) => GameManager.ValidateBuy(this, currency, LangManager.Translate(CommonText.CannotPay));

    bool CanPayToImprove(Currency currency) =>
        ValidateBuy(ImproveNextLevelPrice(currency), currency, LangManager.Format(CommonText.NotEnoughOf, currency.ToDescription()));
}
