namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to unlock the first product.</summary>
[Serializable]
public sealed class StoryStateEdu_Product1 : StoryStateEdu;
