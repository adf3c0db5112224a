/*
 * Leads the player to the first machine and ends when some machine has an improvement. InitView
 * marks the open state window, the machine's floor tile and the machine itself; BeforeDone
 * releases the camera and closes the windows.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Improve the first machine's performance.</summary>
[Serializable]
public sealed class StoryStateEdu_MachineImprove : StoryStateEdu
{
    public const string Text = "LBLW0219";
    const string DoneText = "LBLW0220";

    protected override StoryOutline Outline => new(
        160, Text, NotifCenterDataManager.MessageType.Edu10,
        After: typeof(StoryStateEdu_QualityAu), Next: typeof(StoryStateEdu_ProductStore));

    /// <summary>
    /// CatchUpTutorial compares this with the target last marked and runs InitView again when it
    /// has changed, so InitView must bear repeating.
    /// </summary>
    public override IsoObject? SceneObjectTarget => TutorialCamera.FirstMachineView;

    public override string CompleteTxt() => LangManager.Translate(DoneText);

    /// <summary>
    /// One level in any of the three qualities of any machine is enough: 0 + 1 + 0 passes.
    /// </summary>
    public override bool ValidateDone() =>
        MachineManager.Instance.GetMachineList().Exists(machine => machine.performanceLvl + machine.reliabilityLvl + machine.durabilityLvl > 0);

    protected override void InitView()
    {
        if (Scene.Find<WindowMachineStateController>() is { } window && window.IsActive())
            window.InitEduView();

        if (TutorialCamera.FirstMachineView is { } view)
        {
            Mark<StoryStateViewObjectStateColorBlink>(view.FloorTileGO);
            view.HideRewardAnimation();
        }

        TutorialCamera.PointAtFirstMachine(this);
    }

    protected override void BeforeDone()
    {
        TutorialCamera.Release();
        // This closes the player's own windows too, which is why CatchUpTutorial ends a step only
        // when none is open.
        UIManager.CloseAllWindows();
    }
}
