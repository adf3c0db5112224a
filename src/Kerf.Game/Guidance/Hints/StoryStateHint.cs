namespace Kerf.Game.Guidance.Hints;

/// <summary>One showing of a hint. It is saved only while it waits in a queue.</summary>
[Serializable]
public sealed class StoryStateHint : StoryState
{
    public readonly string messageText;
    public readonly StoryStateHintManager.HintType hintType;

    public StoryStateHint(StoryStateHintManager.HintType hintType)
    {
        this.hintType = hintType;
        messageText = StoryStateHintManager.GetHintText(hintType);
    }

    public override int SortNum() => 0;

    public override string TitleText() => LangManager.Translate(StoryStateEduTrigger.Title);

    public override string ActivateTxt() => messageText;

    /// <summary>The advice on placing a machine is about the one that is being placed.</summary>
    public override IsoObject? SceneObjectTarget => hintType == StoryStateHintManager.HintType.MoveMachine
        ? Scene.FindAll<MachineController>().Find(view => view.CurrentMode == MachineController.Mode.Move)
        : null;

    public override bool OnlyIfClosedWindows() => hintType
        is >= StoryStateHintManager.HintType.MachineImprovementPerformanceAllOrders and <= StoryStateHintManager.HintType.MachineDegradationsRate;
}
