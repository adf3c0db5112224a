/*
 * Runs a repeating cycle of waiting and offering, driven by the time that IncProcessedTime adds.
 * When a stage's time is exceeded, the next stage takes over the spare seconds and is entered
 * through InitStage, which draws a machine if an offer needs one. curOfferState holds the running
 * offer, and Announce sends the messages about it. SetStage enters a stage at once, and the last
 * allowed purchase uses it to end an offer. A change of stage must be followed by InitTime and
 * then InitStage, as both go by the stage.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;

namespace Kerf.Game.Services.Offers;

/// <summary>The cycle that offers the premium machines one after another, each for a day. Its times are those of the current stage.</summary>
[Serializable]
public sealed class SpecOfferManager : SceneObjectState
{
    /// <summary>In seconds.</summary>
    public const float TIME_WAITING = 10, TIME_SHOW_ORDER = Singleton.SEC_IN_DAY, TIME_ACTIVE = Singleton.SEC_IN_DAY;

    public const int START_LEVEL = 4;

    /// <summary>The share of an offer's time that is left when the player is reminded of it.</summary>
    public const float TIME_END_SOON_FACTOR = 0.3f;

    /// <summary>
    /// Bounds the work after a long absence. Waiting and Active take a day and 10 seconds together,
    /// so 1001 changes cover about 500 days if each offer runs its full time. Any time left over is
    /// worked off in the next call.
    /// </summary>
    const int MostStagesCaughtUp = 1001;

    public SpecOfferStage stage;

    /// <summary>The machines that are still to be offered.</summary>
    public List<string> specOfferList = [];

    public string nextMachine = "";
    public int countPurchases;
    public SpecOfferState? curOfferState;

    /// <summary>
    /// The stage is still its default, Waiting, so a new cycle begins with 10 seconds of waiting.
    /// </summary>
    public SpecOfferManager(string itemId) : base(itemId) => InitTime(0);

    public enum SpecOfferStage
    {
        [EnumDisplayTxt("LBLY0278")] Waiting,
        [EnumDisplayTxt("LBLY0279")] ShowOrder,
        [EnumDisplayTxt("LBLY0280")] Active,
    }

    public SpecOfferStage Stage => stage;

    public int CountPurchases => countPurchases;

    public string SpecOfferItemId => curOfferState?.OfferItemId ?? "";

    public override string SceneObjectIdPrefix() => "SpecOfferManager_";

    public void Process() => IncProcessedTime(update: true);

    public override void IncProcessedTime(float deltaTime)
    {
        // Below level 4 the cycle stands still, except that an offer already running goes on to
        // its end.
        if (PlayerState.Instance.Lvl < START_LEVEL && stage != SpecOfferStage.Active)
            return;

        processedTime += deltaTime;
        for (var changes = 0; changes < MostStagesCaughtUp && processedTime > totalTime; changes++)
        {
            stage = GetNextStage();
            // Carries the spare whole seconds over: 25.7 seconds spent in a Waiting of 10 start
            // the next stage at 25 - 10 = 15. The argument is worked out from the old totalTime,
            // while InitTime picks the new one by stage, so the stage has to be set first.
            InitTime(MathF.Truncate(processedTime) - MathF.Truncate(totalTime));
            InitStage(updateUI: processedTime <= totalTime);
        }

        if (stage == SpecOfferStage.Active)
            Scene.Find<SpecOfferScreenTileController>()?.UpdateTimeText();

        Announce();
    }

    /// <summary>Enters the current stage.</summary>
    /// <param name="updateUI">False for a stage that is only passed through while catching up.</param>
    public void InitStage(bool updateUI)
    {
        if (stage == SpecOfferStage.Active)
        {
            // An offer that exists is kept, and a machine is drawn only when there is none.
            if ((curOfferState ??= ConstructSpecOfferState()) is not null)
            {
                nextMachine = updateUI ? "" : nextMachine;
                return;
            }

            // No machine could be offered, so the cycle goes back to waiting and tries again
            // later. Starting from 0 drops the time carried over, which also ends the catching up.
            stage = SpecOfferStage.Waiting;
            InitTime(0);
        }

        curOfferState = null;
        if (stage == SpecOfferStage.ShowOrder)
            ChooseNextMachine();
        else
            (countPurchases, nextMachine) = (0, "");

        if (updateUI)
            HideSpecOffer();
    }

    public void SetStage(SpecOfferStage newStage)
    {
        stage = newStage;
        InitTime(0);
        InitStage(updateUI: true);
    }

    /// <summary>
    /// Time alone only swaps Waiting and Active. ShowOrder has to be set from outside, as through
    /// SetStage, and leads on to Active.
    /// </summary>
    public SpecOfferStage GetNextStage() => stage == SpecOfferStage.Active ? SpecOfferStage.Waiting : SpecOfferStage.Active;

    /// <summary>Counts a purchase of the machine on offer. The last one that is allowed ends the offer.</summary>
    public void IncCountPurchases()
    {
        // With a limit of 3, the third purchase ends the offer. Without an offer or its
        // description the limit is null, the comparison is false and only the count grows.
        if (++countPurchases >= curOfferState?.OfferItemDescription?.specOfferMaxCount)
            SetStage(SpecOfferStage.Waiting);
    }

    public bool IsCurrentMachine(MachineDescription machine) => stage == SpecOfferStage.Active && SpecOfferItemId == machine.itemId;

    public bool IsNextMachine(MachineDescription machine) => stage == SpecOfferStage.ShowOrder && nextMachine == machine.itemId;

    static void HideSpecOffer()
    {
        Scene.Find<SpecOfferScreenTileController>()?.HideTile();
        Scene.Find<SpecOfferWindowController>()?.CloseIfActive();
    }

    void InitTime(float offset) => (processedTime, totalTime) = (offset, stage switch
    {
        SpecOfferStage.Active => TIME_ACTIVE,
        SpecOfferStage.ShowOrder => TIME_SHOW_ORDER,
        _ => TIME_WAITING,
    });

    void Announce()
    {
        if (curOfferState is not { } offer || NotifCenterDataManager.Instance is not { } centre)
            return;

        // The reminder is due when less than 0.3 of the day is left, which is 7.2 hours. The flag
        // is kept in the offer, so each offer gives it once.
        if (stage == SpecOfferStage.Active && !offer.endSoonMessage && TimeLeft() < TIME_END_SOON_FACTOR * totalTime)
        {
            centre.ReplaceMessage(MessageType.SpecOfferEndTimeSoon, offer.offerItemId);
            offer.endSoonMessage = true;
        }

        // The centre remembers the last machine announced, so this runs once per change of machine
        // and not on every tick. It also withdraws a reminder that belonged to an earlier offer.
        if (offer.offerItemId != "" && offer.offerItemId != centre.lastMachineSpecOffer)
        {
            centre.lastMachineSpecOffer = offer.offerItemId;
            centre.ReplaceMessage(MessageType.BuyPremiumMachine, offer.offerItemId);
            centre.RemoveMessageByType(MessageType.SpecOfferEndTimeSoon, "", false);
        }
    }

    /// <summary>
    /// Answers null when there is nothing to draw or the repository doesn't know the machine, and
    /// InitStage then falls back to Waiting. The offer is given its manager because it takes its
    /// remaining time from there.
    /// </summary>
    SpecOfferStateMachine? ConstructSpecOfferState()
    {
        ChooseNextMachine();
        return nextMachine != "" && Singleton.Instance.machineItemRepository.FindMachine(nextMachine, showError: true) is { } model
            ? new SpecOfferStateMachine { offerItemId = model.itemId, specOfferManager = this }
            : null;
    }

    void ChooseNextMachine()
    {
        // A machine already drawn is kept, so the one chosen in ShowOrder is the one that Active
        // offers, and no second one is used up.
        if (!string.IsNullOrEmpty(nextMachine))
            return;

        var models = Singleton.Instance.machineItemRepository.itemList;
        // An empty list starts a new round in the repository's order. From A, B and C, the first
        // draw gives A and leaves B and C, and the list is refilled at the draw after C. If no
        // model is marked for offers, the result is "" and nothing is removed.
        if (specOfferList.Count == 0)
            specOfferList.AddRange(models.Where(model => model.isSpecOffer).Select(model => model.itemId));

        nextMachine = specOfferList.FirstOrDefault("");
        specOfferList.Remove(nextMachine);
    }
}
