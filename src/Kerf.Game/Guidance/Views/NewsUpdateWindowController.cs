/*
 * Shows a message with an optional gift and pays the gift when the window closes. Show stores the
 * currency and amount, arms a flag and opens the window. CloseWindow, which the ok button also
 * calls, uses up the flag, so one Show pays at most once. After
 * DisableWindowClosingRewardTransaction the window closes without paying or setting
 * showNewsUpdate115.
 */
namespace Kerf.Game.Guidance.Views;

/// <summary>Tells the owner of an older saved game what has changed, and pays a gift when it is closed.</summary>
public sealed class NewsUpdateWindowController(Text messageText, IconText rewardObject) : WindowController
{
    const string GiftTransaction = "TR_ID_50";

    public static readonly Template Template = new("updateNews", () =>
    {
        var (message, gift) = (Kit.Paragraph(), Kit.Amount(Icons.Gold, Kit.TitleSize));
        var window = new NewsUpdateWindowController(message, gift);
        var ok = Kit.PrimaryButton("ok", InfoActionDialogController.Ok, window.CloseWindow);
        return Kit.Dialog("", NewsManager.Header, 960, message, Kit.Centered(gift), Kit.Actions(ok)).With(window).Owner;
    });

    Singleton.Currency rewardCurrency;
    int rewardValue;
    bool windowClosingRewardTransaction;

    public void Show(string message, Singleton.Currency rewardCurrency, int rewardValue)
    {
        (this.rewardCurrency, this.rewardValue, windowClosingRewardTransaction) = (rewardCurrency, rewardValue, true);
        messageText.Value = message;
        rewardObject.SetActive(rewardValue > 0);
        ShowGiftOn(rewardObject);
        ShowWindow(0);
    }

    public void DisableWindowClosingRewardTransaction() => windowClosingRewardTransaction = false;

    public override void CloseWindow()
    {
        base.CloseWindow();
        if (!windowClosingRewardTransaction)
            return;

        // Cleared before the payment, so that closing again credits nothing more.
        windowClosingRewardTransaction = false;
        GameDataManager.Instance.showNewsUpdate115 = true;
        if (rewardValue <= 0)
            return;

        PlayerState.Instance.Credit(GiftTransaction, rewardCurrency, rewardValue);
        FlyGift();
    }

    void ShowGiftOn(IconText amount) =>
        (amount.Icon.Sprite, amount.Text.Value) =
            (Kit.IconOf(rewardCurrency), $"+{Singleton.Int2Str(rewardValue, true)} {rewardCurrency.ToDescription()}");

    void FlyGift()
    {
        // A copy flies, as the window that holds the first label is already closed.
        var (hub, copy) = (Singleton.Instance.uiManager, Kit.Amount(Icons.Gold, Kit.TitleSize));
        ShowGiftOn(copy);
        copy.Owner.ClickThrough().SetParent(hub.topUIElementsGO);
        copy.Owner.Position = rewardObject.Owner.Position;
        rewardObject.SetActive(false);
        // The currency's number is added to Ag, so RewardAnimationType must hold the currencies
        // from Ag on in the order of Currency.
        hub.RewardAnimationFlyPlayerTask(copy.Owner, UIManager.RewardAnimationType.Ag + (int)rewardCurrency, totalTask: false);
    }
}
