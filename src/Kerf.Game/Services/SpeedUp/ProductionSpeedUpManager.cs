namespace Kerf.Game.Services.SpeedUp;

/// <summary>The bank of seconds in which every order runs twice as fast. Adverts fill it, and it drains in real time.</summary>
public static class ProductionSpeedUpManager
{
    public const float SPEED_UP_FACTOR = 2;

    /// <summary>In seconds.</summary>
    public const float MAX_TIME = 8 * Singleton.SEC_IN_HOUR, SPEED_UP_ADVERT_REWARD = Singleton.SEC_IN_HOUR;

    public const int PRICE_FULL_TIME_RB = 50;

    const string Title = "LBWW0001", Description = "LBWW0002", FullBank = "LBLW0460";
    const string FillTransaction = "TR_ID_54";

    public static float GetSpeedUpTime() => GameDataManager.Loaded?.productionSpeedUpTime ?? 0;

    /// <summary>From 0 to 1.</summary>
    public static float GetSpeedUpTimePercent() => GetSpeedUpTime() / MAX_TIME;

    /// <summary>The production time that an order gains in so much real time. Orders are stepped before the bank is drained.</summary>
    public static float CalcSpeedUpOrderTime(float deltaOrderTime) =>
        deltaOrderTime + Math.Max(0, Math.Min(GetSpeedUpTime(), deltaOrderTime)) * (SPEED_UP_FACTOR - 1);

    /// <summary>Takes out the time since the last tick. A clock that was set back takes nothing, and gives nothing.</summary>
    public static void ConsumeSpeedUpTime()
    {
        if (GameDataManager.Loaded is not { productionSpeedUpTime: > 0 } game)
            return;

        var passed = Math.Max(0, (float)(Singleton.CurrentDateTime - game.lastUpdateTick).TotalSeconds);
        game.productionSpeedUpTime = Math.Max(0, game.productionSpeedUpTime - passed);
    }

    public static void AddSpeedUpTIme(float deltaTime) =>
        GameDataManager.Loaded?.productionSpeedUpTime = Math.Min(MAX_TIME, GetSpeedUpTime() + deltaTime);

    public static void ShowRewardeddvert() => AdvertManager.Instance.ShowRewardedAdvert(RewardAdvert, skipShowDelay: false, Currency.Rb);

    public static void RewardAdvert()
    {
        AddSpeedUpTIme(SPEED_UP_ADVERT_REWARD);
        AdvertManager.Instance.SetAdvertLastTimeCurrent(0);
    }

    public static string TitleStr() => LangManager.Translate(Title);

    public static string DescriptionStr() => LangManager.Translate(Description);

    /// <summary>Filling the bank for rubies is switched off.</summary>
    public static bool CanBuy() => false;

    public static int PriceRb() => PRICE_FULL_TIME_RB;

    /// <summary>The rubies that it costs to fill what is missing.</summary>
    public static int PriceRbPercent() =>
        1 - GetSpeedUpTimePercent() is > 0 and var missing ? Math.Max(1, (int)MathF.Round(missing * PriceRb())) : PriceRb();

    public static void BuyFullTimeRbRequest(int price)
    {
        if (!CanPay(price))
            return;

        var service = new PayableServiceItemDescription(PayableServiceItemDescription.ServiceType.ProductionSpeedUpFullTime)
        {
            tileTxt = LangManager.Translate(FullBank),
            priceRb = price,
        };
        UIManager.DoBuyRequest(() => BuyFullTimeRb(price), service, Currency.Rb, LangManager.Translate(CommonText.Buy));
    }

    public static void BuyFullTimeRb(int price)
    {
        if (!CanPay(price))
            return;

        AddSpeedUpTIme(MAX_TIME);
        PlayerState.Instance.Debit(FillTransaction, Currency.Rb, price);
    }

    static bool CanPay(int price) =>
        !GameDataManager.IsNull
            && ItemDescription.ValidateBuy(price, Currency.Rb, LangManager.Format(CommonText.NotEnoughOf, Currency.Rb.ToDescription()));
}
