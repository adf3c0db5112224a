namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The step in which a machine is improved.</summary>
[Serializable]
public sealed class StoryStateEdu_MachineImprove : StoryStateEdu;
