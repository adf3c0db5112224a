namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>A step that never begins. Saved games have it.</summary>
[Serializable]
public sealed class StoryStateEdu_Machine3 : StoryStateEdu_Machine
{
    protected override StoryOutline Outline => new(50, HoldsProductList: true);

    public override bool ValidateDone() => true;
}
