namespace Kerf.Game.Services.Views;

/// <summary>The banner that counts down the last seconds before an advert that the player didn't ask for.</summary>
public sealed class AdvertNotificationController(IconText banner) : Component
{
    public const float TIME_TO_SHOW = 5;

    const string AdvertIn = "LBLA0001";

    /// <summary>Beside the button of the message centre, at the top of the HUD's side column, wherever that is.</summary>
    public static readonly Template Template = new("advertBanner", () =>
    {
        var banner = Kit.Chip("", Palette.Ink, Glyphs.Video).High(56).Inactive();
        return Kit.Row(banner).At(Anchor.TopLeft, 108, -14).Floating().ClickThrough().With(new AdvertNotificationController(banner));
    });

    int shownSeconds = -1;

    /// <summary>Puts the banner and the advert button on the HUD, unless they are there.</summary>
    public static void Install()
    {
        if (Scene.Find<AdvertNotificationController>() is not null || Scene.Find<HudPanel>() is not { } hud)
            return;

        Template.Instantiate(hud.SideColumn);
        AdvertIconSceneController.Template.Instantiate(hud.Offers);
    }

    protected override void Update()
    {
        var isNear = GameDataManager.CanShowInterstitialAdvert() && GameDataManager.InterstitialAdTimeLeft() <= TIME_TO_SHOW;
        banner.SetActive(isNear);
        if (isNear && (int)Math.Round(GameDataManager.InterstitialAdTimeLeft()) is var left && left != shownSeconds)
            banner.Text.Value = LangManager.Format(AdvertIn, shownSeconds = left);
    }
}
