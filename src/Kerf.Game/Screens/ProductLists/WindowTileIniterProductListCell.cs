/*
 * Shows one product in the grid and changes its look with three states: locked by level, for sale,
 * or unlocked. InitView gives the cell a product, or null for an empty slot, and calls the update
 * methods, which can also be called singly when one part changes. The state is worked out afresh
 * from the game data each time, and only isTurned and the refresh timer are kept here. A click
 * opens the order window, presses the unlock button or turns the card, according to that state.
 */
namespace Kerf.Game.Screens.ProductLists;

/// <summary>A product's card in the grid. An open one leads to its window; any other turns over, to show what is to come.</summary>
public sealed class WindowTileIniterProductListCell : Component
{
    const string FromLevel = "LBLW0096", Premium = "product.premium", Unlock = "product.unlock";
    const string PlayRotation = "PlayRotation";
    const float IMPROVE_STATE_VIEW_UPDATE_DELAY = 0.5f, TurnSeconds = 0.3f;

    /// <summary>
    /// Pairs of tutorial step and the id of the product card it concerns. A product appears once
    /// for each step that involves it, and InitEduView offers the cell every pair.
    /// </summary>
    static readonly (Type Step, string Product)[] TaughtProducts =
    [
        (typeof(StoryStateEdu_Product1), "1"), (typeof(StoryStateEdu_Machine1), "1"), (typeof(StoryStateEdu_Machine2), "1"),
        (typeof(StoryStateEdu_Machine4), "1"), (typeof(StoryStateEdu_Engineer), "1"), (typeof(StoryStateEdu_Worker), "1"),
        (typeof(StoryStateEdu_RunProduct1), "1"), (typeof(StoryStateEdu_Product2), "2"), (typeof(StoryStateEdu_RunProduct2), "2"),
        (typeof(StoryStateEdu_NewLvl), "3"),
    ];

    readonly Image productIconImage = Kit.Icon();
    readonly Image lockLvlImage = Kit.Glyph(Glyphs.Lock, 64, Palette.Silver).At(Anchor.Center);
    readonly IconText orderQty = Kit.Chip("", Palette.Green, Glyphs.Play).Named("running").At(Anchor.TopLeft, 6, -6);
    readonly Text nameText = Kit.Label("", Kit.SmallestSize, Palette.Ink, bold: true).Wrapped(2).Aligned(Anchor.Center);
    readonly Text availableText = Kit.Muted().Centered().High(Kit.SmallButtonHeight);
    readonly KitButton unlockButton = Kit.PrimaryButton("unlock", Unlock).WithGlyph(Glyphs.Unlock).Small();
    readonly Image qualityIconImage = Kit.Glyph(Glyphs.Star, 30, Palette.Gold);
    readonly ProgressBar improveQualityProgress = Kit.Ring(30, Palette.Blue).Named("research");
    readonly ProgressBar qualityProgressBar = Kit.Bar(Palette.Gold, 16).Flexible();
    readonly Box qualityProgressBarImproveIndicator = Kit.Plate("next", Palette.Blue, 8).Stretched();
    readonly Text qualityText = Kit.Strong().Named("quality");
    readonly Animator animator = new();
    SceneObject qualityRow = null!;
    float improveStateViewUpdateDelay;
    /// <summary>
    /// Whether a level-locked card shows its picture instead of the lock. InitView resets it, so a
    /// new product starts unturned.
    /// </summary>
    bool isTurned;

    public enum ViewState { LockedLvl, LockedBuy, Unlocked }

    /// <summary>
    /// Null in an empty slot. UpdateViewByState, UpdateViewQuality and UpdateActiveOrderQtyView
    /// need a product, so they may be called only on a filled cell.
    /// </summary>
    public OrderDescription? OrderDescription { get; private set; }

    public bool IsUnlocked => OrderDescription is { } product && CalcViewState(product) == ViewState.Unlocked;

    public SceneObject ProductButton => Owner;

    public SceneObject UnlockButton => unlockButton;

    /// <summary>
    /// The level test comes first and wins over IsUnlocked: a level 5 product is LockedLvl for a
    /// level 3 player. Special offers skip the level test. Without a loaded game the result is
    /// LockedLvl, and the player state is not read.
    /// </summary>
    public static ViewState CalcViewState(OrderDescription product) =>
        GameDataManager.Loaded is not { } game || !product.isSpecOffer && product.playerLvl > game.playerState.Lvl ? ViewState.LockedLvl
        : product.IsUnlocked ? ViewState.Unlocked
        : ViewState.LockedBuy;

    public bool IsProductId(string productId) => OrderDescription?.IsOrderId(productId) == true;

    public void InitView(OrderDescription? product)
    {
        (OrderDescription, isTurned) = (product, false);
        // An empty slot is hidden before the method returns, and a reused cell becomes visible
        // again when it gets a product.
        Owner.SetActive(product is not null);
        if (product is null)
            return;

        // Linked only for a real product, and before the view is filled.
        product.LinkCellView(this);
        Owner.Named($"product{product.OrderIdOrig}");
        (productIconImage.Sprite, nameText.Value) = (product.iconSprite, product.description);
        availableText.Value = product.isSpecOffer ? LangManager.Translate(Premium) : LangManager.Format(FromLevel, product.playerLvl);
        UpdateViewByState();
        UpdateImproveView(true);
        InitEduView();
    }

