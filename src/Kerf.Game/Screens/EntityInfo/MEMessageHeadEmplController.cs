/*
 * Shows a department head in one of two states, for hire or hired, and sells either his hiring or
 * his next level through the shared price buttons. InitView stores the head, lets the base class
 * set up the card, then switches the hired panel and the offer row by the head's state.
 * InitBuyButtons chooses what the price buttons charge and do, and LockTile when they refuse.
 * Other code refreshes an open card through the two public static methods, which look it up in the
 * scene by the head's type.
 */
namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a department head: what he does, and his price, or once hired his level and his bonus.</summary>
public sealed class MEMessageHeadEmplController : MEMessageContentController
{
    public const string PayBonus = "head.pay-bonus", Level = "head.level";

    const string Hire = "head.hire", Improve = "head.improve";

    readonly HeadEmplImprovementDescriptionController headEmplImprovementDescriptionController = new();
    readonly Text levelText = Kit.Strong().Named("level");
    readonly ProgressBar levelBar = Kit.Bar(Palette.Blue).Flexible();
    readonly IconText premiumTimerText = Kit.Chip("", Palette.Orange, Glyphs.Clock).Named("bonusLeft");
    readonly KitButton payPremiumButton = Kit.Button("bonus", ButtonStyle.Accent, PayBonus).WithIcon(Icons.HeadPremium).Small();
    readonly Text offerLabelText = Kit.Strong().Wide(150);
    SceneObject activeViewPanel = null!, offerRow = null!;

    public HeadEmplDescription HeadEmplDescription { get; private set; } = null!;

    /// <summary>
    /// Rebuilds the whole card through InitView, unlike UpdatePremiumTimeIfActive, which rewrites
    /// just the timer. With no card for that type in the scene, both do nothing.
    /// </summary>
    public static void UpdateViewIfActive(HeadEmplDescription.HeadEmplType headEmplType) => Showing(headEmplType)?.UpdateView();

    public static void UpdatePremiumTimeIfActive(HeadEmplDescription.HeadEmplType headEmplType) => Showing(headEmplType)?.UpdatePremiumTime();

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        // Precedes the base call, since InitBuyButtons and LockTile take the head from this
        // property and not from an argument.
        HeadEmplDescription = (HeadEmplDescription)item!;
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        var state = HeadEmplDescription.State;
        activeViewPanel.SetActive(state.IsActive);
        // A hired head has an offer until his top level, whatever visibleBuyButtons says; one not
        // yet hired has it only where buying is allowed. The price buttons sit inside this row and
        // vanish with it.
        offerRow.SetActive(state.IsActive ? !state.IsMaxLevel() : visibleBuyButtons);
        offerLabelText.Value = LangManager.Translate(state.IsActive ? Improve : Hire);
        levelText.Value = LangManager.Format(Level, state.Level);
        (levelBar.Value, levelBar.Fill.Color) = (state.LevelPercent(), state.IsPremiumActive ? Palette.Orange : Palette.Blue);
        payPremiumButton.SetActive(!state.IsPremiumActive);
        premiumTimerText.SetActive(state.IsPremiumActive);
        UpdatePremiumTime();
        headEmplImprovementDescriptionController.Init(HeadEmplDescription);
    }

    internal SceneObject Compose()
    {
        payPremiumButton.OnClick.Bind(() => HeadEmplDescription.PayPremium());
        activeViewPanel = Kit.Row(levelText, levelBar, payPremiumButton, premiumTimerText).Named("hired").High(Kit.SmallButtonHeight);
        offerRow = Kit.Row(offerLabelText, prices.Row.Flexible()).Named("offer");
        return Compose("head", descriptionText, headEmplImprovementDescriptionController.Compose(), activeViewPanel, offerRow);
    }

    protected override void InitBuyButtons(ItemDescription item, SceneObjectState? sceneObjectState)
    {
        var head = HeadEmplDescription;
        if (!head.State.IsActive)
        {
            prices.Offer(head);
        }
        else if (!head.State.IsMaxLevel())
        {
            // A silver price of 0 hides the silver button, leaving gold alone for levels sold only
            // for gold. At the top level neither branch runs, and the row with the buttons is
            // hidden.
            prices.ShowPrices(
                head.State.IsImproveOnlyAu() ? 0 : head.ImproveNextLevelPrice(Currency.RUB), head.ImproveNextLevelPrice(Currency.Gold), 0);
            // Wire visits the ruby button too, which gets the gold action here but stays hidden,
            // as its price is 0.
            prices.Wire((button, currency) => button.OnClick.Add(currency == Currency.RUB ? head.ImproveLevelAg : head.ImproveLevelAu));
        }
    }

    protected override void LockTile(string? lockedBecause, string? detail = null)
    {
        var step = typeof(StoryStateEdu_HeadEmpl);
        var isTaught = StoryState.IsStoryActive(step) && HeadEmplDescription == HeadEmplDescription.HeadOfLaboratory;
        // While the tutorial's head step is unfinished, heads are held back, except the
        // laboratory's during the step itself.
        var isHeld = StoryStateEdu.IsEduActive && !StoryState.IsStoryDone(step) && !isTaught;
        // A hired head ignores both reasons, so they do not block his improvements; otherwise the
        // caller's reason wins over the tutorial's.
        prices.Lock(HeadEmplDescription.State.IsActive ? null : lockedBecause ?? (isHeld ? StoryStateViewLock.NotYet : null), detail);
    }

    /// <summary>
    /// A card that was composed but not yet filled has no head, hence the null check.
    /// </summary>
    static MEMessageHeadEmplController? Showing(HeadEmplDescription.HeadEmplType type) =>
        Scene.FindAll<MEMessageHeadEmplController>().Find(card => card.HeadEmplDescription?.Type == type);

    void UpdateView() => InitView(HeadEmplDescription, visibleBuyButton, null);

    void UpdatePremiumTime() =>
        premiumTimerText.Text.Value = $"x2  {UIManager.Int2TimeStrWithNoDays((int)HeadEmplDescription.State.PremiumTimeLeft(), true)}";
}
