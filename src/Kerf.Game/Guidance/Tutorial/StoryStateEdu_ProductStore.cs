namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which the player is asked to enlarge the product store.</summary>
[Serializable]
public sealed class StoryStateEdu_ProductStore : StoryStateEdu
{
    public static bool IsActivated() => Unbuilt.Answer(false);
}
