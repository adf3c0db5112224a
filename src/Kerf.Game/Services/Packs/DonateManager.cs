namespace Kerf.Game.Services.Packs;

/// <summary>Turns a purchase that the store has completed into currency, exactly once.</summary>
public sealed class DonateManager
{
    const string Received = "LBLY0460", UnknownProduct = "bank.unknownProduct", Store = "LBLW0447";
    const string PackTransaction = "TR_ID_26";

    public static DonateManager Instance => Run.Local<DonateManager>();

    public static Currency GetRewardCurrency(string productId) => CurrencyPack.Find(productId)?.Currency ?? Currency.RUB;

    public static int GetRewardAmount(string productId) => CurrencyPack.Find(productId)?.Amount ?? 0;

    public static string GetRewardStr(string productId) =>
        "+" + PayableServiceItemDescription.AmountStr(GetRewardAmount(productId), GetRewardCurrency(productId));

    public static string StoreName() => LangManager.Translate(Store);

    /// <summary>No store quotes prices for the timed sale, so that can't be bought.</summary>
    public static bool IsStoreConnected() => false;

    public void AddMoney4Donate(Currency currency, int value)
    {
        CreditPurchase(PackTransaction, currency, value);
        InfoActionDialogController.Instance.ShowMessage(LangManager.Format(Received, Singleton.Int2Str(value, true), currency.ToDescription()));
    }

    /// <param name="isStock">It is the timed sale's pack.</param>
    public void CompleteDonate(string transactionId, string productId, bool isStock)
    {
        StopWaiting();
        if (IAPLog.Exists(transactionId))
            return;

        if (isStock)
        {
            StockManager.Instance.AddMoney4Donate();
        }
        else if (CurrencyPack.Find(productId) is { } pack)
        {
            AddMoney4Donate(pack.Currency, pack.Amount);
        }
        else
        {
            DebugZarv.LogWarning($"The store delivered the unknown product {productId}");
            Notice.Show(UnknownProduct);
            return;
        }

        // The money and the record of it go into the same save, or a crash could part them.
        IAPLog.Save(transactionId);
        SaveNow();
        AnalyticsController.Instance.DonateGameEvent(productId);
    }

    public void DonateFailed(string productId, string reason)
    {
        DebugZarv.Log($"The purchase of {productId} failed: {reason}");
        StopWaiting();
    }

    /// <summary>Bought money is no earning of the plant, and stays out of its statistics.</summary>
    internal static void CreditPurchase(string transaction, Currency currency, int amount) =>
        PlayerState.Instance.CommitBuyTrans(transaction, currency, amount, 0, updateLog: false, isDebt: false, checkAmount: true);

    static void StopWaiting() => Scene.Find<DonateStoreResponsePreloader>()?.Hide();

    static void SaveNow()
    {
        if (!GameManager.canSave)
            return;

        var overlay = Scene.Find<SaveDataPreloader>();
        overlay?.Show();
        GameManager.canSave = false;
        GameDataManager.Instance.SaveBkp();
        GameManager.canSave = true;
        overlay?.Hide();
    }
}
