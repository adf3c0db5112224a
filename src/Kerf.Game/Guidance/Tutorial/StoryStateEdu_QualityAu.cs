namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to finish that research for gold.</summary>
[Serializable]
public sealed class StoryStateEdu_QualityAu : StoryStateEdu;
