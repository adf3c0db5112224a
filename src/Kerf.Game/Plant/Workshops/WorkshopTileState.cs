namespace Kerf.Game.Plant.Workshops;

/// <summary>A tile that a machine holds.</summary>
[Serializable]
public sealed class WorkshopTileState() : SceneObjectState("")
{
    public override string SceneObjectIdPrefix() => "WorkshopTile_";
}
