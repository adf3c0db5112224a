namespace Kerf.Game.Services.Views;

/// <summary>The advert that ends the running search for a candidate.</summary>
public sealed class EmplSearchButtonAdvertController(bool skipShowDelay = true) : AdvertReadyButton("advert", Caption, skipShowDelay)
{
    const string Caption = "advert.findOne";

    public ManDescription? ManDescription { get; private set; }

    public void Init(ManDescription manDescription)
    {
        ManDescription = manDescription;
        InitView();
    }

    public override void ShowRewardedAdvert()
    {
        // A list may have given this tile to another kind of staff by the time the advert ends.
        var kind = ManDescription;
        if (Adverts.AdvertIsReady(SkipShowDelay))
            Adverts.ShowRewardedAdvert(() => RewardAdvert(kind), skipShowDelay: true, Currency.Gold);
    }

    static void RewardAdvert(ManDescription? kind)
    {
        if (kind is not null)
            HRDataManager.Instance?.FinishSearchingOne(kind);

        Adverts.SetAdvertLastTimeCurrent(0);
    }
}
