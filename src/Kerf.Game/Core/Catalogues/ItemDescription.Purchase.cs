using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Core.Catalogues;

public abstract partial class ItemDescription
{
    /// <summary>Buys one, or opens the dialog that leads to it.</summary>
    public abstract bool BuyMethod(Currency currency);

    public abstract void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency);

    /// <summary>Whether the wallet covers the price. If not, the player is shown the message and offered the shop.</summary>
    public static bool ValidateBuy(float price, Currency currency, string message) => GameManager.ValidateBuy(price, currency, message);

    public virtual float PriceValue(Currency currency) => currency switch
    {
        Currency.RUB => priceRUB,
        Currency.Gold => priceGold,
        Currency.Rb => priceRb,
        _ => PlayerState.UnknownCurrency(currency),
    };

    public virtual int PriceGold() => (int)priceGold;

    public string PriceGoldStr() => $"{Int2Str((int)priceGold, true)} {Currency.Gold.ToDescription()}";

    public string PriceRubStr() => $"{Int2Str((int)priceRUB, true)} {Currency.RUB.ToDescription()}";

    public string PriceRblStr() => $"{Float2StrInt(priceRb, true)} {Currency.Rb.ToDescription()}";

    /// <summary>Runs the action, which does the paying, once the player can afford this and has confirmed it.</summary>
    public virtual void BuyAction(
        Action action, Currency currency, WindowTileIniter? tile = null, string? errorMessage = null, string? actionNameStr = null)
    {
        if (!GameManager.ValidateBuy(this, currency, errorMessage ?? LangManager.Translate(CommonText.CannotPay)))
            return;

        if (!SettingManager.Instance.DoBuyRequest || StoryStateEdu.IsEduActive)
            action();
        else
            UIManager.DoBuyRequest(action, this, currency, actionNameStr ?? LangManager.Translate(CommonText.Buy));
    }
}
