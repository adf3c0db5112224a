using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Economy;

/// <summary>The player's wallet and progress. All money moves through <see cref="CommitBuyTrans"/>.</summary>
[Serializable]
public sealed partial class PlayerState
{
    public const string SERVER_METHOD_NAME_TRANS_ERROR = "PlayerStateCommitBuyTrans";

    /// <summary>Enough for all that the tutorial buys, up to the head of laboratory in its last step.</summary>
    const long StartSilver = 300_000, StartGold = 100;

    /// <summary>Silver, gold, rubies, experience and level, scrambled so that they don't stand in the file as they are.</summary>
    public string secR = Encrypt(StartSilver), secG = Encrypt(StartGold), secC = Encrypt(0), secE = Encrypt(0), secL = Encrypt(1);

    public bool secInited;

    /// <summary>All that has been spent on speeding things up, in silver, gold and rubies.</summary>
    public double agEfficiency, auEfficiency, rbEfficiency;

    /// <summary>The wallet of the game that is being played.</summary>
    public static PlayerState Instance => GameDataManager.Instance.playerState;

    public double MoneyRUB { get => Decrypt(secR); set => secR = Encrypt((long)value); }

    public double MoneyGold { get => Decrypt(secG); set => secG = Encrypt((long)value); }

    public double MoneyRb { get => Decrypt(secC); set => secC = Encrypt((long)value); }

    public double GetMoneyValue(Currency currency) => currency switch
    {
        Currency.RUB => MoneyRUB,
        Currency.Gold => MoneyGold,
        Currency.Rb => MoneyRb,
        _ => UnknownCurrency(currency),
    };

    /// <summary>Changes a balance, adds experience and asks for a backup soon. Whether the player can afford a debit is for the caller to ask first.</summary>
    /// <param name="transId">Names the call site, for the report of a refusal.</param>
    /// <param name="difference">Negative for a debit.</param>
    /// <param name="updateLog">Count it in the factory's statistics.</param>
    /// <param name="checkAmount">Refuse it when its sign contradicts <paramref name="isDebt"/>.</param>
    public void CommitBuyTrans(string transId, Currency currency, float difference, int expValue, bool updateLog, bool isDebt, bool checkAmount)
    {
        if (checkAmount && isDebt != difference < 0)
        {
            ReportRefusal(transId, currency, difference, expValue, isDebt);
            return;
        }

        SetDifMoneyValue(currency, difference);
        BackupSoon.Ask();
        AddExp(expValue);
        if (updateLog)
            GameDataManager.Instance.factoryStatsManager.CommitTrans(currency, difference, expValue);
    }

    /// <summary>An ordinary payment of a positive price.</summary>
    public void Debit(string transId, Currency currency, float price, int expValue = 0) =>
        CommitBuyTrans(transId, currency, -price, expValue, updateLog: true, isDebt: true, checkAmount: true);

    /// <summary>An ordinary income.</summary>
    public void Credit(string transId, Currency currency, float amount, int expValue = 0) =>
        CommitBuyTrans(transId, currency, amount, expValue, updateLog: true, isDebt: false, checkAmount: true);

    /// <summary>Answers the new balance, which is always whole.</summary>
    public double SetDifMoneyValue(Currency currency, float difference) => currency switch
    {
        Currency.RUB => MoneyRUB = Math.Truncate(MoneyRUB + difference),
        Currency.Gold => MoneyGold = Math.Truncate(MoneyGold + difference),
        Currency.Rb => MoneyRb = Math.Truncate(MoneyRb + difference),
        _ => UnknownCurrency(currency),
    };

    public void AddEfficiency(Currency currency, double amount) => _ = currency switch
    {
        Currency.RUB => agEfficiency += amount,
        Currency.Gold => auEfficiency += amount,
        Currency.Rb => rbEfficiency += amount,
        _ => UnknownCurrency(currency),
    };

    /// <summary>All spending on speed-ups, in gold.</summary>
    public float TotalEfficiency() => (float)(auEfficiency + agEfficiency / currencyRate + rbEfficiency * currencyRateRbAu);

    /// <summary>Logs a currency that is none of the three, and answers the amount that it counts as.</summary>
    internal static float UnknownCurrency(Currency currency)
    {
        DebugZarv.LogError($"Неизвестная валюта {currency}");
        return 0;
    }

    static void ReportRefusal(string transId, Currency currency, float difference, int expValue, bool isDebt) =>
        Guard.Try("PlayerState.CommitBuyTrans() | {0}", () =>
        {
            var what = FormattableString.Invariant(
                $"_currency = {currency.ToDescription()}, _difference = {difference}, _expValue = {expValue}, _isDebt = {isDebt}");
            DebugZarv.LogWarning($"Refused {transId}: {what}");
            ServerApi.Instance.SendErrorMessage(SERVER_METHOD_NAME_TRANS_ERROR, transId, $"{what}, ratingGuid = {SettingManager.RatingGuid}");
        });
}
