namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which the player is asked to place the first machine.</summary>
[Serializable]
public sealed class StoryStateEdu_Machine4 : StoryStateEdu;
