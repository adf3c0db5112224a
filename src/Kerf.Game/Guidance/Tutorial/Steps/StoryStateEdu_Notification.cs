/*
 * Completes itself inside its own activation: the base class calls AfterActivation, which sets the
 * flag and ends the step, and that activates StoryStateEdu_HeadEmpl.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>The question whether to send notifications. It has no text, so it passes unseen.</summary>
[Serializable]
public sealed class StoryStateEdu_Notification : StoryStateEdu
{
    public bool isActivated;

    protected override StoryOutline Outline => new(175, After: typeof(StoryStateEdu_ProductStore), Next: typeof(StoryStateEdu_HeadEmpl));

    public override bool ValidateDone() => isActivated;

    public override MainEngineerMessageWindowController.ButtonMode MEMessageButtonMode() => MainEngineerMessageWindowController.ButtonMode.NoYes;

    /// <summary>
    /// Both settings get the same value, so read alone neither tells a refusal from an unasked
    /// question.
    /// </summary>
    public override void YesAction() => SettingManager.Instance.IsNotifAccessDenied = SettingManager.Instance.IsNotifAccessRequested = false;

    public override void NoAction() => SettingManager.Instance.IsNotifAccessDenied = SettingManager.Instance.IsNotifAccessRequested = true;

    /// <summary>
    /// Does nothing when activation has already ended the step, because SetDone returns early once
    /// done.
    /// </summary>
    public override void CloseMessageAction() => SetDone(showMessage: true);

    protected override void AfterActivation()
    {
        isActivated = true;
        SetDone(showMessage: true);
    }
}
