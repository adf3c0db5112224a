namespace Kerf.Game.Services.Views;

/// <summary>The button under the balances that shows while an advert is ready, and leads to the Bank.</summary>
public sealed class AdvertIconSceneController(Button advertButton) : Component
{
    const string Caption = "advert.freeCoins";
    const int StartLevel = 3;

    public static readonly Template Template = new("advertIcon", () =>
    {
        var button = OfferButton.Build("freeCoins", Icons.Advert, ShowDonateWindow, Caption).Inactive();
        return Kit.Column(button).With(new AdvertIconSceneController(button));
    });

    public static void ShowDonateWindow() => Scene.Find<DonateWindowController>()?.ShowDonateWindow();

    protected override void Update() =>
        advertButton.SetActive(GameDataManager.Loaded?.playerState.Lvl >= StartLevel && AdvertManager.Instance.AdvertIsReady(false));
}
