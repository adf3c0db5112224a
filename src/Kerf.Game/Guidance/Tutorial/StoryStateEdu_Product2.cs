namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to unlock the second product.</summary>
[Serializable]
public sealed class StoryStateEdu_Product2 : StoryStateEdu;
