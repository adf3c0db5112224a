/*
 * Narrows the shared improvement task to performance; the base class derives the description and
 * rotation number from it.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Improve the machines' performance.</summary>
[Serializable]
public sealed class PlayerTaskImproveMachinePerformance : PlayerTaskStateImproveMachine
{
    public override MachineImprovementDescription.ImprovementType ImprovementType =>
        MachineImprovementDescription.ImprovementType.Performance;
}
