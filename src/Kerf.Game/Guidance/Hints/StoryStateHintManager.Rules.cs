/*
 * Decides when each hint is due and raises some of them from game events. CanShowHint holds the
 * conditions, which ShowHint consults unless its caller skips validation. SubscribeEvents attaches
 * three handlers: a taken order tries the three AllOrders hints, added experience tries
 * HeadEmplPremium, and a committed profit tries MachineDegradationsRate along with its reminder in
 * the message centre. Whether experience is listened to is settled at the moment of subscribing.
 */
namespace Kerf.Game.Guidance.Hints;

// When each hint is due, and the hints that the manager asks for by itself.
public sealed partial class StoryStateHintManager
{
    const float ALARM_IMPROVEMENT_PERCENT = 0.5f;
    const float ALARM_IMPROVEMENT_PERCENT_RESOURCE = 0.6f;
    const int MACHINE_IMPROVEMENT_PERFORMANCE_ALL_ORDERS_LVL = 3;
    const int PRODUCT_IMPROVEMENT_PERFORMANCE_ALL_ORDERS_LVL = 4;
    const int CFO_ALL_ORDERS_LVL = 5;
    const int HEAD_EMPL_PREMIUM_LVL = 5;
    const float HEAD_EMPL_PREMIUM_EXP_PART = 0.5f;
    const int StoreAdviceLevel = 5, MachineAdviceLevel = 5, ProductAdviceLevel = 6;

    static int Level => PlayerState.Instance.Lvl;

    static MachineManager Machines => MachineManager.Instance;

    static bool StoreIsFull => ProductStoreDataManager.Instance!.IsFullStore;

    static bool ProductsArePlain => ResearchDataManager.CalcProductImprovementAvg() < ALARM_IMPROVEMENT_PERCENT;

    /// <summary>
    /// Measures against half of entry 4 of the table (level 5 less 1), whatever level the player
    /// has, so both users of this test the level as well. If that entry were 1000, the mark would
    /// be 500.
    /// </summary>
    static bool IsHalfwayThroughLevel =>
        PlayerState.Instance.Experience >= HEAD_EMPL_PREMIUM_EXP_PART * Singleton.Instance.expLvlValues[HEAD_EMPL_PREMIUM_LVL - 1];

    /// <summary>
    /// Without game data the answer is false before any rule is read, since the rules reach into
    /// the managers. A type with no rule passes, so its caller alone decides the moment.
    /// ProductImprovement also gives way while MachineImprovementPerformance waits in the queue.
    /// MachineDegradationsRate needs three things together: no profit, the lower of durability and
    /// reliability under 0.6, and wear of at least 0.6.
    /// </summary>
    public static bool CanShowHint(HintType hintType) => !GameDataManager.IsNull && hintType switch
    {
        HintType.ProductStoreCellSize => !StoryStateEdu.IsEduActive && Level >= StoreAdviceLevel && StoreIsFull,
        HintType.WorkshopDiff => StoryState.IsStoryActive(typeof(StoryStateEduTrigger_NewWorkshop)),
        HintType.SimpleEmplImprove => HRManager.Instance.GetEmpsList().Exists(man => man.manType == ManState.ManType.Worker && man.IsReadyForLvlUp()),
        HintType.MachineImprovementPerformance =>
            !IsHeldBack(MachineAdviceLevel) && Machines.CalcMachineImprovementAvgPerformance() < ALARM_IMPROVEMENT_PERCENT,
        HintType.ProductImprovement => !IsHeldBack(ProductAdviceLevel) && !StoryState.IsStoryActive(typeof(StoryStateEduTrigger_Premium))
            && ProductsArePlain && !IsWaiting(HintType.MachineImprovementPerformance),
        HintType.MachineImprovementPerformanceAllOrders => HasNothingToStart(MACHINE_IMPROVEMENT_PERFORMANCE_ALL_ORDERS_LVL)
            && Machines.CalcMachineImprovementAvgPerformance() <= ALARM_IMPROVEMENT_PERCENT,
        HintType.ProductImprovementAllOrders => HasNothingToStart(PRODUCT_IMPROVEMENT_PERFORMANCE_ALL_ORDERS_LVL) && ProductsArePlain,
        HintType.CFOAllOrders => HasNothingToStart(CFO_ALL_ORDERS_LVL) && !HeadEmplDescription.CFO.State.isActive,
        HintType.HeadEmplPremium => Level == HEAD_EMPL_PREMIUM_LVL && IsHalfwayThroughLevel && !HeadEmplDescription.Manager.State.IsPremiumActive,
        HintType.MachineDegradationsRate => !GameDataManager.HasProfit()
            && Math.Min(Machines.CalcMachineImprovementAvgDurability(), Machines.CalcMachineImprovementAvgReliability())
                < ALARM_IMPROVEMENT_PERCENT_RESOURCE
            && Machines.CalcMachineDegradationAvg() >= ALARM_IMPROVEMENT_PERCENT_RESOURCE,
        HintType.WorkshopSpaceNotEnough => Scene.Find<WindowOrdersInfoController>() is { orderDescription: { } product } window
            && window.IsActive() && !BuyAll4Order.ValidatePlace4MachinesByOrder(product),
        _ => true,
    };

