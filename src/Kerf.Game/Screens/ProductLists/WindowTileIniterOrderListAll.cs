/*
 * Shows one product as a row with its profit and two icons for machines and staff. Everything is
 * written in Init, so a change in stock or staff shows only after Init runs again.
 */
namespace Kerf.Game.Screens.ProductLists;

/// <summary>A product as a row, with whether its machines and staff are at hand. No list uses it at present.</summary>
public sealed class WindowTileIniterOrderListAll : WindowTileIniter
{
    public static readonly Template Template = new("tile", () => new WindowTileIniterOrderListAll().Compose());

    readonly Text descriptionText = Kit.Strong().Flexible(), profitText = Kit.Strong();
    readonly Image machinesIcon = Kit.Glyph(Glyphs.Machine), emplsIcon = Kit.Glyph(Glyphs.People);

    /// <summary>
    /// Requires itemDescription to be an OrderDescription before Init; the button reads it again at
    /// each click.
    /// </summary>
    OrderDescription Product => (OrderDescription)itemDescription!;

    public override void Init()
    {
        base.Init();
        (descriptionText.Value, profitText.Value) = (Product.description, UIManager.BuildProfitOrderTextMultiColor(Product, "/", false));
        machinesIcon.Color = Product.MachinesIsAivailable() ? Palette.Green : Palette.Red;
        emplsIcon.Color = Product.EmplsIsAivailable() ? Palette.Green : Palette.Red;
    }

    /// <summary>
    /// The order window ignores a product that is not unlocked, so the button does nothing for one.
    /// </summary>
    SceneObject Compose() => Kit.TableRow(descriptionText, profitText, machinesIcon, emplsIcon, Kit.PrimaryButton(
        "take", WindowOrdersInfoController.StartProduction, () => WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(Product, true))
            .Small()).With(this);
}
