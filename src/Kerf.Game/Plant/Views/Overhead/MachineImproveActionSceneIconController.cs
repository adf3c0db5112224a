namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>The advisor's bubble over a machine, which shows the improvement that it suggests.</summary>
public sealed class MachineImproveActionSceneIconController(SpriteRenderer iconSR) : ChildSceneItem
{
    public void Show(MachineImprovementDescription.ImprovementType improvementType)
    {
        Owner.SetActive(true);
        iconSR.Sprite = improvementType switch
        {
            MachineImprovementDescription.ImprovementType.Reliability => Icons.ReliabilityBubble,
            MachineImprovementDescription.ImprovementType.Durability => Icons.DurabilityBubble,
            _ => Icons.PerformanceBubble,
        };
    }
}
