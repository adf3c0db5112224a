namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which the second product is started.</summary>
[Serializable]
public sealed class StoryStateEdu_RunProduct2 : StoryStateEdu;
