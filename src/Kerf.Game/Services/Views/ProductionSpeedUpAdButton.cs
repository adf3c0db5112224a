namespace Kerf.Game.Services.Views;

/// <summary>The advert that puts an hour into the speed-up bank.</summary>
public sealed class ProductionSpeedUpAdButton() : AdvertReadyButton("watch", "", skipShowDelay: false)
{
    public override void ShowRewardedAdvert() => ProductionSpeedUpManager.ShowRewardeddvert();
}
