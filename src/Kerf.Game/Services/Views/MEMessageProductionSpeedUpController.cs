/*
 * Shows how full the speed-up bank is and offers two ways to fill it, an advert and a purchase
 * with rubies. InitView writes the texts that stay put and then calls Update, which redraws the
 * bar, the time and the price from ProductionSpeedUpManager.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The card of the speed-up: how full its bank is, and the advert that fills it.</summary>
public sealed class MEMessageProductionSpeedUpController : MEMessageContentController
{
    const string AdvertReward = "LBWW0003", Banked = "speedUp.banked";
    /// <summary>
    /// The cast comes before the division, so a part of a minute is dropped: 3,650 seconds at 60 to
    /// the minute would give 60.
    /// </summary>
    const int RewardMinutes = (int)ProductionSpeedUpManager.SPEED_UP_ADVERT_REWARD / Singleton.SEC_IN_MIN;

    readonly TimeText timeProgressbarText = new(Kit.Strong().Named("time"));
    readonly ProgressBar timeProgressbar;
    readonly ProductionSpeedUpAdButton adButton = new();
    readonly KitButton buyRbButton = Kit.PriceButton("rubies", Currency.Rb, BuyTimeRb);

    /// <summary>
    /// The bar is made here because a field initialiser can't read another instance field, and the
    /// bar needs the time text as its label.
    /// </summary>
    public MEMessageProductionSpeedUpController() => timeProgressbar = Kit.Bar(height: 56, label: timeProgressbarText.Text);

    /// <summary>
    /// The price is worked out at the press and goes along with the request.
    /// </summary>
    public static void BuyTimeRb() => ProductionSpeedUpManager.BuyFullTimeRbRequest(ProductionSpeedUpManager.PriceRbPercent());

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        parentWindow?.Frame?.Title.Value = ProductionSpeedUpManager.TitleStr();
        picture.itemIcon.Sprite = UIIconRepository.Instance.productionSpeedUp;
        descriptionText.Value = ProductionSpeedUpManager.DescriptionStr();
        adButton.Button.Caption.Value = LangManager.Format(AdvertReward, RewardMinutes);
        buyRbButton.SetActive(ProductionSpeedUpManager.CanBuy());
        Update();
    }

    internal SceneObject Compose() => Compose(
        "speedUp",
        descriptionText,
        Kit.Body(Banked).Tinted(Palette.Muted),
        timeProgressbar,
        Kit.Space(Kit.SmallGap),
        Kit.Actions(adButton, buyRbButton));

    protected override void Update()
    {
        // The price is rewritten only while buying is possible; InitView decides whether the
        // button shows.
        if (ProductionSpeedUpManager.CanBuy())
            buyRbButton.Caption.Value = Singleton.Int2Str(ProductionSpeedUpManager.PriceRbPercent(), true);

        timeProgressbar.Value = ProductionSpeedUpManager.GetSpeedUpTimePercent();
        timeProgressbarText.Show((int)MathF.Round(ProductionSpeedUpManager.GetSpeedUpTime()));
    }
}
