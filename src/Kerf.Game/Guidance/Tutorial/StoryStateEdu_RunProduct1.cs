namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which the player is asked to start the first order.</summary>
[Serializable]
public sealed class StoryStateEdu_RunProduct1 : StoryStateEdu
{
    public static void ShowTargetMachine(bool enabled) => Unbuilt.Skip();
}
