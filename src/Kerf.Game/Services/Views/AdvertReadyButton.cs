namespace Kerf.Game.Services.Views;

/// <summary>A button that plays a rewarded advert. While none is ready it is disabled, and shows a spinner and the seconds to wait.</summary>
public abstract class AdvertReadyButton : Component
{
    public const string NoAdvertYet = "advert.why.not-ready";
    const string NotOffered = "advert.why.not-offered";

    readonly SceneObject preloader = Kit.Spinner(32, Palette.Muted).Inactive();
    readonly Text countdown = Kit.Label("", Kit.MutedSize, Palette.Muted, bold: true).Named("countdown").Inactive();

    int shownWait = -1;

    /// <summary>The button is this component's object, which can be placed in a template as it is.</summary>
    /// <param name="skipShowDelay">It needn't wait after the last advert.</param>
    protected AdvertReadyButton(string name, string captionKey, bool skipShowDelay)
    {
        SkipShowDelay = skipShowDelay;
        Button = Kit.Button(name, ButtonStyle.Accent, captionKey, ShowRewardedAdvert).WithGlyph(Glyphs.Video).Holding(preloader, countdown);
        Button.With(this);
    }

    public KitButton Button { get; }

    protected bool SkipShowDelay { get; }

    protected static AdvertManager Adverts => AdvertManager.Instance;

    /// <summary>False when there will be no advert however long the player waits.</summary>
    protected virtual bool IsOffered => true;

    /// <summary>An advert has been asked for and has not been heard of.</summary>
    protected virtual bool IsPending => false;

    public abstract void ShowRewardedAdvert();

    public virtual void InitView()
    {
        var isReady = Adverts.AdvertIsReady(SkipShowDelay);
        var isWaiting = IsOffered && !isReady;
        UIManager.SetButtonInteractable(Button, IsOffered && isReady && !IsPending);
        Refusal.Set(Button, !IsOffered ? NotOffered : !isReady ? NoAdvertYet : IsPending ? CommonText.Waiting : null);
        Button.Glyph.SetActive(!isWaiting);
        Button.Caption.SetActive(!isWaiting);
        preloader.SetActive(isWaiting);
        countdown.SetActive(isWaiting && !Adverts.CheckShowLastTime());
        if (Adverts.ShowCountdownSec() is var wait && wait != shownWait)
            (shownWait, countdown.Value) = (wait, Adverts.ShowCountdownSecStr());
    }

    protected override void OnEnable() => InitView();

    protected override void Update() => InitView();
}
