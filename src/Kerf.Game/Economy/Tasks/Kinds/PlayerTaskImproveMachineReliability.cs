/*
 * Narrows the shared improvement task to reliability; quantity, text and destination are the same
 * as for its siblings.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Improve the machines' reliability.</summary>
[Serializable]
public sealed class PlayerTaskImproveMachineReliability : PlayerTaskStateImproveMachine
{
    public override MachineImprovementDescription.ImprovementType ImprovementType =>
        MachineImprovementDescription.ImprovementType.Reliability;
}
