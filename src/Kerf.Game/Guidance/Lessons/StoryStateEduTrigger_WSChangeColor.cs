namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson about painting a hall.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_WSChangeColor : StoryStateEduTrigger;
