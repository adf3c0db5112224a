/*
 * Holds the research progress of the loaded game and drives what is running. A start method adds a
 * state to its list and sets it to Started; Update advances both lists, a state whose time is up
 * calls back into the matching finish method, and a sweep then drops the finished ones. Callers
 * check the shared limit first, through ValidateStartResearch or its variant with a message,
 * because the start methods do not. The static queries answer false, 0 or null while no game is
 * loaded.
 */
using static Kerf.Game.Plant.Machines.MachineDescription;

namespace Kerf.Game.Production.Research;

/// <summary>The saved research: the open machine models, the unlocked products with their quality, and what is running.</summary>
[Serializable]
public sealed class ResearchDataManager
{
    const string LimitTitle = "LBLW0137", LimitWithoutHead = "LBLW0138", LimitBelowTop = "LBLW0139", LimitAtTop = "LBLW0140";
    const string Improve = "LBLW0136";

    /// <summary>A tick is walking the lists, and will itself remove what has finished.</summary>
    public bool isUpdateLoop;
    public List<MachineResearchState> machineResearchList = [];
    /// <summary>
    /// Kept free of duplicates by the check in FinishMachineResearch.
    /// </summary>
    public List<TypeOfMachine> machineAvailableList = [];
    public List<ProductResearchState> productResearchList = [];

    /// <summary>The quality level of every unlocked product.</summary>
    public Dictionary<string, int> productQualityDict = [];

    public static ResearchDataManager? Instance => GameDataManager.Loaded?.researchDataManager;

    public static bool IsNull => Instance is null;

    /// <summary>
    /// With no game loaded the count is null, and comparing null with a number gives false.
    /// </summary>
    public static bool IsFirstProductOpened => Instance?.productQualityDict.Count >= 1;

    public static bool IsSecondProductOpened => Instance?.productQualityDict.Count >= 2;

    public static bool HasProductQualityNotZero => Instance?.productQualityDict.Values.Any(level => level > 0) ?? false;

    public static bool IsProductUnlocked(string orderId) => Instance?.productQualityDict.ContainsKey(orderId) ?? false;

    /// <summary>
    /// A locked product and an unlocked one still at level 0 both give 0; IsProductUnlocked tells
    /// them apart.
    /// </summary>
    public static int GetProductQualityLvl(string orderId) => Instance?.productQualityDict.GetValueOrDefault(orderId) ?? 0;

    /// <summary>From 0 to 1, over the unlocked products.</summary>
    public static float CalcProductImprovementAvg() => Instance is { productQualityDict: { Count: > 0 } quality }
        ? quality.Values.Average(level => (float)level / ProductResearchState.MAX_RESEARCH_LVL)
        : 0;

    /// <summary>
    /// Looks by product alone, whatever the level, which is how StartProductResearch keeps to one
    /// running research per product.
    /// </summary>
    public static ProductResearchState? FindProductResearchState(string orderId)
    {
        if (Instance is not { } research)
            return null;

        foreach (var state in research.productResearchList)
        {
            if (state.orderId == orderId)
                return state;
        }

        return null;
    }

