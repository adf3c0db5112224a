/*
 * Deletes a hall and pays back part of a price. DeleteRequest checks that the hall may go, asks
 * the player, and passes Delete as the answer to a yes. Delete first moves the player out if this
 * hall is on display, then refunds, removes the hall and has prices worked out again.
 */
namespace Kerf.Game.Plant.Workshops;

public sealed partial class WorkshopState
{
    const string RefundTransaction = "TR_ID_29";
    const string ConfirmDeletion = "LBLW0022";
    const string NotEmpty = "LBLW0023";
    const string NowhereToGo = "LBLW0024";
    const string LastHall = "LBLW0026";

    /// <summary>Why the hall can't be deleted; empty when it can.</summary>
    public string ValidateDelete()
    {
        // Only finished halls count here, so one still under construction can be given up even
        // when a single finished hall remains.
        if (isConstructed && GameDataManager.Instance.workshopList.Count(hall => hall.isConstructed) <= 1)
            return LangManager.Translate(LastHall);

        return machinesInsideList.Count + workersInsideList.Count + CountOrdersInside() > 0 ? LangManager.Translate(NotEmpty) : "";
    }

    public void DeleteRequest()
    {
        if (ValidateDelete() is not "" and var reason)
        {
            InfoActionDialogController.Instance.ShowMessage(reason);
            return;
        }

        var question = LangManager.Format(ConfirmDeletion, Singleton.Int2Str(CalcSellPrice(), true), Currency.RUB.ToDescription());
        Confirmation.AskToBuy(question, Delete);
    }

    /// <summary>Half of what the next regular hall would cost now, whatever this one cost.</summary>
    public int CalcSellPrice() => Singleton.Instance.workshopItemRepository.itemList.FindLast(kind => kind.priceRUB > 0) is { } regular
        ? (int)regular.priceRUB / 2
        : 1;

    /// <summary>
    /// Empty when no other finished hall exists.
    /// </summary>
    public string GetAnotherWorkshopId() =>
        GameDataManager.Instance.workshopList.Find(hall => hall.isConstructed && hall.workshopId != workshopId)?.workshopId ?? "";

    public void Delete()
    {
        var halls = GameDataManager.Instance.workshopList;
        // A hall that has already left the list is passed over, so a repeated call pays no second
        // refund. The displayed hall goes only if there is another to show.
        if (!halls.Contains(this) || (IsDisplayed && !LeaveForAnotherHall()))
            return;

        HideUITile();
        // The refund must come before the removal and the new prices, as it is half the current
        // price. With three regular halls that is 200,000 of 400,000; after the recalculation it
        // would be 150,000.
        PlayerState.Instance.Credit(RefundTransaction, Currency.RUB, CalcSellPrice());
        halls.Remove(this);
        WorkshopItemRepository.RecalcPrice();
        Scene.Find<GoToWorkshopWindowController>()?.InitBuyButtonInteractable();
    }

    public void HideUITile() => Singleton.Instance.uiManager.HideUITileByState(this, "");

    bool LeaveForAnotherHall()
    {
        var other = GetAnotherWorkshopId();
        if (other == "")
        {
            Notice.Show(NowhereToGo);
            return false;
        }

        GameManager.GoToWorkshop(other, false, false);
        WindowTileIniterWorkshopGoTo.ReinitTile(other);
        return true;
    }
}
