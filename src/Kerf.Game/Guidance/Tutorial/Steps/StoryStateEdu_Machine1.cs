namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Open the first machine's research from the product's window.</summary>
[Serializable]
public sealed class StoryStateEdu_Machine1 : StoryStateEdu_Machine
{
    public const string Text = "LBLW0206";

    protected override StoryOutline Outline => new(
        30, Text, NotifCenterDataManager.MessageType.Edu2,
        After: typeof(StoryStateEdu_Product1), Next: typeof(StoryStateEdu_Machine2), HoldsProductList: true);
}
