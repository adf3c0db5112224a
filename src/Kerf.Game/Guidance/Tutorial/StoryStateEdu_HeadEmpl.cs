namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to hire the head of laboratory.</summary>
[Serializable]
public sealed class StoryStateEdu_HeadEmpl : StoryStateEdu
{
    public static void ShowLastEduMessage() => Unbuilt.Skip();
}
