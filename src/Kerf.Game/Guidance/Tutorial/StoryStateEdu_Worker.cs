namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The tutorial step to hire a worker.</summary>
[Serializable]
public sealed class StoryStateEdu_Worker : StoryStateEdu;
