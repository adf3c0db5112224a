/*
 * Shows one shop item on a card that either offers research, shows its progress or sells the item.
 * Init fills the card from itemDescription and hands the status to InitViewByItemResearchStatus,
 * which picks the visible controls, sets the prices and then applies the lock. While research
 * runs, UpdateViewFromResearch refreshes the figures alone. The gold button has two uses, buying
 * the item and finishing its research early.
 */
namespace Kerf.Game.Screens.ShopWindow;

/// <summary>The shop's card of a machine or a hall. A model that is not researched yet offers its research in place of its prices.</summary>
public sealed class WindowTileIniterBuyItem : WindowTileIniter
{
    const string ResearchFor = "shop.research-for", OpensAtLevel = "shop.opens-at-level";

    public static readonly Template Template = new("tile", () => new WindowTileIniterBuyItem().Compose());

    readonly ItemPicture picture = new();
    readonly Text productDescriptionText = Kit.Strong().Wrapped(2).Aligned(Anchor.Left);
    readonly Text aboutText = Kit.Muted().Wrapped();
    readonly PriceButtons prices = new();
    readonly ResearchBar progress = new(Kit.ButtonHeight);
    readonly KitButton researchButton = Kit.Button("research", ButtonStyle.Accent, MachineResearchWindowController.Research).WithGlyph(Glyphs.Flask);

    /// <summary>
    /// Needs itemDescription to be set before Init runs; WhyLocked reads the field directly and
    /// bears null.
    /// </summary>
    ItemDescription Item => itemDescription!;

    public override void Init()
    {
        base.Init();
        Item.GetItemResearchState()?.LinkView(this);
        Owner.Named(Item.itemId);
        picture.Show(Item);
        productDescriptionText.Value = Item.tileTxt;
        aboutText.Value = Item is MachineDescription model
            ? $"{MEMessageMachineController.WorkerOf(model)}\n"
                + $"{LangManager.Translate(MEMessageMachineController.ServiceLife)} {MEMessageMachineController.ServiceLifeOf(model)}"
            : Item.description;
        // An item without research counts as finished, so it goes straight to its prices.
        InitViewByItemResearchStatus(Item.UseResearch() ? Item.GetItemResearchStatus() : ItemResearchState.Status.Finished);
    }

    public override void InitViewByItemResearchStatus(ItemResearchState.Status status)
    {
        // None shows the research button without the price row; Started shows the row with the
        // progress bar in it; any other status shows the row without the bar.
        researchButton.SetActive(status == ItemResearchState.Status.None);
        researchButton.Caption.Value = LangManager.Format(ResearchFor, Singleton.Int2Str(Item.ItemResearchPrice(Currency.RUB), true));
        prices.Row.SetActive(status != ItemResearchState.Status.None);
        progress.Bar.SetActive(status == ItemResearchState.Status.Started);
        if (status == ItemResearchState.Status.Started)
        {
            // Running research is finished for gold alone, so the other two figures are zero.
            prices.ShowPrices(0, Item.FinishResearchPrice(Currency.Gold, Item.GetItemResearchState()), 0);
            prices.Wire((button, currency) => Item.AddShopTileButtonListenersFinishResearch(button, this, currency));
            if (Item.GetItemResearchState() is { } research)
                progress.Show(research);
        }
        else
        {
            prices.Offer(Item, this);
        }

        // Only machines are locked here; for a hall isLocked is false whatever its level.
        var isLocked = Item is MachineDescription && (!Item.IsAvailable() || StoryStateEdu.IsMachineShopLocked());
        // The reason comes from the card itself, as its research button needs one too.
        prices.Lock(isLocked ? OpensAtLevel : null);
        researchButton.Interactable = !isLocked;
    }

    /// <summary>Why the card's buttons are grey: a level not reached yet, or a step of the tutorial still to come.</summary>
    string WhyLocked() => itemDescription is not MachineDescription model ? ""
        : !model.IsAvailable() ? LangManager.Format(OpensAtLevel, model.PlayerLvlStrNotZero())
        : StoryStateEdu.IsMachineShopLocked() ? LangManager.Translate(StoryStateViewLock.NotYet)
        : "";

    /// <summary>
    /// Changes only the gold caption and the bar, as InitViewByItemResearchStatus has already wired
    /// the buttons. Calls for research that is not running are ignored.
    /// </summary>
    public override void UpdateViewFromResearch(ItemResearchState itemResearchState)
    {
        if (!Item.UseResearch() || itemResearchState.currentStatus != ItemResearchState.Status.Started)
            return;

        prices.buyGoldButton.Caption.Value = Singleton.Int2Str(Item.FinishResearchPrice(Currency.Gold, itemResearchState), true);
        progress.Show(itemResearchState);
    }

    public override void ShowMainEngineerMessage(bool visibleBuyButtons)
    {
        // A special offer opens the base message whatever its research status; for other items,
        // unfinished research opens the research window instead.
        if (Item.isSpecOffer || Item.GetItemResearchStatus() == ItemResearchState.Status.Finished)
            base.ShowMainEngineerMessage(visibleBuyButtons);
        else
            Item.ShowResearchInfoWindow(this);
    }

    public override void InitEduView()
    {
        if (StoryStateEduTrigger.IsEduTriggerActive && Item is WorkshopDescription hall && hall.PriceValue(Currency.RUB) > 0)
            StoryState.PointAt(prices.buyRUBButton, typeof(StoryStateEduTrigger_NewWorkshop));
    }

    SceneObject Compose()
    {
        picture.Well.Flexible().Clickable(() => ShowMainEngineerMessage(true));
        researchButton.OnClick.Bind(() => Item.ShowResearchInfoWindow(this));
        // WhyLocked is passed as a method, not as a finished text, because the card has no item
        // yet when it is composed.
        foreach (var button in (ReadOnlySpan<Button>)[researchButton, prices.buyRUBButton, prices.buyGoldButton])
            Refusal.Explain(button, WhyLocked);

        // The bar sits inside the price row, so hiding the row hides the bar too.
        prices.Row.Holding(progress.Bar.Flexible());
        prices.buyRUBButton.Caption.Size = prices.buyGoldButton.Caption.Size = Kit.MutedSize;
        prices.buyRUBButton.Icon.Sized(34, 34);
        prices.buyGoldButton.Icon.Sized(34, 34);
        prices.buyRUBButton.Owner.Flex = 1.4f;
        return Kit.ListCard(picture.Well, productDescriptionText, aboutText, prices.Row, researchButton).With(this);
    }
}
