namespace Kerf.Game.Staff.Views;

/// <summary>The walking figure of one member of staff.</summary>
public class ManController : IsoObject
{
    public bool needRespawn;

    public Vector2 GetSpawnPos() => Unbuilt.Answer(new Vector2(0, 13));

    public void SetPath(List<Vector2> path, bool needDestroy) => Unbuilt.Skip();
}
