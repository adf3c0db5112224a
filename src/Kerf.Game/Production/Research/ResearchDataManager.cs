namespace Kerf.Game.Production.Research;

/// <summary>All research.</summary>
[Serializable]
public sealed class ResearchDataManager
{
    public static void UpdateStatic() => Unbuilt.Skip();

    public void Init() => Unbuilt.Skip();
}
