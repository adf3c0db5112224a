/*
 * Presents one thing that a new level opens, with no prices or buy buttons. Init fills the icon,
 * name and kind from itemDescription, and a click on the picture opens the item's own message. A
 * null itemDescription is borne: the name is then empty and the click does nothing.
 */
namespace Kerf.Game.Screens.ShopWindow;

/// <summary>The card of a machine, a product or a kind of staff that a new level opens.</summary>
public sealed class WindowTileIniterNewLvlInfo : WindowTileIniter
{
    public const float Width = 310, Height = 400;

    const string Machine = "levelup.machine", Product = "levelup.product", Staff = "levelup.staff";

    public static readonly Template Template = new("tile", () => new WindowTileIniterNewLvlInfo().Compose());

    readonly Image productIcon = Kit.Icon();
    readonly Text nameText = Kit.Strong().Wrapped(2).Aligned(Anchor.Center);
    readonly Text kindText = Kit.Muted().Centered();

    public override void Init()
    {
        base.Init();
        productIcon.Sprite = itemDescription?.iconSprite;
        // An order is named by its description, any other item by Name().
        nameText.Value = (itemDescription is OrderDescription ? itemDescription.description : itemDescription?.Name()) ?? "";
        // Whatever is neither an order nor staff, null included, is labelled a machine.
        kindText.Value =
            LangManager.Translate(itemDescription switch { OrderDescription => Product, ManDescription => Staff, _ => Machine });
    }

    public override void ShowMainEngineerMessage(bool visibleBuyButtons) =>
        itemDescription?.ShowMainEngineerMessage(visibleBuyButtons, false);

    SceneObject Compose()
    {
        var card = Kit.ListCard(Width, Height, Kit.Well(productIcon).Flexible(), nameText, kindText);
        // Relies on the well being the card's first child.
        card.Children[0].Clickable(() => ShowMainEngineerMessage(false));
        return card.With(this);
    }
}
