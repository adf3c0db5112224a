/*
 * Keeps whether a head is hired, his level and his premium, and passes each change on to the parts
 * of the game that depend on his bonus. Buy, ImproveLevel and SetActivePremium set their field
 * first and then call UpdateRelatedEntity with the values from before, so that old and new bonus
 * can be compared. ProcessPremiumTimer counts the running premium and ends it through
 * SetActivePremium. Payment isn't checked here, so callers must settle that first.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;
using static Kerf.Game.Staff.Heads.HeadEmplDescription;

namespace Kerf.Game.Staff.Heads;

/// <summary>The saved state of one department head: hired or not, his level, and his premium.</summary>
[Serializable]
public sealed class HeadEmplState
{
    public int currentLevel;
    public HeadEmplType headEmplType;
    public bool isActive;
    public bool isPremiumActive;

    /// <summary>Seconds of the running premium that have passed.</summary>
    public double premiumTimer;
    public DateTime lastTickTime = Singleton.CurrentDateTime;

    public HeadEmplState(HeadEmplType headEmplType)
    {
        this.headEmplType = headEmplType;
        // The general manager is there from the start; the others have to be hired.
        isActive = headEmplType == HeadEmplType.Manager;
    }

    public int Level => currentLevel;
    public HeadEmplType Type => headEmplType;
    public bool IsActive => isActive;
    public bool IsPremiumActive => isPremiumActive;
    public double PremiumTimer => premiumTimer;
    public HeadEmplDescription Description => GetInstance(headEmplType);

    /// <summary>Until a game is loaded, the heads are those of a new game.</summary>
    public static HeadEmplState GetState(HeadEmplType type) => HeadEmplDataManager.Instance?.GetHeadEmplState(type) ?? new(type);

    public float LevelPercent() => (float)currentLevel / LEVEL_MAX;

    public bool IsMaxLevel() => currentLevel >= LEVEL_MAX;

    public bool IsImproveOnlyAu() => currentLevel >= ImproveLevelAuOnly || !Description.IsSoldForSilver;

    public Sprite? GetIconSprite() => isActive ? Description.iconSprite : Description.IconShadowSprite;

    public float PremiumTimeLeft() => (float)(PremiumTimeLen - premiumTimer);

    /// <summary>
    /// Counted from the last tick and not from now, because premiumTimer is only up to date as of
    /// that tick.
    /// </summary>
    public DateTime PremiumFinishDateTime() => lastTickTime.AddSeconds(PremiumTimeLeft());

    public void Buy()
    {
        isActive = true;
        // Reports the state before hiring, when there was no bonus, so HR's whole bonus counts as
        // new places in the pool.
        UpdateRelatedEntity(preIsActive: false, preLevel: 0, preIsPremiumActive: false);
        HeadEmplInfoWindowController.CloseBuyHeadEmplWindow();
        FinishTutorialStep();
        if (headEmplType is HeadEmplType.CFO or HeadEmplType.HR)
            NotifCenterDataManager.Instance?.SetIsReadByType(
                headEmplType == HeadEmplType.CFO ? MessageType.HireCFO : MessageType.HireHRManager);

        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateHireHeadEmpl), 1);
    }

    public void ImproveLevel()
    {
        if (IsMaxLevel())
            return;

        currentLevel++;
        // The level has already been raised here, so the old one is one less.
        UpdateRelatedEntity(isActive, currentLevel - 1, isPremiumActive);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateHeadEmplImprove), 1);
    }

    public void SetActivePremium(bool value)
    {
        isPremiumActive = value;
        var nameLabel = headEmplType.ToDescriptionLabel();
        if (value)
        {
            // Timer and tick start together, so time that passed before the premium was paid for
            // isn't counted against it.
            premiumTimer = 0;
            lastTickTime = Singleton.CurrentDateTime;
            NotifCenterDataManager.Instance?.SetIsReadByType(MessageType.HeadEmplPremiumFinished, nameLabel);
            PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateHeadEmplPremium), 1);
        }
        else
        {
            NotifCenterDataManager.Instance?.AddMessage(MessageType.HeadEmplPremiumFinished, nameLabel);
        }

        // The previous premium state is taken to be the opposite of value, so HR's pool comes out
        // right only if the flag has really changed.
        UpdateRelatedEntity(isActive, currentLevel, !value);
        Description.UpdateUI();
    }

    /// <summary>
    /// Doesn't look at isPremiumActive, so it is for the caller to tick only heads whose premium is
    /// running.
    /// </summary>
    public void ProcessPremiumTimer()
    {
        var now = Singleton.CurrentDateTime;
        // If the clock has gone back, nothing is added, and counting goes on from the new time.
        if (lastTickTime != DateTime.MinValue && now > lastTickTime)
            premiumTimer += (now - lastTickTime).TotalSeconds;

        lastTickTime = now;
        if (premiumTimer >= PremiumTimeLen)
        {
            // Cleared here because SetActivePremium resets the timer only when it turns a premium
            // on.
            premiumTimer = 0;
            SetActivePremium(false);
        }

        MEMessageHeadEmplController.UpdatePremiumTimeIfActive(headEmplType);
    }

    /// <summary>Brings everything that was worked out from his old bonus into line with the new one.</summary>
    public void UpdateRelatedEntity(bool preIsActive, int preLevel, bool preIsPremiumActive)
    {
        var data = GameDataManager.Instance;
        switch (headEmplType)
        {
            case HeadEmplType.HeadMechanic:
                Singleton.Instance.machineManager.RecalcRepairedTime();
                Singleton.Instance.machineManager.RecalcRestoredTime();
                break;
            case HeadEmplType.HeadOfLaboratory:
                data.researchDataManager.ReinitTotalTime();
                break;
            case HeadEmplType.CFO:
                Scene.Find<WindowOrdersInfoController>()?.InitWindowControlsIfActive();
                break;
            case HeadEmplType.HR:
                // The first call reads the new state and the second rebuilds the old bonus. Going
                // from level 2 to 3 gives 4 - 3 = 1 more place, or 8 - 6 = 2 with a premium; a
                // premium that ends at level 3 gives 4 - 8 = -4.
                ResizeHirePool(
                    data.hrDataManager, HR.AdditionalEmplQty() - HR.AdditionalEmplQty(preIsActive, preLevel, preIsPremiumActive));
                break;
            case HeadEmplType.HeadOfWarehouse:
                // New room restarts the orders that a full store had stopped, and the forecast counts only those that run.
                Singleton.Instance.orderManager.CalcNewStatusAllOrders();
                data.productStoreDataManager.CalcOverflowTime(true);
                break;
        }

        // Runs for every head, and after the switch, so that the stop intervals are worked out
        // from the repair times and order statuses just brought up to date.
        Singleton.Instance.orderManager.CalcOrderStopIntervalsAll();
    }

    /// <summary>
    /// Growth is added as a number, while a loss only triggers a reset that isn't told its size. No
    /// change leaves the pool alone.
    /// </summary>
    static void ResizeHirePool(HRDataManager pool, int change)
    {
        if (change > 0)
            pool.AddAvailableQtyAllTypes(change);
        else if (change < 0)
            pool.ResetMaxAvailable();
    }

    static void FinishTutorialStep()
    {
        if (!StoryStateEdu.IsEduActive)
            return;

        StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_HeadEmpl), true);
        // The windows close and the last message appears only if the step now counts as done.
        if (!StoryState.IsStoryDone(typeof(StoryStateEdu_HeadEmpl)))
            return;

        UIManager.CloseAllWindows(false, WindowDefaultController.DefaultWindowType.NorifCenter, false);
        StoryStateEdu_HeadEmpl.ShowLastEduMessage();
    }
}
