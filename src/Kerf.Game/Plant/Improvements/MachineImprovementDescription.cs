namespace Kerf.Game.Plant.Improvements;

/// <summary>The next improvement of one machine.</summary>
public sealed class MachineImprovementDescription
{
    public enum ImprovementType { Performance, Reliability, Durability }

    public static float GetImprovmentPercentByLvl(ImprovementType improvementType, int lvl) => Unbuilt.Answer(0);
}
