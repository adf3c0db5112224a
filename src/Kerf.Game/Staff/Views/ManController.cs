namespace Kerf.Game.Staff.Views;

/// <summary>The walking figure of one member of staff.</summary>
public class ManController : IsoObject
{
    public bool needRespawn;

    public Vector2 GetSpawnPos() => Unbuilt.Answer(new Vector2(0, 13));

    public void SetPath(List<Vector2> path, bool needDestroy) => Unbuilt.Skip();

    public static Vector2 SpawnPos() => Unbuilt.Answer(new Vector2(0, 13));

    public List<Vector2> GetPath() => Unbuilt.Answer(new List<Vector2>());

    public void RecalcPath(bool clearPath) => Unbuilt.Skip();
}
