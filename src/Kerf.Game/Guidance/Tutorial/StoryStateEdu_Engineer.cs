namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to hire an engineer.</summary>
[Serializable]
public sealed class StoryStateEdu_Engineer : StoryStateEdu;
