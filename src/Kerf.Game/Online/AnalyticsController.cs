/*
 * Turns moments in the game into named events with a small set of values. An event method picks a
 * name and builds an ordered dictionary, in part from the player's current state through
 * BuildEventData and GetValueByKey, and in part from its own arguments. SendCustomEvent then
 * passes both to AnalyticsLog under a guard, so a failed write doesn't stop the game action that
 * caused it.
 */
using EventData = System.Collections.Generic.OrderedDictionary<string, object>;

namespace Kerf.Game.Online;

/// <summary>Names the game's analytics events and fills in their values. They go to the <see cref="AnalyticsLog"/> and nowhere else.</summary>
public sealed class AnalyticsController : Component
{
    public const string LVL_UP_CUSTOM_EVENT_NAME = "PlayerLvlUp";
    public const string BUY_SPECOFFER_EVENT_NAME = "BuySpecOffer";
    public const string EDU_EVENT = "EduEvent";
    public const string START_PRODUCT_FIRST_TIME = "StartProductFirstTime";

    /// <summary>
    /// The texts from here on are field names in the log, and GetValueByKey also switches on them.
    /// A key handed to BuildEventData needs an arm there. ItemName and Currency have none, because
    /// the event methods set their values themselves.
    /// </summary>
    public const string PLAYER_GOLD_KYE_NAME = "PlayerGold";
    public const string PLAYER_RUB_KYE_NAME = "PlayerRub";
    public const string PLAYER_LVL_KEY_NAME = "PlayerLvl";
    public const string WORKSHOP_COUNT_KEY_NAME = "WorkshopCount";
    public const string MACHINES_COUNT_KEY_NAME = "MachinesCount";
    public const string REPAIRERS_COUNT_KEY_NAME = "RepairersCount";
    public const string ITEM_NAME_KEY_NAME = "ItemName";
    public const string CURRENCY_KEY_NAME = "Currency";

    public static AnalyticsController Instance => Scene.Get<AnalyticsController>();

    public void LvlUpCustomEvent() => SendCustomEvent(LVL_UP_CUSTOM_EVENT_NAME, BuildDefaultEventData());

    /// <summary>
    /// The player's values come first and the product is added last, so the fields are written in
    /// the order PlayerGold, PlayerRub, PlayerLvl, ProductId.
    /// </summary>
    public void StartProductEvent(string productId) =>
        SendCustomEvent(START_PRODUCT_FIRST_TIME, new(BuildShortEventData()) { ["ProductId"] = productId });

    public void EduUpCustomEvent(string eduEventName) =>
        SendCustomEvent(EDU_EVENT, new(BuildShortEventData()) { ["EduEventName"] = eduEventName });

    public void BuySpecOferEvent(ItemDescription itemDescription)
    {
        // An ordinary item records nothing.
        if (itemDescription.isSpecOffer)
            SendCustomEvent(BUY_SPECOFFER_EVENT_NAME, new() { [ITEM_NAME_KEY_NAME] = itemDescription.itemId });
    }

    public void ShownRewardedAdvert(Singleton.Currency currency) =>
        SendCustomEvent("ShownRewardedAdvert", new(BuildEventData(PLAYER_LVL_KEY_NAME)) { [CURRENCY_KEY_NAME] = currency.ToString() });

    public void ShownInterstitialAdvert() => SendCustomEvent("ShownInterstitialAdvert", BuildEventData(PLAYER_LVL_KEY_NAME));

    public void FeedbackGameEvent(int rating) => SendCustomEvent("FeedbackNEW", new() { ["Rating"] = rating });

    public void BadLanguageLabel(string languageLabel) => SendCustomEvent("BadLanguageLabel", new() { ["Label"] = languageLabel });

    public void BundleErrorEvent(string message) => SendCustomEvent("BundleErrorEvent", new() { ["Message"] = message });

    // The game marks these moments, but nothing is recorded for them.
    public void PaySalaryAllEvent() { }
    public void StartNewGameEvent() { }
    public void RepairAllMachinesGameEvent() { }
    public void FastRepairMachineGameEvent() { }
    public void OverhaulMachineGameEvent() { }
    public void DonateGameEvent(string productId) { }
    public void StockGameEvent() { }
    public void WSChnageColorEvent(WorkshopState.WSColor color) { }

    /// <summary>
    /// The guard covers the writing alone. The dictionary is built before this call, which is why
    /// GetValueByKey has a guard of its own.
    /// </summary>
    public void SendCustomEvent(string eventName, EventData eventData) =>
        Guard.Try("Ошибка отправки статистики SendCustomEvent()", () => AnalyticsLog.Record(eventName, eventData));

    static EventData BuildDefaultEventData() =>
        BuildEventData(PLAYER_GOLD_KYE_NAME, PLAYER_RUB_KYE_NAME, PLAYER_LVL_KEY_NAME, WORKSHOP_COUNT_KEY_NAME, MACHINES_COUNT_KEY_NAME);

    static EventData BuildShortEventData() => BuildEventData(PLAYER_GOLD_KYE_NAME, PLAYER_RUB_KYE_NAME, PLAYER_LVL_KEY_NAME);

    /// <summary>
    /// Values are read at once, while the dictionary is built, so an event shows the state at the
    /// moment of the call. A key given twice would throw, as the constructor adds each pair.
    /// </summary>
    static EventData BuildEventData(params string[] keys) => new(keys.Select(key => KeyValuePair.Create(key, GetValueByKey(key))));

    /// <summary>
    /// The result is a number for a known key and a text for an unknown one. AnalyticsLog accepts
    /// both, so an event with a wrong key is still recorded, with "Unknown key error" in that
    /// field.
    /// </summary>
    static object GetValueByKey(string key) => Guard.Get<object>("AnalyticsController.GetValueByKey() | {0}", () => key switch
    {
        PLAYER_GOLD_KYE_NAME => GameDataManager.Instance.playerState.MoneyGold,
        PLAYER_RUB_KYE_NAME => GameDataManager.Instance.playerState.MoneyRUB,
        PLAYER_LVL_KEY_NAME => GameDataManager.Instance.playerState.Lvl,
        WORKSHOP_COUNT_KEY_NAME => GameDataManager.Instance.workshopList.Count,
        MACHINES_COUNT_KEY_NAME => MachineManager.CountMachines(),
        REPAIRERS_COUNT_KEY_NAME => Singleton.Instance.hrManager.CalcAllEmpl(true, ManState.ManType.Repairer),
        _ => "Unknown key error",
    }, $"CATCH GetValueByKey({key})");
}
