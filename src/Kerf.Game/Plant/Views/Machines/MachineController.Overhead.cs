/*
 * Manages what hangs over a machine: the repair bar, the profit bubble, the improvement icon and
 * the tutorial arrow. Every frame InitView calls InitOverheadItems, which settles the bar, then
 * the bubble, then the icon, because the icon gives way to the other two. Hang makes an item on
 * first use, and code that only hides one reads the nullable field, so hiding never creates it.
 * The flag rewardIsActive says that the bubble is up, and it also decides whether a tap collects
 * profit.
 */
namespace Kerf.Game.Plant.Views.Machines;

// What hangs over the machine. Each is made when it is first needed.
public sealed partial class MachineController
{
    SceneProgressbar? repairProgressBar;
    RewardController? rewardController;
    MachineImproveActionSceneIconController? improveActionSceneIconController;
    SceneArrowController? eduArrow;
    bool rewardIsActive;

    public SceneProgressbar RepairProgressBar => repairProgressBar ??= Hang<SceneProgressbar>(OverheadTemplates.ProgressBar);

    public RewardController RewardController => rewardController ??= Hang<RewardController>(OverheadTemplates.Reward);

    public MachineImproveActionSceneIconController ImproveActionSceneIconController =>
        improveActionSceneIconController ??= Hang<MachineImproveActionSceneIconController>(OverheadTemplates.ImproveIcon);

    public override void ShowEduView() => (eduArrow ??= Hang<SceneArrowController>(OverheadTemplates.Arrow)).Owner.SetActive(true);

    public override void HideEduView() => eduArrow?.Owner.SetActive(false);

    public override void DestroyEduView()
    {
        // Dropping the reference makes the next ShowEduView build a new arrow and lets profit
        // bubbles rise again. HideEduView does neither, since it only deactivates the arrow.
        GameManager.DestroyGOScene(eduArrow?.Owner);
        eduArrow = null;
    }

    /// <summary>Takes the bubble away at once. It comes back if there is still something to collect.</summary>
    public void HideReward()
    {
        rewardIsActive = false;
        rewardController?.Owner.SetActive(false);
    }

    /// <summary>
    /// A bubble already collected has its flag cleared, so it is left to finish its hiding
    /// animation.
    /// </summary>
    public void HideRewardAnimation()
    {
        if (rewardIsActive)
            HideReward();
    }

    /// <summary>
    /// The item starts inactive, so the caller must show it. The cast throws if the template's
    /// component is not a T.
    /// </summary>
    T Hang<T>(Template template) where T : ChildSceneItem
    {
        var item = Singleton.Instance.uiManager.CreateChildSceneItem(MachineSprite, template, rewardOffset);
        item.Owner.SetActive(false);
        return (T)item;
    }

    void CollectProfit()
    {
        RewardController.RunHideAnimation(MachineState);
        MachineState.CommitProfit(recalcOrderStatus: true);
        // Only the flag is cleared. Calling HideReward here would deactivate the bubble and cut
        // off the animation just started.
        rewardIsActive = false;
    }

    void InitOverheadItems()
    {
        InitRepairPrgressBarView();
        InitProfitAnimation();
        InitImproveSceneIconView();
    }

    void InitRepairPrgressBarView()
    {
        var machine = MachineState;
        if (machine is not { NeedsRepairer: true, isRepaired: true })
        {
            repairProgressBar?.Owner.SetActive(false);
            return;
        }

        RepairProgressBar.Owner.SetActive(true);
        // Full degradation wins over a breakdown: a machine with both shows the progress of its
        // overhaul.
        RepairProgressBar.Value = machine.IsFullDegradation ? machine.RestoreProgressPercent(false) : machine.RepairProgressPercent(false);
    }

    void InitProfitAnimation()
    {
        // The arrow suppresses the bubble for as long as it exists, even while it is hidden.
        if (eduArrow is not null)
        {
            HideRewardAnimation();
        }
        else if (!rewardIsActive && HasProfit())
        {
            rewardIsActive = true;
            RewardController.RunRewardAnimation();
        }
        else if (rewardIsActive && !HasProfit())
        {
            // A bubble that rose before the tutorial locked collecting goes until it may be collected again.
            HideReward();
        }

        // Any gold decides the coin: 50 roubles with 1 gold shows the gold one.
        if (rewardIsActive)
            RewardController.ShowCoin(isGold: MachineState.profitGold > 0);
    }

    void InitImproveSceneIconView()
    {
        if (!MachineImproveHelper.HasImproveMachineIcon(MachineState) || rewardIsActive || repairProgressBar?.IsActive() == true)
        {
            improveActionSceneIconController?.Owner.SetActive(false);
            return;
        }

        ImproveActionSceneIconController.Show(MachineImproveHelper.ImproveMachineIconType(MachineState));
    }

    /// <summary>The tutorial lets profit be collected only where and when it is teaching that.</summary>
    bool HasProfit()
    {
        if (GameDataManager.Instance.isOrderPorfitLocked || !MachineState.HasProfit())
            return false;

        // During the tutorial, the first machine or a finished profit story allows collecting, but
        // an active improvement story forbids it in both cases.
        return !StoryStateEdu.IsEduActive
            || (StoryStateEdu_Profit.FirstMachine == MachineState || StoryState.IsStoryDone(typeof(StoryStateEdu_Profit)))
            && !StoryState.IsStoryActive(typeof(StoryStateEdu_MachineImprove));
    }
}
