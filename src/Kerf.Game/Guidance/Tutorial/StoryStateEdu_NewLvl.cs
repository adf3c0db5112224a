namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which the player is asked to start the first product of level 2.</summary>
[Serializable]
public sealed class StoryStateEdu_NewLvl : StoryStateEdu;
