/*
 * Wraps one rank as an ItemDescription: the constructor takes label and icon from the enum value,
 * and the overrides answer for an entry that is only displayed, with no button listeners and a
 * purchase that does nothing but report true.
 */
namespace Kerf.Game.Economy.Levels;

/// <summary>A rank as a catalogue entry, so that the ladder can be shown as a list.</summary>
public sealed class PlayerStatusDescription : ItemDescription
{
    public readonly PlayerStatusManager.StatusType statusType;

    public PlayerStatusDescription(PlayerStatusManager.StatusType statusType) : base(statusType.ToString())
    {
        this.statusType = statusType;
        tileTxtLbl = statusType.ToDescriptionLabel();
        iconSprite = Icons.Rank((int)statusType);
        Translate();
    }

    public override string ResourcesPath() => "PlayerStatus/";

    public override bool BuyMethod(Currency currency) => true;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) { }

    public override Template GetTilePrefab(ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTilePlayerStatus;

    public override bool ScaleIcon() => false;

    /// <summary>
    /// LevelUpRewards.OpenedAt filters on this, so a rank is not presented among the things that a
    /// level opens.
    /// </summary>
    public override bool ShowInLvlInfoWindow() => false;
}
