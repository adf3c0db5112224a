namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which the player is asked to collect the first profit.</summary>
[Serializable]
public sealed class StoryStateEdu_Profit : StoryStateEdu;
