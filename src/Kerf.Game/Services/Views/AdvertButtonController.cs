/*
 * Shows one rewarded advert on a card and starts it on request. BuildCard lays out the pieces,
 * InitView refreshes the reward and the count, and DonateWindowController answers by currency and
 * tier whether the advert is offered, what it pays and how often.
 */
namespace Kerf.Game.Services.Views;

/// <summary>One of the Bank's adverts that pay currency, with its reward and today's count.</summary>
public sealed class AdvertButtonController(Currency currency, AdvertManager.AdvertRewardTier advertRewardTier)
    : AdvertReadyButton("watch", Watch, skipShowDelay: false)
{
    const string Watch = "advert.watch", Today = "advert.today";

    readonly IconText reward = Kit.Amount(currency, Kit.HeadingSize).Named("reward");
    readonly Text rewardedAdvertDayCounterText = Kit.Muted().Named("count");

    (int Views, int Amount, int Language) shown = (-1, 0, 0);

    protected override bool IsOffered => DonateWindowController.RewardedAdvertCanBeShown(currency, advertRewardTier);

    /// <summary>
    /// The flag is static, so a press on one card makes the others pending too.
    /// </summary>
    protected override bool IsPending => DonateWindowController.adButtonPressedToShow;

    public SceneObject BuildCard() => Kit.Card(
            Kit.Centered(reward), Kit.Centered(Kit.Muted(Today), rewardedAdvertDayCounterText).Spaced(Kit.SmallGap), Button.Small())
        .Named(advertRewardTier.ToString().ToLowerInvariant()).Padded(Kit.Gap, Kit.Gap).Spaced(Kit.SmallGap).Aligned(Anchor.Center);

    public override void ShowRewardedAdvert() => DonateWindowController.ShowRewardedAdvert(currency, advertRewardTier);

    public override void InitView()
    {
        base.InitView();
        var now = (
            Views: DonateWindowController.GetCurrentAdvertPerDay(currency, advertRewardTier),
            Amount: DonateWindowController.GetRewardAdvert(currency, advertRewardTier),
            LangManager.Instance.ChangeCounter);
        // The base is refreshed by now, so this skips just the two texts. The language counter is
        // compared too, so a change of language redraws them, and the starting -1 makes the first
        // call draw.
        if (now == shown)
            return;

        shown = now;
        reward.Text.Value = "+" + Singleton.Int2Str(now.Amount, true);
        rewardedAdvertDayCounterText.Value =
            FormattableString.Invariant($"{now.Views}/{DonateWindowController.GetMaxAdvertPerDay(currency, advertRewardTier)}");
    }
}
