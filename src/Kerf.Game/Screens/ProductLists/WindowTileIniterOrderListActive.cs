/*
 * Shows one running order as a row with its name, progress and buttons for details and cancelling.
 * Init writes the name once, while Update redraws progress and remaining time. The buttons read
 * Order when clicked, so they act on the state the row holds then.
 */
namespace Kerf.Game.Screens.ProductLists;

/// <summary>A running order as a row. No list uses it at present.</summary>
public sealed class WindowTileIniterOrderListActive : WindowTileIniter
{
    public static readonly Template Template = new("tile", () => new WindowTileIniterOrderListActive().Compose());

    readonly Text descriptionText = Kit.Strong().Flexible();
    readonly ResearchBar cycle = new();

    /// <summary>
    /// The row must be given an OrderActiveState before Init or Update runs; another type fails at
    /// this cast.
    /// </summary>
    OrderActiveState Order => (OrderActiveState)sceneObjectState!;

    public override void Init()
    {
        base.Init();
        descriptionText.Value = Order.OrderDescription.description;
    }

    protected override void Update()
    {
        cycle.Show(Order.ProgressPartOfOne(), Order.TimeLeftStrWithNoDays());
        // Only an order in Process is green; any other status turns the bar red.
        cycle.Bar.Fill.Color = Order.CurStatus == OrderActiveState.Status.Process ? Palette.Green : Palette.Red;
    }

    SceneObject Compose() => Kit.TableRow(descriptionText, cycle.Bar.Wide(400),
        Kit.IconButton("info", Glyphs.Info, () => WindowOrdersInfoController.Instance.ShowOrderInfoWindowActive(Order, true)),
        Kit.IconButton("stop", Glyphs.Stop, () => OrderManager.Instance.CancelOrderDialog(Order), ButtonStyle.Danger)).With(this);
}
