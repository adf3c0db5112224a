/*
 * Points at the product list once a premium machine stands in the current workshop.
 * ValidateActivate looks for that machine, and InitView places the arrow.
 */
namespace Kerf.Game.Guidance.Lessons;

/// <summary>Where the products of premium machines are.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_Premium : StoryStateEduTrigger
{
    public const string Text = "LBLW0256";

    /// <summary>The premium tab has been marked in this run.</summary>
    [NonSerialized] public bool isStoreTabViewInited;

    protected override StoryOutline Outline => new(1060, Text);

    public static StoryStateEduTrigger_Premium? Instance => Saved<StoryStateEduTrigger_Premium>();

    /// <summary>
    /// An active order for a premium product shows that the player has found them, so DoStart
    /// settles the lesson without showing it.
    /// </summary>
    public override bool IsAlreadyEducated() => GameDataManager.Instance.orderActiveList.Exists(order => order.OrderDescription.isSpecOffer);

    public override bool ValidateActivate() =>
        Singleton.Instance.workshopState.machinesInsideList.Exists(machine => machine.MachineDescription.isSpecOffer);

    protected override void InitView() => Mark<StoryStateViewArrow>(Hud.productListButton);
}
