namespace Kerf.Game.Production.Research;

/// <summary>One research.</summary>
[Serializable]
public class ItemResearchState(string itemId) : SceneObjectState(itemId)
{
    public Status currentStatus;

    public enum Status { None, Started, Finished }

    public override string SceneObjectIdPrefix() => "RCHS_";
}
