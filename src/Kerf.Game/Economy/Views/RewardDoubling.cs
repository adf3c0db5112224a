namespace Kerf.Game.Economy.Views;

/// <summary>The offer to double a reward for watching an advert, which is good once each time it is made.</summary>
sealed class RewardDoubling
{
    const string Caption = "reward.double", Doubled = "LBLW0262";

    readonly Action doubleReward;
    readonly EveryDayRewardAddButton readiness;

    /// <param name="currency">What the advert is reported under.</param>
    public RewardDoubling(Currency currency, Action doubleReward)
    {
        this.doubleReward = doubleReward;
        Button = Kit.Button(
            "double", ButtonStyle.Accent, Caption, () => AdvertManager.Instance.ShowRewardedAdvert(RewardAdvert, true, currency))
            .WithGlyph(Glyphs.Video).Wide(360);
        readiness = Button.Owner.Add(new EveryDayRewardAddButton(Button));
    }

    public KitButton Button { get; }

    public bool IsUsed { get; private set; }

    public void Offer()
    {
        IsUsed = false;
        readiness.Restart();
    }

    void RewardAdvert()
    {
        if (IsUsed)
            return;

        IsUsed = true;
        doubleReward();
        AdvertManager.Instance.SetAdvertLastTimeCurrent(0);
        Notice.Show(Doubled);
    }
}
