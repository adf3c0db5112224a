/*
 * Records a tile's position, in the inherited curIsoPos, together with the id of its machine,
 * empty until set.
 */
namespace Kerf.Game.Plant.Workshops;

/// <summary>One tile that a machine holds.</summary>
[Serializable]
public sealed class WorkshopTileState : SceneObjectState
{
    public string machineId = "";

    public WorkshopTileState(Vector2 pos) : base("") => curIsoPos = pos;

    public override string SceneObjectIdPrefix() => "WorkshopTile_";
}
