namespace Kerf.Game.Ui.Lists;

/// <summary>An icon and a name, for lists whose own tile is still <see cref="Unbuilt"/>. It goes with its last use.</summary>
sealed class PlainTile : WindowTileIniter
{
    public static readonly Template Card = new("PlainCard", () => Build(tile => Kit.ListCard(Kit.Well(tile.icon).Flexible(), tile.name)));
    public static readonly Template Row = new("PlainRow", () => Build(tile => Kit.TableRow(tile.icon, tile.name)));
    public static readonly Template Content = new("PlainContent", () => new SceneObject("").With(new WindowContentController()));

    readonly Image icon = Kit.Icon(size: 72);
    readonly Text name = Kit.Heading();

    public override bool NeedCheckItemDescription() => false;

    public override void Init() => (icon.Sprite, name.Value) = (itemDescription?.iconSprite, itemDescription?.Name() ?? "");

    static SceneObject Build(Func<PlainTile, SceneObject> layOut)
    {
        var tile = new PlainTile();
        return layOut(tile).With(tile);
    }
}
