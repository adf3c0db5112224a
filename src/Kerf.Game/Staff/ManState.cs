namespace Kerf.Game.Staff;

/// <summary>One member of staff.</summary>
[Serializable]
public sealed class ManState() : SceneObjectState("")
{
    public bool inTransit;

    public enum ManType { Worker, Engineer, Repairer }

    public ManDescription ManDescription => Unbuilt.Answer(new ManDescription());

    public int CountOrders() => Unbuilt.Answer(0);

    public void ValidateOrders() => Unbuilt.Skip();

    public override string SceneObjectIdPrefix() => "Man_";
}
