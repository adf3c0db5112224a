namespace Kerf.Game.Screens.EntityInfo;

/// <summary>An item's picture in its well, with a padlock that names the level at which it opens.</summary>
public sealed class ItemPicture
{
    public const string FromLevel = "card.from-level";

    public readonly Image itemIcon = Kit.Icon();

    /// <summary>At the upper right, clear of the badge that a portrait has at its lower right.</summary>
    readonly Image subIcon1 = Kit.Icon(size: 110).At(Anchor.TopRight, -Kit.Gap, -Kit.Gap).Inactive();
    readonly IconText lockIcon = Kit.Chip("", Palette.Ink, Glyphs.Lock).Named("lock").At(Anchor.TopLeft, 12, -12).Inactive();

    public ItemPicture(float margin = Kit.Gap) => Well = Kit.Well(itemIcon, margin).Holding(subIcon1, lockIcon);

    public SceneObject Well { get; }

    public void Show(ItemDescription item)
    {
        (itemIcon.Sprite, subIcon1.Sprite) = (item.iconSprite, item.SubIcon1);
        subIcon1.SetActive(item.SubIcon1 is not null);
        lockIcon.Text.Value = LangManager.Format(FromLevel, item.playerLvl);
        lockIcon.SetActive(!item.IsAvailable());
    }
}
