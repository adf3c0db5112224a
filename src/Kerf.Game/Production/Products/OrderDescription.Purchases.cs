/*
 * Takes payment for unlocking a product and for raising its quality. Both go through PayFor, which
 * checks the funds and then hands the purchase to HRManager as a callback. The Do methods are
 * those callbacks: they debit the player first, then change the research data and refresh the
 * views.
 */
namespace Kerf.Game.Production.Products;

public sealed partial class OrderDescription
{
    const string UnlockTransaction = "TR_ID_33";
    const string BuyQualityTransaction = "TR_ID_46";
    const string ResearchQualityTransaction = "TR_ID_47";

    public int GetUnlockPrice(Currency currency) => currency switch { Currency.RUB => priceAg, Currency.Gold => priceAu, _ => 0 };

    /// <summary>Answers whether the player can pay. The purchase itself may still wait for the salary warning.</summary>
    public bool UnlockProduct(Currency currency)
    {
        // Read once and captured, so the sum that was checked is the sum that is debited later.
        var price = GetUnlockPrice(currency);
        return PayFor(() => DoUnlockProduct(currency, price), price, currency);
    }

    /// <summary>
    /// Doesn't check the funds itself, so callers need to have done so. The unlock precedes the
    /// cell refresh so that the cell is redrawn from the new state.
    /// </summary>
    public void DoUnlockProduct(Currency currency, int price)
    {
        PlayerState.Instance.Debit(UnlockTransaction, currency, price);
        ResearchDataManager.UnlockProduct(itemId);
        UpdateWindowCellView();
        if (StoryStateEdu.IsEduActive && IsOrderId(THIRD_ORDER_ID))
            windowTileIniterProductListCell?.InitEduView();

        NotifCenterDataManager.Instance?.SetIsReadByType(NotifCenterDataManager.MessageType.NewProductAvailable, itemId);
        StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2("NLvlStep1_ProductUnlocked", "");
    }

    /// <summary>Gold gives the level at once, and silver starts its research.</summary>
    public void BuyQualityLvl(Currency currency, int price, int lvl, ImproveProductLvlUIController? row) =>
        PayFor(() => DoBuyQualityLvl(currency, price, lvl, row), price, currency);

    public void DoBuyQualityLvl(Currency currency, int price, int lvl, ImproveProductLvlUIController? row)
    {
        // The level's research may have ended by itself while the confirmation was up.
        if (QualityLevel() < lvl)
        {
            if (currency == Currency.Gold)
                BuyFinishedQuality(price, lvl, row);
            else
                StartQualityResearch(currency, price, lvl, row);
        }

        // Runs even when nothing was bought, so an open window catches up with a level reached
        // meanwhile.
        Scene.Find<WindowOrdersInfoController>()?.UpdateViewByImprove();
    }

    static bool PayFor(Action purchase, int price, Currency currency)
    {
        if (!ValidateBuy(price, currency, LangManager.Format(CommonText.NotEnoughOf, currency.ToDescription())))
            return false;

        HRManager.ValidateCommitTransBeforeSalary(purchase, price, currency);
        return true;
    }

    void BuyFinishedQuality(int price, int lvl, ImproveProductLvlUIController? row)
    {
        PlayerState.Instance.Debit(BuyQualityTransaction, Currency.Gold, price);
        // An existing research record is closed by its status; without one, the level is finished
        // directly.
        if (ResearchDataManager.FindProductResearchState(itemId) is { } running)
        {
            running.SetStatus(ItemResearchState.Status.Finished);
            PlayerState.Instance.AddEfficiency(Currency.Gold, price);
        }
        else
        {
            ResearchDataManager.Instance!.FinishProductResearch(itemId, lvl, windowTileIniterProductListCell, row);
        }

        // Both ways of finishing count as one gold improvement towards player tasks.
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateProductImproveGold), 1);
    }

    void StartQualityResearch(Currency currency, int price, int lvl, ImproveProductLvlUIController? row)
    {
        var research = ResearchDataManager.Instance!;
        // Comes before the debit, so a refused research costs nothing.
        if (!research.ValidateStartResearchWithMessage())
            return;

        PlayerState.Instance.Debit(ResearchQualityTransaction, currency, price);
        research.StartProductResearch(this, lvl, windowTileIniterProductListCell, row);
    }
}
