namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>The bubble over a machine that has profit to collect.</summary>
public sealed class RewardController(SpriteRenderer moneyIcon, Animator animator) : ChildSceneItem
{
    public const string ONSTART_TRIGGER_NAME = "OnStart";
    public const string ONCLICK_TRIGGER_NAME = "OnClick";

    public void ShowCoin(bool isGold) => moneyIcon.Sprite = isGold ? Icons.GoldBubble : Icons.SilverBubble;

    public void RunRewardAnimation()
    {
        Owner.SetActive(true);
        animator.SetTrigger(ONSTART_TRIGGER_NAME);
    }

    /// <summary>Bursts the bubble and sends what the machine holds flying to the counters. Call it before that is collected.</summary>
    public void RunHideAnimation(MachineState machine)
    {
        animator.SetTrigger(ONCLICK_TRIGGER_NAME);
        Guard.Try("RewardController.RunHideAnimation() | {0}", () => GameManager.InstantiateUIObject(OverheadTemplates.RewardContent)
            .Get<RewardContentController>().SetRewardContent(moneyIcon.Owner, machine.profitExp, machine.profitRub, machine.profitGold));
    }
}
