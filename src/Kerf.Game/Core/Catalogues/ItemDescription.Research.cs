using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Core.Catalogues;

public abstract partial class ItemDescription
{
    const string CannotPayForResearch = "LBLW0033";
    const string ConfirmResearch = "LBLW0034";
    const string CannotPayToFinish = "LBLW0035";
    const string ConfirmFinish = "LBLW0036";

    /// <summary>Seconds, with the head of the laboratory's help.</summary>
    public int ResearchTime => (int)(researchTime / HeadEmplDescription.HeadOfLaboratory.ResearchSpeedFactor());

    /// <summary>It has to be researched before it can be bought.</summary>
    public virtual bool UseResearch() => false;

    public virtual ItemResearchState? GetItemResearchState() => null;

    public virtual ItemResearchState.Status GetItemResearchStatus() => ItemResearchState.Status.None;

    public bool IsOpened() => GetItemResearchStatus() == ItemResearchState.Status.Finished;

    public virtual void ShowResearchInfoWindow(WindowTileIniter? tile) { }

    public virtual void AddShopTileButtonListenersFinishResearch(Button button, WindowTileIniter? tile, Currency currency) { }

    public virtual int ItemResearchPrice(Currency currency) => (int)(PriceValue(currency) * RemoteConfigManager.Instance.ItemResearchPriceFactor);

    /// <summary>Finishing a running research costs half its price in gold, less the share that is done.</summary>
    public virtual float PriceValueByResearchStatus(Currency currency, ItemResearchState? state)
    {
        if (!UseResearch() || currency != Currency.Gold || state?.currentStatus != ItemResearchState.Status.Started)
            return PriceValue(currency);

        var half = ItemResearchPrice(Currency.Gold) * 0.5f;
        var price = half - (int)(half * (state.ProcessedTime / state.totalTime));
        return price > 0 ? price : 1;
    }

    /// <summary>
    /// The whole price that finishing the research costs now: the one that is shown, asked about and charged. The half price may end
    /// in a half, which is let off, as the test of the balance always did.
    /// </summary>
    public int FinishResearchPrice(Currency currency, ItemResearchState? state) => (int)PriceValueByResearchStatus(currency, state);

    public bool ValidateBuyResearch(Currency currency, string? message = null) =>
        ValidateBuy(ItemResearchPrice(currency), currency, message ?? LangManager.Format(CannotPayForResearch, currency.ToDescription()));

    public bool ValidateBuyFinishResearch(Currency currency, int price) =>
        ValidateBuy(price, currency, LangManager.Format(CannotPayToFinish, currency.ToDescription()));

    public void BuyResearchApproveDialog(Currency currency, Action action) =>
        Confirmation.AskToBuy(LangManager.Format(ConfirmResearch, ItemResearchPrice(currency), currency.ToDescription()), action);

    public void BuyFinishResearchApproveDialog(Currency currency, int price, Action action) =>
        Confirmation.AskToBuy(LangManager.Format(ConfirmFinish, Singleton.Int2Str(price, true), currency.ToDescription()), action);
}