    public static void UnlockProduct(string orderId)
    {
        // TryAdd leaves an existing entry as it is, so unlocking a product again does not reset
        // its quality to 0.
        Instance?.productQualityDict.TryAdd(orderId, 0);
        if (orderId == OrderItemRepository.Id2OrderId("1"))
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_Product1), true);
        else if (orderId == OrderItemRepository.Id2OrderId("2"))
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_Product2), true);
    }

    public static void ClearAllProductLvlUIControllerLink() =>
        Instance?.productResearchList.ForEach(state => state.ClearProductLvlUIControllerLink());

    public static void UpdateStatic() => Instance?.Update();

    /// <summary>Supplies what an older save lacks.</summary>
    public void Init()
    {
        machineResearchList ??= [];
        machineAvailableList ??= [];
        productResearchList ??= [];
        productQualityDict ??= [];
    }

    public bool IsMachineOpen(TypeOfMachine typeOfMachine) => machineAvailableList.Contains(typeOfMachine);

    public MachineResearchState? FindMachineResearchState(TypeOfMachine typeOfMachine)
    {
        foreach (var state in machineResearchList)
        {
            if (state.typeOfMachine == typeOfMachine)
                return state;
        }

        return null;
    }

    public void StartMachineResearch(MachineDescription machineDescription, WindowTileIniter? windowTileIniter)
    {
        if (FindMachineResearchState(machineDescription.typeOfMachine) is not null)
            return;

        var research = MachineResearchState.Construct(machineDescription, windowTileIniter);
        // Added before it is started, so that whatever the start sets off already finds it in the
        // list.
        machineResearchList.Add(research);
        research.SetStatus(ItemResearchState.Status.Started);
    }

    /// <summary>
    /// Opens the model but leaves the running entry in place. Until the sweep in Advance removes
    /// that entry, it still counts towards the shared limit.
    /// </summary>
    public void FinishMachineResearch(TypeOfMachine typeOfMachine, WindowTileIniter? windowTileIniter)
    {
        if (!IsMachineOpen(typeOfMachine))
            machineAvailableList.Add(typeOfMachine);

        windowTileIniter.IfExists()?.InitViewByItemResearchStatus(ItemResearchState.Status.Finished);
        if (typeOfMachine == TypeOfMachine.LP1)
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_Machine2), false);
    }

    public void StartProductResearch(
        OrderDescription orderDescription, int lvl, WindowTileIniterProductListCell? cell,
        ImproveProductLvlUIController? improveUIController)
    {
        if (FindProductResearchState(orderDescription.itemId) is not null)
            return;

        var research = ProductResearchState.Construct(orderDescription, lvl, cell, improveUIController);
        productResearchList.Add(research);
        research.SetStatus(ItemResearchState.Status.Started);
        StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_QualityAg), true);
        cell.IfExists()?.UpdateImproveView(true);
        // Passes the number of products now being researched, this one included: a third research
        // alongside two others reports 3.
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateProductImproveSameTime), productResearchList.Count);
    }

    public void FinishProductResearch(
        string orderId, int lvl, WindowTileIniterProductListCell? cell, ImproveProductLvlUIController? improveUIController)
    {
        // Writes the level as given, and adds the product if it was not yet unlocked.
        productQualityDict[orderId] = lvl;
        // List cells are reused, so this one may show another product by now; the comparison keeps
        // the new quality off the wrong cell.
        if (cell.Exists() && cell.OrderDescription?.itemId == orderId)
            cell.UpdateViewQuality(lvl);

        improveUIController.IfExists()?.UpdateView(ImproveProductLvlUIController.ViewState.Ok);
        if (Scene.Find<WindowOrdersInfoController>() is { } orderWindow && orderWindow.IsActive())
            orderWindow.UpdateCurrentProfitView();

        StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_QualityAu), true);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateImproveProduct), 1);
        if (lvl == ProductResearchState.MAX_RESEARCH_LVL)
            PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateImproveProductLvl), 1);
    }

    public void RemoveProductResearchState(ProductResearchState state)
    {
        // Removing during the walk would shift the later entries down and make the loop skip one:
        // with three entries, removing index 1 moves the third there while the loop goes on to
        // index 2.
        if (!isUpdateLoop)
            productResearchList.Remove(state);
    }

    /// <summary>Machines and products share one limit.</summary>
    public bool ValidateStartResearch() =>
        machineResearchList.Count + productResearchList.Count < HeadEmplDescription.HeadOfLaboratory.ResearchQtyMaxFactor();

    public bool ValidateStartResearchWithMessage()
    {
        if (ValidateStartResearch())
            return true;

        var head = HeadEmplDescription.HeadOfLaboratory;
        // Three cases: no active head offers hiring, a head below the top level offers
        // improvement, and a head at the top can only be acknowledged, with no cancel button and
        // no action.
        var (message, remedy) =
            !head.State.IsActive ? (LimitWithoutHead, CommonText.Hire)
                : head.State.IsMaxLevel() ? (LimitAtTop, CommonText.Ok) : (LimitBelowTop, Improve);
        var canBeRaised = message != LimitAtTop;
        InfoActionDialogController.Instance.ShowDialog(
            LangManager.Translate(message), LangManager.Translate(remedy), canBeRaised ? LangManager.Translate(CommonText.Cancel) : "",
            canBeRaised ? head.ShowHeadEmplListOrInfoIfOpen : null, title: LangManager.Translate(LimitTitle));
        return false;
    }

    /// <summary>The time already spent is kept, so a better laboratory shortens running research at once.</summary>
    public void ReinitTotalTime()
    {
        // With 60 of 100 seconds spent, a new total of 50 is already exceeded, so the state
        // finishes at its next Update.
        machineResearchList.ForEach(state => state.InitTotalTime());
        productResearchList.ForEach(state => state.InitTotalTime());
    }

    public void Update()
    {
        // The flag must cover both walks, since it is what makes RemoveProductResearchState leave
        // the list alone.
        isUpdateLoop = true;
        Advance(machineResearchList);
        Advance(productResearchList);
        isUpdateLoop = false;
    }

    /// <summary>Each is guarded by itself, so one that fails holds up neither the others nor the rest of the tick.</summary>
    static void Advance<T>(List<T> running) where T : ItemResearchState
    {
        // An index is used because finishing a research runs other code; if that code adds an
        // entry, a foreach would throw, while this loop reads Count afresh and reaches the new
        // entry.
        for (var i = 0; i < running.Count; i++)
            Guard.Try("error ResearchDataManager.Update() | {0}", running[i], static state => state.IncProcessedTime(update: true));

        // Also drops null entries and research finished for gold since the last tick.
        running.RemoveAll(static state => state is null or { currentStatus: ItemResearchState.Status.Finished });
    }
}
