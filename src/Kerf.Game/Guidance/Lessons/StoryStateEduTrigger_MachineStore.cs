namespace Kerf.Game.Guidance.Lessons;

/// <summary>Where a machine that was put away can be found.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_MachineStore : StoryStateEduTrigger
{
    public const string Text = "LBLW0246";

    /// <summary>The warehouse's tab has been marked.</summary>
    public bool isStoreTabViewInited;

    protected override StoryOutline Outline => new(1050, Text);

    public static StoryStateEduTrigger_MachineStore? Instance => Saved<StoryStateEduTrigger_MachineStore>();

    protected override void AfterActivation()
    {
        UIManager.CloseAllWindows();
        Mark<StoryStateViewArrow>(Hud.productStoryButton);
    }
}
