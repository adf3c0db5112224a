namespace Kerf.Game.Services.Views;

/// <summary>The advert that doubles the next collection of all profit.</summary>
public sealed class ProfitX2AdButtonController() : AdvertReadyButton("double", Caption, skipShowDelay: true)
{
    const string Caption = "service.doubleProfit";

    public static void SetProfitX2() => OrderManager.isX2ProfitActive = true;

    public override void ShowRewardedAdvert() => Adverts.ShowRewardedAdvert(SetProfitX2, SkipShowDelay, Currency.Rb);
}
