namespace Kerf.Game.Services.Views;

/// <summary>The card of the speed-up's bank of time, with the advert that fills it.</summary>
public sealed class MEMessageProductionSpeedUpController : MEMessageContentController
{
    const string AdvertReward = "LBWW0003";
    const int AdvertMinutes = 60;

    readonly TimeText timeProgressbarText = new(Kit.Strong().Named("banked"));
    readonly ProductionSpeedUpAdButton advertButton = new();
    ProgressBar timeProgressbar = null!;

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        parentWindow?.Frame?.Title.Value = ProductionSpeedUpManager.TitleStr();
        (picture.itemIcon.Sprite, descriptionText.Value) = (UIIconRepository.Instance.productionSpeedUp, ProductionSpeedUpManager.DescriptionStr());
        advertButton.Button.Caption.Value = LangManager.Format(AdvertReward, Singleton.Int2Str(AdvertMinutes, true));
        prices.Row.SetActive(ProductionSpeedUpManager.CanBuy());
        Update();
    }

    internal SceneObject Compose()
    {
        prices.buyRbButtonBig.OnClick.Bind(static () => ProductionSpeedUpManager.BuyFullTimeRbRequest(ProductionSpeedUpManager.PriceRbPercent()));
        timeProgressbar = Kit.Bar(Palette.Gold, 52, timeProgressbarText.Text);
        return Compose("speedUp", descriptionText, timeProgressbar, Kit.Space(0), advertButton, prices.Row);
    }

    protected override void Update()
    {
        timeProgressbar.Value = ProductionSpeedUpManager.GetSpeedUpTimePercent();
        timeProgressbarText.Show((int)MathF.Round(ProductionSpeedUpManager.GetSpeedUpTime()));
        if (ProductionSpeedUpManager.CanBuy())
            prices.ShowPrices(0, 0, ProductionSpeedUpManager.PriceRbPercent());
    }
}
