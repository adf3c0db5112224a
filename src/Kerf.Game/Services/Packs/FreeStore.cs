/*
 * Sells a pack on the player's consent alone: the listener hears nothing until the dialog's accept
 * callback runs.
 */
namespace Kerf.Game.Services.Packs;

/// <summary>The game's own store, which asks once and charges nothing.</summary>
public sealed class FreeStore : IStore
{
    const string Question = "bank.confirm";

    public void Purchase(string productId, IStoreListener listener)
    {
        var pack = PayableServiceItemDescription.AmountStr(DonateManager.GetRewardAmount(productId), DonateManager.GetRewardCurrency(productId));
        Confirmation.AskToBuy(LangManager.Format(Question, pack), () =>
        {
            listener.DonateStarted();
            // A fresh GUID for each purchase keeps IAPLog from taking it for one already credited.
            ThreadManager.Instance.AddAction(() => listener.DonateCopmlete(Dice.NewGuid().ToString(), productId));
        });
    }
}
