namespace Kerf.Game.Services.Views;

/// <summary>The card of a paid service, with the switch between its plain and its premium form.</summary>
public sealed class MEMessagePayableServiceController : MEMessageContentController
{
    const string Cost = "service.cost", Premium = "service.premium";

    readonly Text costText = Kit.Strong().Named("cost");
    readonly Toggle switchToPremiumToggle = Kit.Toggle("premium");
    readonly Image premiumToggleRocketIcon = Kit.Icon(Icons.Rocket);
    readonly ProfitX2AdButtonController profitX2AdButtonController = new();
    readonly Text x2Text = Kit.Title().Named("x2").Tinted(Kit.GoodText);
    SceneObject premiumRow = null!;
    PayableServiceItemDescription serviceDescription = null!;

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        var service = serviceDescription = (PayableServiceItemDescription)item!;
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        costText.Value = service.CostStr();
        premiumRow.SetActive(service.IsPremiumAllowed);
        switchToPremiumToggle.SetSilently(service.IsPremium);
        premiumToggleRocketIcon.IsGrey = !service.IsPremium;
        InitViewX2AdButton();
    }

    public override void InitEduView()
    {
        if (serviceDescription.Type == PayableServiceItemDescription.ServiceType.BuyAll)
            StoryState.PointAt(prices.buyGoldButton, typeof(StoryStateEdu_RunProduct2));
    }

    internal SceneObject Compose()
    {
        switchToPremiumToggle.OnValueChanged.Bind(_ => SwitchToPremium());
        x2Text.Value = "x2";
        premiumRow = Kit.Row(premiumToggleRocketIcon, Kit.Body(Premium), Kit.Spacer(), switchToPremiumToggle);
        return Compose("service", descriptionText, premiumRow, Kit.Divider(), Kit.Line(Cost, costText), ExperienceLine(),
            Kit.Row(prices.Row.Flexible(), profitX2AdButtonController, x2Text));
    }

    protected override void InitBuyButtons(ItemDescription item, SceneObjectState? sceneObjectState)
    {
        prices.ShowPrices(item.priceRUB, item.priceGold + serviceDescription.AdditionalPriceAu, item.priceRb);
        prices.Wire((button, currency) => serviceDescription.AddListenerBuyButton(button, sceneObjectState, currency, parentWindow));
    }

    protected override void LockTile(bool isLocked) => prices.Lock(!serviceDescription.BuyButtonIsEnabled());

    protected override void Update()
    {
        LockTile(false);
        InitViewX2AdButton();
    }

    void InitViewX2AdButton()
    {
        var isCollecting = serviceDescription.Type == PayableServiceItemDescription.ServiceType.GetAllProfit;
        profitX2AdButtonController.SetActive(isCollecting && !OrderManager.isX2ProfitActive);
        x2Text.SetActive(isCollecting && OrderManager.isX2ProfitActive);
    }

    /// <summary>A refused switch answers with the same service, whose redrawing flips the toggle back.</summary>
    void SwitchToPremium()
    {
        var other = PayableServiceItemDescription.SwitchToPremiumDescription(serviceDescription);
        other.RememberChoice();
        if (other.HasPrice)
            InitView(other, visibleBuyButton, null);
        else
            parentWindow?.CloseIfActive();
    }
}
