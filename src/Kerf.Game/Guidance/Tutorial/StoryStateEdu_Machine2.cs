namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to research the first machine.</summary>
[Serializable]
public sealed class StoryStateEdu_Machine2 : StoryStateEdu;
