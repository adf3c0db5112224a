namespace Kerf.Game.Services.Offers;

/// <summary>The timed sale: a pack of gold and silver that the remote settings put on offer between two dates.</summary>
public sealed class StockManager
{
    public const int START_LVL = 4;

    const string DateFormat = "dd.MM.yyyy HH:mm:ss";
    const string Received = "LBLY0482", And = "LBLY0483";
    const string GoldTransaction = "TR_ID_5", SilverTransaction = "TR_ID_7";

    public static StockManager Instance => Run.Local<StockManager>();

    /// <summary>Like the end, this is known once <see cref="StockIsActive"/> has answered true.</summary>
    public DateTime StartDateTime { get; private set; }

    public DateTime EndDateTime { get; private set; }

    public int SecondsLeft => Math.Max(0, (int)(EndDateTime - Singleton.CurrentDateTime).TotalSeconds);

    static RemoteConfigManager Settings => RemoteConfigManager.Instance;

    static bool IsSoldOut => Settings.StockQtyAivailable != 0 && PurchCounter(Settings.StockId) >= Settings.StockQtyAivailable;

    public static bool PlatformIsEnabled() => Settings.StockPlatformId is 0 or 1;

    /// <summary>Purchases are counted for the device, so a new game doesn't allow more.</summary>
    public static int PurchCounter(string stockId) => stockId == "" ? 0 : Run.Preferences.GetInt(stockId);

    public static void AddPurchCounter(string stockId)
    {
        if (stockId != "")
            Run.Preferences.SetInt(stockId, PurchCounter(stockId) + 1);
    }

    public static string GetPurchCounterStr() => Settings.StockQtyAivailable > 0
        ? FormattableString.Invariant($"{PurchCounter(Settings.StockId)}/{Settings.StockQtyAivailable}")
        : "";

    /// <summary>What the pack holds; either may be 0.</summary>
    public static (int Gold, int Silver) Pack => (Settings.StockGoldValue, Settings.StockRubValue);

    /// <summary>Puts the pack's gold, the word between and its silver into a text. What the pack lacks stays empty.</summary>
    public static string DescribePack(string key)
    {
        var (gold, silver) = Pack;
        return LangManager.Format(
            key,
            gold > 0 ? PayableServiceItemDescription.AmountStr(gold, Currency.Gold) : "",
            gold > 0 && silver > 0 ? $" {LangManager.Translate(And)} " : "",
            silver > 0 ? PayableServiceItemDescription.AmountStr(silver, Currency.RUB) : "");
    }

    public bool StockIsActive() => Guard.Get("StockManager.StockIsActive() | {0}", this, static sale => IsSetUp() && sale.IsRunning(), false);

    public string GetTimeStateStr() => UIManager.Int2TimeStrWithNoDays(SecondsLeft, true);

    /// <summary>The tick, which shows and hides the sale's button.</summary>
    public void Process() =>
        Guard.Try("StockManager.Process() | {0}", this, static sale => Scene.Find<StockButtonController>()?.UpdateView(sale.StockIsActive()));

    public void AddMoney4Donate() => Guard.Try("StockManager.AddMoney4Donate() | {0}", static () =>
    {
        if (Settings.StockGoldValue > 0)
            DonateManager.CreditPurchase(GoldTransaction, Currency.Gold, Settings.StockGoldValue);

        if (Settings.StockRubValue > 0)
            DonateManager.CreditPurchase(SilverTransaction, Currency.RUB, Settings.StockRubValue);

        InfoActionDialogController.Instance.ShowMessage(DescribePack(Received));
        AddPurchCounter(Settings.StockId);
        AnalyticsController.Instance.StockGameEvent();
        if (IsSoldOut)
            Scene.Find<StockWindowController>()?.CloseIfActive();
    });

    static bool IsSetUp() =>
        Settings is { StockEnabled: true, StockId: not "", StockProductId: not "", StockOldPriceProductId: not "" }
            and { StockStartDateTime: not "", StockEndDateTime: not "" }
            and ({ StockGoldValue: > 0 } or { StockRubValue: > 0 })
        && PlatformIsEnabled()
        && !IsSoldOut;

    bool IsRunning()
    {
        StartDateTime = DateTime.ParseExact(Settings.StockStartDateTime, DateFormat, CultureInfo.InvariantCulture);
        EndDateTime = DateTime.ParseExact(Settings.StockEndDateTime, DateFormat, CultureInfo.InvariantCulture);
        var now = Singleton.CurrentDateTime;
        return GameDataManager.Loaded?.playerState.Lvl >= START_LVL && StartDateTime <= now && now < EndDateTime;
    }
}
