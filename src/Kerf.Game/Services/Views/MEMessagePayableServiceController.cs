/*
 * Fills the card of a paid service and keeps it current. InitView stores the description and draws
 * the price, the notes and the toggle; Update follows what can change while the card is open, the
 * lock on buying and the doubling of profit. Throwing the toggle makes a description of the other
 * form and runs InitView again with it, so the card is redrawn in place. Apart from Compose, the
 * methods read the stored description, so InitView must come before them.
 */
using static Kerf.Game.Services.Payable.PayableServiceItemDescription;

namespace Kerf.Game.Services.Views;

/// <summary>The card of a paid service: its whole price, the switch to its other form, and the advert that doubles a collection.</summary>
public sealed class MEMessagePayableServiceController : MEMessageContentController
{
    const string Cost = "service.cost", Instant = "service.instant", Doubled = "service.doubled", FeeOnly = "service.feeOnly";

    /// <summary>The price has at most four parts.</summary>
    readonly PriceSum cost = PriceSum.Build("cost", most: 4);

    readonly Text feeOnlyNote = Kit.Muted(FeeOnly).Named("note").Tinted(Kit.BadText).Wrapped();
    readonly Toggle switchToPremiumToggle = Kit.Toggle("premium");
    readonly Image premiumToggleRocketIcon = Kit.Icon(Icons.Rocket);
    readonly ProfitX2AdButtonController profitX2AdButtonController = new();
    readonly Text x2GOTxt = Kit.Heading(Doubled).Named("doubled").Tinted(Kit.GoodText).Centered();

    PayableServiceItemDescription serviceDescription = null!;
    bool buyButtonIsEnabled = true;

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        // Stored before the base call, because InitBuyButtons overrides a hook of the base and
        // reads this field instead of its own argument.
        serviceDescription = (PayableServiceItemDescription)item!;
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        var (parts, areAlternatives) = serviceDescription.CostParts();
        cost.Show(parts, areAlternatives);
        feeOnlyNote.SetActive(serviceDescription.IsQuoteIncomplete);
        // The parent is the row made in Compose, so the rocket and the caption disappear along
        // with the toggle. Compose must have run by now, or there is no parent.
        switchToPremiumToggle.Owner.Parent!.SetActive(serviceDescription.IsPremiumAllowed);
        // An ordinary change would reach the handler bound in Compose, which calls SwitchToPremium
        // and so comes back into InitView.
        switchToPremiumToggle.SetSilently(serviceDescription.IsPremium);
        premiumToggleRocketIcon.IsGrey = !serviceDescription.IsPremium;
        // Starts from "enabled", so that the Update below locks the tile at once if the service
        // can't be bought, and leaves it alone otherwise.
        buyButtonIsEnabled = true;
        Update();
    }

    public override void InitEduView()
    {
        if (serviceDescription.Type != ServiceType.BuyAll)
            return;

        StoryState.PointAt(prices.buyGoldButton, typeof(StoryStateEdu_RunProduct2));
        StoryState.PointAt(prices.buyGoldButton, typeof(StoryStateEdu_NewLvl));
    }

    /// <summary>A refused switch answers the same form, and showing that puts the toggle back.</summary>
    public void SwitchToPremium()
    {
        var next = SwitchToPremiumDescription(serviceDescription);
        next.RememberChoice();
        // A form without a price has nothing to sell here, so the window closes. The choice has
        // been remembered by then in either case.
        if (next.HasPrice)
            InitView(next, visibleBuyButton, null);
        else
            parentWindow?.CloseIfActive();
    }

    internal SceneObject Compose()
    {
        switchToPremiumToggle.OnValueChanged.Bind(_ => SwitchToPremium());
        // The advert and the "doubled" text share the price row; Update shows one of them at most.
        prices.Row.Holding(profitX2AdButtonController.Flexible(), x2GOTxt.Flexible());
        return Compose(
            "service",
            descriptionText,
            feeOnlyNote,
            Kit.Row(premiumToggleRocketIcon, Kit.Strong(Instant), Kit.Spacer(), switchToPremiumToggle),
            Kit.Divider(),
            Kit.Row(Kit.Body(Cost).Tinted(Palette.Muted), Kit.Spacer(), cost.Owner),
            ExperienceLine(),
            prices.Row);
    }

    protected override void InitBuyButtons(ItemDescription item, SceneObjectState? sceneObjectState)
    {
        var service = serviceDescription;
        prices.ShowPrices(service.priceRUB, service.priceGold, service.priceRb,
            (service.AdditionalPriceAg, service.AdditionalPriceAu, service.AdditionalPriceRb));
        prices.Wire((button, currency) => service.AddListenerBuyButton(button, sceneObjectState, currency, parentWindow));
    }

    protected override void Update()
    {
        // Acts only when the answer changes, so LockTile isn't called on each update. Null stands
        // for no reason to lock.
        if (serviceDescription.BuyButtonIsEnabled() != buyButtonIsEnabled)
        {
            buyButtonIsEnabled = !buyButtonIsEnabled;
            LockTile(buyButtonIsEnabled ? null : CommonText.NothingOwed);
        }

        // When all profit is collected, exactly one of the two shows: the advert before the
        // doubling is active, the text after. Other services show neither.
        var collectsProfit = serviceDescription.Type == ServiceType.GetAllProfit;
        profitX2AdButtonController.SetActive(collectsProfit && !OrderManager.isX2ProfitActive);
        x2GOTxt.SetActive(collectsProfit && OrderManager.isX2ProfitActive);
    }
}
