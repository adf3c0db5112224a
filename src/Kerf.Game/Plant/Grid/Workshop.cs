namespace Kerf.Game.Plant.Grid;

/// <summary>The displayed hall's grid.</summary>
public sealed class Workshop
{
    public List<Vector2> GetPath(Vector2 begin, Vector2 end) => Unbuilt.Answer(new List<Vector2>());

    public void SpawnMan(ManState manState, bool inSpawnPos) => Unbuilt.Skip();
}
