namespace Kerf.Game.Plant.Machines;

/// <summary>A machine model.</summary>
public sealed class MachineDescription() : ItemDescription("None")
{
    public enum TypeOfMachine { None, LP1, KO2 }

    public string PrefabId => Unbuilt.Answer("");

    public TypeOfMachine typeOfMachine;

    public bool isRobot;

    public override string ResourcesPath() => Unbuilt.Answer("");

    public override bool BuyMethod(Currency currency) => Unbuilt.Answer(false);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => Unbuilt.Skip();
}
