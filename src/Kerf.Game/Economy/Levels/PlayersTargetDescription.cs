namespace Kerf.Game.Economy.Levels;

/// <summary>A long-term goal as a catalogue entry. The game sets none at present: the tasks have taken their place.</summary>
public sealed class PlayersTargetDescription(string itemId) : ItemDescription(itemId)
{
    public override string ResourcesPath() => "PlayersTargets/";

    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) { }

    public override bool ShowInLvlInfoWindow() => false;
}