    /// <summary>Listens for the moments that no other rule of the game reports. Subscribing again replaces the last time.</summary>
    public static void SubscribeEvents()
    {
        // The handlers come off before the check for game data, so a call without a game leaves
        // none attached. Removing one that was not attached does nothing.
        OrderManager.OnTakeOrder -= OnTakeOrder;
        PlayerState.OnAddExp -= OnAddExp;
        MachineState.OnCommitProfit -= OnCommitProfit;
        if (GameDataManager.IsNull)
            return;

        OrderManager.OnTakeOrder += OnTakeOrder;
        MachineState.OnCommitProfit += OnCommitProfit;
        // Experience matters only while the halfway mark still lies ahead. Once attached, the
        // handler stays until the next call here, and the list of shown hints keeps the hint from
        // coming twice.
        if (Level <= HEAD_EMPL_PREMIUM_LVL && !IsHalfwayThroughLevel)
            PlayerState.OnAddExp += OnAddExp;
    }

    /// <summary>
    /// ShowHint asks this after validation. A true answer records the hint as shown without a
    /// message.
    /// </summary>
    static bool IsAlreadyEducated(HintType hintType) => hintType switch
    {
        HintType.ResearchLimit => HeadEmplDescription.HeadOfLaboratory.State.isActive,
        HintType.ProductStoreCellSize => HeadEmplDescription.HeadOfWarehouse.State.isActive,
        _ => false,
    };

    /// <summary>Advice waits while the player is new, or has something more pressing to learn.</summary>
    static bool IsHeldBack(int firstLevel) => Level < firstLevel || StoreIsFull && !IsHintShown(HintType.ProductStoreCellSize)
        || StoryState.IsStoryActive(typeof(StoryStateEduTrigger_Statistic)) || StoryState.IsStoryActive(typeof(StoryStateEduTrigger_Rating));

    static bool IsWaiting(HintType hintType) =>
        GameDataManager.Instance.storyStateMessageQueue.Keys.Any(state => state is StoryStateHint hint && hint.hintType == hintType);

    /// <summary>
    /// The level must match exactly, not merely be reached, so a hint missed at its level does not
    /// come at a later one through this rule.
    /// </summary>
    static bool HasNothingToStart(int atLevel) => Level == atLevel && !OrderItemRepository.CheckAvailableProducts();

    static void OnTakeOrder(object? sender, EventArgsCommon e)
    {
        // Steps through three neighbouring enum members in declared order. Their levels are 3, 4
        // and 5, so at most one can pass: at level 4 only ProductImprovementAllOrders is possible.
        for (var hint = HintType.MachineImprovementPerformanceAllOrders; hint <= HintType.CFOAllOrders; hint++)
            ShowHint(hint, onlyAfterEdu: false, skipValidation: false);
    }

    static void OnAddExp(object? sender, EventArgsCommon e) => ShowHint(HintType.HeadEmplPremium, onlyAfterEdu: false, skipValidation: false);

    /// <summary>The hint comes once. Its reminder comes once in each spell of heavy wear.</summary>
    static void OnCommitProfit(object? sender, EventArgsCommon e)
    {
        const HintType Hint = HintType.MachineDegradationsRate;
        if (GameDataManager.HasProfit() || NotifCenterDataManager.Instance is not { } centre)
            return;

        // Wear below 0.6 ends the spell and lowers the flag, which lets the next spell bring a
        // reminder.
        if (Machines.CalcMachineDegradationAvg() < ALARM_IMPROVEMENT_PERCENT_RESOURCE)
            centre.checkMDegradationRate = false;

        // The first time, ShowHint returns true and the reminder goes with the hint. Later it
        // returns false because the hint is already listed, so the second half tests the same
        // conditions again for the reminder alone. That half also works while hints are switched
        // off, provided this one was shown before.
        if (!centre.checkMDegradationRate && (ShowHint(Hint, onlyAfterEdu: false, skipValidation: false) || IsHintShown(Hint) && CanShowHint(Hint)))
            centre.AddMessage(NotifCenterDataManager.MessageType.ImproveReliabilityAndResourceTime, "");
    }
}
