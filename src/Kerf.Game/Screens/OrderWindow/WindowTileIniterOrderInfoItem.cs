/*
 * Shows one item that a product needs as a clickable card with a have/need count. The order window
 * sets orderDescription and itemDescription and then calls Init, which derives the numbers through
 * CalcQty and GetCountText. An empty item leaves a dimmed card with a lock. Research state is read
 * again on each Update, whereas the count changes only with the next Init. A click leads to the
 * research window or to the item's message, depending on that state.
 */
namespace Kerf.Game.Screens.OrderWindow;

/// <summary>One machine or kind of staff that a product needs, with how many of them the player has.</summary>
public sealed class WindowTileIniterOrderInfoItem : WindowTileIniter
{
    /// <summary>
    /// A float on purpose: dividing by a whole number would drop the fraction before Ceiling could
    /// round it up.
    /// </summary>
    const float MachinesPerEngineer = 3;

    public OrderDescription? orderDescription;

    readonly Image productIcon = Kit.Icon().Flexible();
    readonly Text nameText = Kit.Label("", Kit.SmallestSize, Palette.Ink).Wrapped(2).Aligned(Anchor.Center);
    readonly Text itemCountText = Kit.Heading().Named("count").Centered();
    readonly Image lockIcon = Kit.Glyph(Glyphs.Lock, 44, Palette.Line).At(Anchor.Center).Floating();
    readonly Image researchIcon = Kit.Glyph(Glyphs.Flask, 36).Named("research").At(Anchor.TopRight, -8, -8).Floating();

    /// <summary>For engineers the first two count the machines that they serve, and the last two count heads.</summary>
    public readonly record struct Qty(int Needed, int Available, int NeededByService = 0, int AvailableByService = 0)
    {
        /// <summary>
        /// Available is capped at Needed in CalcQty, so this means that the two are equal. A need
        /// of zero counts as enough.
        /// </summary>
        public bool IsEnough => Available >= Needed;
    }

    public static bool ItemDescriptionIsEngineer(ItemDescription item) => item is ManDescription { manType: ManState.ManType.Engineer };

    public static Qty CalcQty(ItemDescription item, OrderDescription order)
    {
        if (!ItemDescriptionIsEngineer(item))
        {
            var needed = order.GetNeededQtyItem(item, false);
            // The cap keeps the display from passing the need: with three needed and five
            // available, the tile reads 3/3.
            return new(needed, Math.Min(needed, order.CountItemAvailable(item, false)));
        }

        var kind = (ManDescription)item;
        // The flag switches the unit: false gives the machines to be served, true the engineers to
        // serve them. In CountManAvailable below the flag runs the other way round.
        var (machines, engineers) = (order.GetNeededEmpls(kind.manType, false), order.GetNeededEmpls(kind.manType, true));
        return new(machines, Math.Min(machines, order.CountManAvailable(kind, true)), engineers,
            Math.Min(engineers, order.CountManAvailable(kind, false)));
    }

    /// <summary>
    /// For engineers, the machines still unserved are turned into missing heads, rounded up. With 7
    /// machines, 3 of them served, and 3 engineers needed, 4 / 3 rounds up to 2 missing, which
    /// gives 1/3. Other items show their counts directly.
    /// </summary>
    public static string GetCountText(ItemDescription item, Qty qty) => ItemDescriptionIsEngineer(item)
        ? $"{qty.NeededByService - (int)MathF.Ceiling((qty.Needed - qty.Available) / MachinesPerEngineer)}/{qty.NeededByService}"
        : $"{qty.Available}/{qty.Needed}";

    public override bool NeedCheckItemDescription() => false;

    public override void Init()
    {
        base.Init();
        // Parts are switched in both directions on each Init, because the same tile is filled
        // again when the window shows another product.
        foreach (var part in (Component[])[productIcon, nameText, itemCountText])
            part.SetActive(itemDescription is not null);
        lockIcon.SetActive(itemDescription is null);
        Owner.Opacity = itemDescription is null ? 0.55f : 1;
        UpdateResearchIcon();
        // An empty tile stops here, before orderDescription and the item are used for the count.
        if (itemDescription is not { } item)
            return;

        var qty = CalcQty(item, orderDescription!);
        (productIcon.Sprite, nameText.Value) = (item.iconSprite, item.tileTxt);
        (itemCountText.Value, itemCountText.Color) = (GetCountText(item, qty), qty.IsEnough ? Kit.GoodText : Kit.BadText);
    }

    public override void ShowMainEngineerMessage(bool visibleBuyButtons)
    {
        // Research comes first: a machine that still needs it opens the research window. Staff,
        // and machines without research, count as Finished and go straight to the message, which
        // follows the order window's button flag.
        if (ResearchStatus() != ItemResearchState.Status.Finished)
            itemDescription!.ShowResearchInfoWindow(this);
        else
            ShowMainEngineerMessageFromOrderInfo(orderDescription!, WindowOrdersInfoController.Instance.AcceptButtonsIsVisible);
    }

    internal SceneObject Compose(string name)
    {
        var card = Kit.Card(productIcon.Wide(0), nameText, itemCountText, lockIcon, researchIcon).Named(name)
            .Padded(Kit.SmallGap, Kit.SmallGap).Spaced(0);
        card.Clickable(() => ShowMainEngineerMessage(true));
        return card.With(this);
    }

    /// <summary>
    /// Polled because research can start or finish while the window stays open, with no call to
    /// Init.
    /// </summary>
    protected override void Update() => UpdateResearchIcon();

    ItemResearchState.Status ResearchStatus() =>
        itemDescription is MachineDescription model && model.UseResearch() ? model.GetItemResearchStatus() : ItemResearchState.Status.Finished;

    void UpdateResearchIcon()
    {
        var status = ResearchStatus();
        researchIcon.SetActive(status != ItemResearchState.Status.Finished);
        // Red marks research that has not begun, and blue any other unfinished state. The icon is
        // hidden once research is finished.
        researchIcon.Color = status == ItemResearchState.Status.None ? Palette.Red : Palette.Blue;
    }
}