    public void UpdateViewByState()
    {
        var state = CalcViewState(OrderDescription!);
        // Only a level lock hides the picture, and only until the card is turned. A product for
        // sale shows its picture at once.
        var isVeiled = state == ViewState.LockedLvl && !isTurned;
        lockLvlImage.SetActive(isVeiled);
        productIconImage.SetActive(!isVeiled);
        nameText.Color = state == ViewState.LockedLvl ? Palette.Muted : Palette.Ink;
        unlockButton.SetActive(state == ViewState.LockedBuy && !isTurned);
        // Reads the unlock button's active flag, so it must come after the line that sets it. The
        // text and the button thus never show together.
        availableText.SetActive(state != ViewState.Unlocked && !unlockButton.Owner.ActiveSelf);
        qualityRow.SetActive(state == ViewState.Unlocked);
        UpdateViewQuality(OrderDescription!.QualityLevel());
        UpdateActiveOrderQtyView();
    }

    public void UpdateViewQuality(int lvl) =>
        (qualityProgressBar.Value, qualityText.Value) = (OrderDescription!.QualityPercent(lvl), Singleton.Int2Str(lvl, true));

    /// <summary>
    /// An unlocked product keeps its chip even with nothing running; it then reads zero in silver
    /// and turns green from one upwards.
    /// </summary>
    public void UpdateActiveOrderQtyView()
    {
        var running = OrderDescription!.ActiveQty();
        orderQty.SetActive(IsUnlocked);
        orderQty.Text.Value = Singleton.Int2Str(running, true);
        orderQty.Owner.Get<Box>().Color = running > 0 ? Palette.Green : Palette.Silver;
    }

    /// <summary>Shows whether a quality research is running, and how far it has come.</summary>
    public void UpdateImproveView(bool updateAnimations)
    {
        // Reset before the null check, so a direct call also puts off the next timed refresh, and
        // an empty cell doesn't retry on each Update.
        improveStateViewUpdateDelay = 0;
        if (OrderDescription is not { } product)
            return;

        var research = ResearchDataManager.FindProductResearchState(product.itemId);
        // The star and the ring take turns in the same place: the star when no research runs, the
        // ring with its progress when one does.
        qualityIconImage.SetActive(research is null);
        improveQualityProgress.SetActive(research is not null);
        qualityProgressBarImproveIndicator.SetActive(research is not null);
        if (research is null)
            return;

        improveQualityProgress.Value = research.ProgressPercent();
        // The indicator covers the stretch of the bar that the research will add. If
        // QualityPercent gives 0.4 for the present level and 0.6 for the next, it reaches from 0.4
        // to 0.6 of the bar's width.
        var (next, lvl) = (qualityProgressBarImproveIndicator.Owner, product.QualityLevel());
        (next.AnchorMin, next.AnchorMax) = (new(product.QualityPercent(lvl), 0), new(product.QualityPercent(lvl + 1), 1));
    }

    public void InitEduView()
    {
        if (!StoryStateEdu.IsEduActive || OrderDescription is null)
            return;

        foreach (var (step, productId) in TaughtProducts)
            StoryStateEdu_Product1.ProductListCellInitView(this, step, productId);

        // The product for the two quality steps is looked up instead of listed in the table,
        // because it depends on which products are still at level zero. One lookup serves both
        // steps.
        var unimproved = StoryStateEdu_QualityAg.GetFirstOrderIdZeroLevel();
        StoryStateEdu_Product1.ProductListCellInitView(this, typeof(StoryStateEdu_QualityAg), unimproved);
        StoryStateEdu_Product1.ProductListCellInitView(this, typeof(StoryStateEdu_QualityAu), unimproved);
    }

    internal SceneObject Compose()
    {
        // The product is read when the button is clicked, since Compose runs before InitView has
        // set one.
        unlockButton.OnClick.Bind(() => ProductUnlockWindowController.Instance.Show(OrderDescription, true));
        qualityRow = Kit.Row(qualityIconImage, improveQualityProgress, qualityProgressBar.Holding(qualityProgressBarImproveIndicator), qualityText)
            .Spaced(Kit.SmallGap).Padded(4, 0).High(Kit.SmallButtonHeight);

        var well = Kit.Well(productIconImage, Kit.SmallGap).Flexible().Holding(lockLvlImage, orderQty).With(animator);
        // The turn is a change of width: the picture's frame is scaled by the clip's share for 0.3
        // seconds, and the rest state then sets full scale again. Name and buttons lie outside the
        // frame and keep still.
        animator.State("rest", Clip.Still(() => well.Scale = Vector2.One))
            .State("turn", new Clip(TurnSeconds, share => well.Scale = new Vector2(share, 1)) { Next = "rest" })
            .OnTrigger(PlayRotation, "turn");

        var card = Kit.Card(well, nameText, unlockButton, availableText, qualityRow).Padded(12, 12).Spaced(4);
        card.Clickable(Open);
        return card.With(this);
    }

    protected override void Update()
    {
        improveStateViewUpdateDelay += Clock.DeltaTime;
        // The timer adds up frame times and refreshes once it passes half a second. With frames of
        // 0.2 seconds that is the third frame, at 0.6, after which UpdateImproveView sets it back
        // to zero.
        if (improveStateViewUpdateDelay > IMPROVE_STATE_VIEW_UPDATE_DELAY)
            UpdateImproveView(true);
    }

    void Open()
    {
        // The states are tested in turn, so the last branch is left for products locked by level,
        // the only ones that turn over.
        if (IsUnlocked)
        {
            WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(OrderDescription, true);
        }
        else if (CalcViewState(OrderDescription!) == ViewState.LockedBuy)
        {
            // Whoever clicks the picture of a product that is for sale means its button.
            if (unlockButton.Interactable)
                unlockButton.OnClick.Invoke();
        }
        else
        {
            isTurned = !isTurned;
            // The trigger only starts the animation; UpdateViewByState swaps lock and picture in
            // the same click, so the new side is already there during the turn.
            animator.SetTrigger(PlayRotation);
            UpdateViewByState();
        }
    }
}
