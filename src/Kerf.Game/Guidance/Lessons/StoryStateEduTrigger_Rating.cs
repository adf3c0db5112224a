namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson on ratings.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_Rating : StoryStateEduTrigger;
