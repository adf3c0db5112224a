/*
 * Handles the money side of hiring staff and of ending a candidate search early. Hiring from a
 * tile goes through BuyMethod and hiring several through BuyQtyMethod; outside the tutorial both
 * end in HireKeepingReserve, which calls RunBuy once for each person. BuyFastSearching checks the
 * price and leaves the search and the debit to DoBuyFastSearching.
 */
namespace Kerf.Game.Staff;

// The purchases that a staff entry offers: hiring, and paying to end the search for candidates.
public sealed partial class ManDescription
{
    const string ConfirmHire = "LBLY0418", CannotPayAdvance = "LBLY0419", TooFewCandidates = "LBLW0151";
    const string CannotPaySearch = "LBLW0040", ConfirmSearch = "LBLW0041";
    const string SearchTransaction = "TR_ID_2";

    /// <summary>Paid on hiring: the share of a day's salary that is left until payday.</summary>
    public int AdvanceSalary()
    {
        var salary = (int)Salary;
        var now = Singleton.CurrentDateTime;
        var secondsToPayday = (HRManager.GetNextSalaryTime(now) - now).TotalSeconds;
        // With no time left, or a full day or more, the whole salary is due.
        if (secondsToPayday is <= 0 or >= Singleton.SEC_IN_DAY)
            return salary;

        // Rounded up and never below 1. A salary of 2400 with a quarter of the day left costs 600.
        return Math.Max(1, (int)MathF.Ceiling((float)((double)salary / Singleton.SEC_IN_DAY * secondsToPayday)));
    }

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) =>
        button.OnClick.Add(() =>
        {
            if (ValidateBuy(AdvanceSalary(), currency, LangManager.Translate(CannotPayAdvance)))
                BuyMethod(currency);
        });

    /// <summary>
    /// True means only that the request was taken: the player may still decline, or the salary
    /// check may hold it back. The tutorial skips both, and an open order window skips the
    /// question.
    /// </summary>
    public override bool BuyMethod(Currency currency)
    {
        if (StoryStateEdu.IsEduActive)
            RunBuy();
        else if (Scene.Find<WindowOrdersInfoController>() is { orderDescription: not null } orderWindow && orderWindow.IsActive())
            HireKeepingReserve(1);
        else
            Confirmation.Ask(LangManager.Translate(ConfirmHire), () => HireKeepingReserve(1));

        return true;
    }

    /// <summary>
    /// The advance is checked for the whole group, so three people at 600 need 1800 before anyone
    /// is hired.
    /// </summary>
    public void BuyQtyMethod(int qty)
    {
        if (AvailableQty() < qty)
            Notice.Show(TooFewCandidates);
        else if (ValidateBuy(AdvanceSalary() * qty, salaryCurrency, LangManager.Translate(CannotPayAdvance)))
            HireKeepingReserve(qty);
    }

    public void RunBuy()
    {
        HRManager.Instance.RecruitMan(this, updateOrderInfoWindow: true, findMachine: true);
        EntityInfoWindowController.CloseIfEnoughForOrder(false);
    }

    public void BuyFastSearching(Currency currency, WindowTileIniter? windowTileIniter)
    {
        if (!ValidateBuy(searchingPriceAu, currency, LangManager.Format(CannotPaySearch, currency.ToDescription())))
            return;

        // Only gold is confirmed first; any other currency buys at once.
        if (currency == Currency.Gold)
            Confirmation.AskToBuy(LangManager.Format(ConfirmSearch, searchingPriceAu, currency.ToDescription()), Buy);
        else
            Buy();

        void Buy() => DoBuyFastSearching(currency, windowTileIniter);
    }

    void DoBuyFastSearching(Currency currency, WindowTileIniter? windowTileIniter)
    {
        // The search may have filled the pool by itself while the confirmation was up.
        if (AvailableQty() < AvailableQtyMax())
        {
            GameDataManager.Instance.hrDataManager.FastSearching(this);
            GameDataManager.Instance.playerState.Debit(SearchTransaction, currency, searchingPriceAu);
        }

        Scene.Find<EmplSearchingWindowController>()?.CloseIfActive();
        // Refreshes the tile that was clicked when it isn't the one this entry holds itself.
        if (windowTileIniter is WindowTileIniterRecruitMan { IsActiveAndEnabled: true } tile && tile != windowTileIniterRecruitMan)
            tile.UpdateHRInfo();

        UpdateView();
    }

    /// <summary>
    /// The salary check is given a full day's pay for each person, not the smaller advance. RunBuy
    /// recruits one at a time, hence the loop.
    /// </summary>
    void HireKeepingReserve(int qty) => HRManager.ValidateCommitTransBeforeSalary(() =>
    {
        for (var i = 0; i < qty; i++)
            RunBuy();
    }, (int)Salary * qty, salaryCurrency);
}
