/*
 * Begins without conditions, since ValidateActivate is always true, and ends when the greeting's
 * window closes.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>The greeting, which is done when it has been read.</summary>
[Serializable]
public sealed class StoryStateEdu_Hello : StoryStateEdu
{
    public const string Text = "LBLW0204";

    public bool messageIsShown;

    protected override StoryOutline Outline => new(10, Text, Next: typeof(StoryStateEdu_Product1));

    public override bool ValidateActivate() => true;

    public override bool ValidateDone() => messageIsShown;

    public override void CloseMessageAction() => SetDone(showMessage: true);

    protected override void ShowMessage(MessageType messageType)
    {
        base.ShowMessage(messageType);
        // Set only now, because Activate tests ValidateDone before it shows the message. A loaded
        // game with this flag set and the step still active is completed by ProcessStoryState.
        messageIsShown = true;
    }
}
