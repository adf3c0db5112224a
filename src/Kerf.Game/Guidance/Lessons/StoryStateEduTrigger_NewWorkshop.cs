namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson on buying another hall.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_NewWorkshop : StoryStateEduTrigger;
