/*
 * Keeps the HUD's warnings in step with the game by polling its state instead of listening for
 * changes. Update refreshes the improvement button and both counters, while UpdateStates drives
 * the two blinks and the full-store hint. The message animation is started and stopped on request,
 * and plays on either the HUD's button or its counterpart above the windows.
 */
namespace Kerf.Game.Ui;

// The HUD's badges, blinks and pulses.
public sealed partial class UIManager
{
    /// <summary>The hall of the machine that is worth improving, when that is not the displayed one.</summary>
    static string? AdvisedHall => MachineImproveHelper.Instance is { HasActiveMachine: true, CurrentImproveMachineWorkshopId: { Length: > 0 } hall }
        && hall != Singleton.Instance.workshopState?.workshopId ? hall : null;

    /// <summary>The tick calls this.</summary>
    public void UpdateStates()
    {
        // During the tutorial a full store counts as not full, which silences both the blink and
        // the hint.
        var isStoreFull = ProductStoreDataManager.Instance.IsFullStore && !StoryStateEdu.IsEduActive;
        Blink(Hud.StaffBlink, HRManager.HasSalaryDebt());
        Blink(Hud.StoreBlink, isStoreFull);
        // A controller that is not found gives null, and null == false is false, so the hint needs
        // both controllers present and inactive.
        if (isStoreFull && Scene.Find<NewLevelInfoController>()?.IsActive() == false
            && Scene.Find<MEMessageEveryDayRewardController>()?.IsActive() == false)
            StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.ProductStoreCellSize, false, false);
    }

    public void InitNotifCenterMessageCounter() => Hud.UnreadMessages.Count = NotifCenterDataManager.Instance?.MessageUnreadCounter ?? 0;

    /// <summary>Draws the eye to a new message, above the windows if any are open.</summary>
    public void ShowNotifCenterButtonAnimation() => Guard.Try("UIManager.ShowNotifCenterButtonAnimation() | {0}", () =>
    {
        // With a window open, the top button is used unless the level window or the preloader is
        // showing; otherwise the HUD's button plays, provided the top one is not already
        // animating.
        if (WindowController.WindowCounter > 0 && !NewLevelInfoController.IsActivated && !LoadScenePreloaderController.Instance.IsActive())
            notifCenterButtonTopUIController?.RunTopUIButtonAnimation();
        else if (notifCenterButtonTopUIController?.IsClickBiteAnimationActive != true)
            Hud.Messages.Owner.Get<Animator>().SetTrigger(Kit.RunClickBite);
    });

    public void StopNotifCenterButtonAnimation()
    {
        if (notifCenterButtonTopUIController is { IsClickBiteAnimationActive: true } button)
            button.StopTopUIButtonAnimation();
    }

    public void GoToWorkshopMachineImprovement()
    {
        if (AdvisedHall is { } hall)
            GameManager.GoToWorkshop(hall, true, false);
    }

    protected override void Update()
    {
        // The lines below read GameDataManager.Instance, so nothing is refreshed until it exists.
        if (GameDataManager.IsNull)
            return;

        Hud.Improvement.SetActive(AdvisedHall is not null);
        InitNotifCenterMessageCounter();
        Hud.DoneTasks.Count = GameDataManager.Instance.playerTaskManager?.TaskDoneCounter ?? 0;
    }

    static void Blink(ColorBlink blink, bool isOn)
    {
        // Callers repeat the same answer on every tick; only a change reaches Activate, so a
        // running blink is not started again.
        if (blink.Enable != isOn)
            blink.Activate(isOn);
    }
}
