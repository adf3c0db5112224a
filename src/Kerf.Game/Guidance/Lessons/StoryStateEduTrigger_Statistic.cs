namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson on statistics.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_Statistic : StoryStateEduTrigger;
