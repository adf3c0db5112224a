namespace Kerf.Game.Economy.DailyRewards;

/// <summary>The saved ladder of daily rewards: one step for every day on which the player comes back, however many he missed.</summary>
[Serializable]
public sealed class EveryDayRewardState
{
    public const int LadderDays = 30;
    public const int FIRST_VISIT_VALUE = 1, MAX_DAY_NUM = FIRST_VISIT_VALUE + LadderDays;
    public const int AU_REWARD_START_DAY_NUM = 6, RB_REWARD_START_DAY_NUM = 26;

    const string GoldTransaction = "TR_ID_20", SilverTransaction = "TR_ID_22", RubyTransaction = "TR_ID_53";

    public DateTime lastVisitDate;
    public int rewardDayCnt;

    /// <summary>0 before the first visit, 1 after it, and from then on one more than the day reached.</summary>
    public int rewardLvlInt;

    /// <summary>Unused, but part of the saved format.</summary>
    public int currentRubReward, currentGoldReward, currentRbReward;

    /// <summary>The unpaid sums, scrambled like the wallet's.</summary>
    public string? currentRubRewardStr, currentGoldRewardStr, currentRbRewardStr;

    /// <summary>The server's time when the current day was last measured, and how much was then left of it.</summary>
    public DateTime rewardServerTime = DateTime.MinValue;
    public int rewardSecToNextDay;

    public static EveryDayRewardState? Instance => GameDataManager.Loaded?.everyDayRewardState;

    public int RewardDayNum => rewardLvlInt - FIRST_VISIT_VALUE;

    public bool IsRewardServerTimeInited => rewardServerTime != DateTime.MinValue;

    public static Currency GetRewardCurrency(int day) => day switch
    {
        < AU_REWARD_START_DAY_NUM => Currency.RUB,
        < RB_REWARD_START_DAY_NUM => Currency.Gold,
        _ => Currency.Rb,
    };

    public static int GetRewardValueByDayNum(int day) => day switch
    {
        < 1 or > LadderDays => 0,
        < AU_REWARD_START_DAY_NUM => 10_000 << (day - 1),
        < RB_REWARD_START_DAY_NUM => 20 * (day - AU_REWARD_START_DAY_NUM + 1),
        _ => 2 * (day - RB_REWARD_START_DAY_NUM + 1),
    };

    public static void ActivateIfLoaded(bool forceShow) => Guard.Try("{0}", () => Instance?.Activate(forceShow));

    public static void CheckReward() => Instance?.CheckRewardTime();

    public static void ClearRewardStatic() => Instance?.ClearReward();

    public bool IsActiveLvl(int day) => RewardDayNum >= day;

    public bool HasReward() => Unpaid(Currency.RUB) > 0 || Unpaid(Currency.Gold) > 0 || Unpaid(Currency.Rb) > 0;

    /// <param name="forceShow">Shows what is unpaid, without asking whether a new day has come.</param>
    public void Activate(bool forceShow)
    {
        var daysBefore = rewardDayCnt;
        if (!forceShow)
            CheckRewardTime();

        if ((!forceShow && rewardDayCnt == daysBefore) || !HasReward())
            return;

        Scene.Find<MEMessageEveryDayRewardController>()?.Show();
        DonateWindowController.ResetRewardedAdvertDayCounter();
    }

    /// <summary>Takes one step if a new day has come. Only the server's clock can say so, so without it the test is put off.</summary>
    public void CheckRewardTime()
    {
        var now = Singleton.CurrentDateTime;
        if (rewardLvlInt == 0)
            (rewardLvlInt, lastVisitDate) = (FIRST_VISIT_VALUE, now);

        if (!FraudManager.Instance.IsServerDateTimeInited)
        {
            Scene.Find<EveryDayRewardManager>()?.StartCheckReward();
            return;
        }

        // The device's dates decide only once, when the first visit was made without the server.
        var elapsed = GameDay.ServerSecondsSince(rewardServerTime);
        var isNewDay = IsRewardServerTimeInited ? GameDay.HasEnded(rewardServerTime, rewardSecToNextDay) : lastVisitDate.Date != now.Date;
        if (isNewDay)
        {
            rewardDayCnt++;
            rewardLvlInt = Math.Min(rewardLvlInt + 1, MAX_DAY_NUM);
            AddRewardValue();
        }

        if (isNewDay || !IsRewardServerTimeInited || elapsed < 0)
            ((rewardSecToNextDay, rewardServerTime), lastVisitDate) = (GameDay.Reckon(), now);
    }

    /// <summary>An advert adds the day's reward once more.</summary>
    public void RewardAdvert() => AddRewardValue();

    public void PayReward()
    {
        Pay(GoldTransaction, Currency.Gold);
        Pay(SilverTransaction, Currency.RUB);
        Pay(RubyTransaction, Currency.Rb);
    }

    public void ClearReward() => currentRubRewardStr = currentGoldRewardStr = currentRbRewardStr = PlayerState.Encrypt(0);

    public long Unpaid(Currency currency) => PlayerState.Decrypt(UnpaidText(currency));

    void AddRewardValue()
    {
        var currency = GetRewardCurrency(RewardDayNum);
        UnpaidText(currency) = PlayerState.Encrypt(Unpaid(currency) + GetRewardValueByDayNum(RewardDayNum));
    }

    void Pay(string transaction, Currency currency)
    {
        var amount = Unpaid(currency);
        UnpaidText(currency) = PlayerState.Encrypt(0);
        if (amount > 0)
            GameDataManager.Instance.playerState.Credit(transaction, currency, amount);
    }

    ref string? UnpaidText(Currency currency) =>
        ref currency == Currency.RUB ? ref currentRubRewardStr
        : ref currency == Currency.Gold ? ref currentGoldRewardStr
        : ref currentRbRewardStr;
}
