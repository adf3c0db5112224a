namespace Kerf.Game.Plant.Machines;

/// <summary>One machine.</summary>
[Serializable]
public sealed class MachineState() : SceneObjectState("")
{
    public string orderId = "";

    public string OrderId { get => orderId; set => orderId = value; }

    public MachineDescription MachineDescription => Unbuilt.Answer(new MachineDescription());

    public override string SceneObjectIdPrefix() => "Machine_";
}
