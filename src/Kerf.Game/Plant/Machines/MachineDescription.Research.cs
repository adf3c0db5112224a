/*
 * Handles the research that opens a machine model: its status, its duration, its start and its
 * paid early finish. BuyResearch and BuyFinishResearch check and, where needed, ask the player;
 * DoBuyResearch and DoBuyFinishResearch then act and charge. ResearchDataManager knows which
 * models are open and which research is running, and the two fields here cache its answers.
 * ClearResearchCash drops them, after which the manager is asked again.
 */
namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineDescription
{
    const string StartResearchTransaction = "TR_ID_31";
    const string FinishResearchTransaction = "TR_ID_32";

    MachineResearchState? machineResearchState;
    bool researchIsDone;

    public override bool UseResearch() => !isSpecOffer;

    public override ItemResearchState? GetItemResearchState()
    {
        // Once the model is known to be open the cached state is null, so null is returned without
        // asking the manager. With no manager, the last known state is all there is.
        if (researchIsDone || ResearchDataManager.IsNull)
            return machineResearchState;

        var research = ResearchDataManager.Instance!;
        researchIsDone = research.IsMachineOpen(typeOfMachine);
        // A state that was found is kept, but a null is looked up anew at each call, so research
        // that starts later is still noticed.
        return machineResearchState = researchIsDone ? null : machineResearchState ?? research.FindMachineResearchState(typeOfMachine);
    }

    public override ItemResearchState.Status GetItemResearchStatus()
    {
        if (ResearchDataManager.IsNull)
            return ItemResearchState.Status.None;

        // Tested first because GetItemResearchState gives null both for an open model and for one
        // whose research hasn't begun.
        if (ResearchDataManager.Instance!.IsMachineOpen(typeOfMachine))
            return ItemResearchState.Status.Finished;

        return GetItemResearchState() is null ? ItemResearchState.Status.None : ItemResearchState.Status.Started;
    }

    public override void ShowResearchInfoWindow(WindowTileIniter? tile) => MachineResearchWindowController.Instance.Show(this, tile);

    public override void AddShopTileButtonListenersFinishResearch(Button button, WindowTileIniter? tile, Currency currency) =>
        button.OnClick.Add(() => BuyFinishResearch(currency, tile));

    public void ClearResearchCash()
    {
        // Both fields go together: with researchIsDone left true, GetItemResearchState would not
        // ask the manager again.
        machineResearchState = null;
        researchIsDone = false;
    }

    public void SetDefaultResearchTime()
    {
        // Grows with the level and jumps at the borders: 1 at level 11, 2 at 12, 4 at 14, 7 at 15,
        // 11 at 19 and 14 at 20.
        var steepness = playerLvl switch
        {
            < 12 => 1,
            < 15 => playerLvl - 10,
            < 20 => playerLvl - 8,
            _ => playerLvl - 6,
        };
        // In seconds. The first four levels have fixed times and ignore the steepness. With a time
        // factor of 1, level 16 takes 16 minutes times 8, or 128 minutes.
        researchTime = playerLvl switch
        {
            1 => 3,
            2 => 5,
            3 => 180,
            4 => 240,
            _ => (int)(RemoteConfigManager.Instance.ItemResearchTimeFactor * (playerLvl * Singleton.SEC_IN_MIN)) * steepness,
        };
    }

    /// <summary>Silver starts the research, and gold opens the model at once.</summary>
    public void BuyResearch(Currency currency, WindowTileIniter? tile)
    {
        if (!ValidateBuyResearch(currency))
            return;

        // Only gold is confirmed first; another currency starts the research straight away.
        if (currency == Currency.Gold)
            BuyResearchApproveDialog(currency, () => DoBuyResearch(currency, tile));
        else
            DoBuyResearch(currency, tile);
    }

    /// <summary>The price falls while the question stands, and the one that was asked about is the one charged.</summary>
    public void BuyFinishResearch(Currency currency, WindowTileIniter? tile)
    {
        if (GetItemResearchState() is not { } running)
            return;

        var price = FinishResearchPrice(currency, running);
        if (!ValidateBuyFinishResearch(currency, price))
            return;

        // While StoryStateEdu is active the question is skipped and the purchase goes through
        // directly.
        if (StoryStateEdu.IsEduActive)
            DoBuyFinishResearch(currency, price, tile);
        else
            BuyFinishResearchApproveDialog(currency, price, () => DoBuyFinishResearch(currency, price, tile));
    }

    public void DoBuyResearch(Currency currency, WindowTileIniter? tile)
    {
        var research = ResearchDataManager.Instance!;
        // Taken before the research calls, so it is the window that was open when the player paid,
        // whatever those calls do to the screen.
        var window = MachineResearchWindowController.IfOpen;
        if (currency == Currency.Gold)
            research.FinishMachineResearch(typeOfMachine, tile);
        else if (research.ValidateStartResearchWithMessage())
            research.StartMachineResearch(this, tile);
        else
            return;

        // Reached only after the research was started or finished; a refused start has returned
        // above without a charge.
        PlayerState.Instance.Debit(StartResearchTransaction, currency, ItemResearchPrice(currency));
        CloseResearchWindowAfterBuy(window, currency, tile);
    }

    public void DoBuyFinishResearch(Currency currency, int price, WindowTileIniter? tile)
    {
        // The research may have ended by itself while the confirmation was up.
        if (GetItemResearchState() is not { currentStatus: ItemResearchState.Status.Started } running)
            return;

        var window = MachineResearchWindowController.IfOpen;
        running.SetStatus(ItemResearchState.Status.Finished);
        PlayerState.Instance.Debit(FinishResearchTransaction, currency, price);
        CloseResearchWindowAfterBuy(window, currency, tile);
        PlayerState.Instance.AddEfficiency(currency, price);
    }

    /// <summary>A player who came from an order's list of needs is taken on to the machine's own card.</summary>
    static void CloseResearchWindowAfterBuy(MachineResearchWindowController? window, Currency currency, WindowTileIniter? tile)
    {
        // Only a gold payment made from an open research window goes on; otherwise the screen
        // stays as it is.
        if (currency != Currency.Gold || window is null)
            return;

        window.CloseIfActive();
        (tile.IfExists() as WindowTileIniterOrderInfoItem)?.ShowMainEngineerMessage(true);
    }
}
