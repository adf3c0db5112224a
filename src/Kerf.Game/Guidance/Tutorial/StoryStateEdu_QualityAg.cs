namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to research a quality level.</summary>
[Serializable]
public sealed class StoryStateEdu_QualityAg : StoryStateEdu;
