/*
 * Narrows the shared improvement task to durability, the type by which AddDone in the base class
 * finds it.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Improve the machines' durability.</summary>
[Serializable]
public sealed class PlayerTaskImproveMachineDurability : PlayerTaskStateImproveMachine
{
    public override MachineImprovementDescription.ImprovementType ImprovementType =>
        MachineImprovementDescription.ImprovementType.Durability;
}
