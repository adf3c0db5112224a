/*
 * Plays a short advert in a reusable window. Show finds the card in the scene and hands over to
 * Play, which picks a machine and resets the time; Update then counts while the window is active,
 * closes it at Seconds and runs the callback.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The game's own advert: a few seconds of a premium machine. Closing it early earns nothing.</summary>
public sealed class AdvertCard : WindowController
{
    public const float Seconds = 5;

    const string Title = "advert.title", Slogan = "advert.slogan", Disclaimer = "advert.disclaimer";
    const string RewardIn = "advert.rewardIn", EndsIn = "advert.endsIn";

    public static readonly Template Template = new("advert", () => new AdvertCard().Build());

    readonly Image picture = Kit.Icon();
    readonly Text machineName = Kit.Heading().Centered();
    readonly Text countdown = Kit.Strong().Named("countdown");
    readonly ProgressBar progress;

    Action? onFinished;
    float watched;
    int shownSeconds;

    AdvertCard() => progress = Kit.Bar(Palette.Gold, 48, countdown);

    /// <param name="onFinished">None for an advert that the player didn't ask for, which never interrupts another.</param>
    public static void Show(Action? onFinished)
    {
        // With no card in the scene nothing happens. A request with a callback restarts a card
        // that is already playing and replaces its earlier callback.
        if (Scene.Find<AdvertCard>() is { } card && (onFinished is not null || !card.IsActive()))
            card.Play(onFinished);
    }

    protected override void Update()
    {
        if (!IsActive())
            return;

        watched += Clock.DeltaTime;
        ShowProgress();
        if (watched < Seconds)
            return;

        // The window closes first, so that a callback which shows another advert doesn't have it
        // closed again.
        CloseWindow();
        onFinished?.Invoke();
    }

    SceneObject Build() => Kit.Dialog(
        "advert", Title, 1000,
        Kit.Well(picture, Kit.LargeGap).High(420),
        Kit.Column(machineName, Kit.Paragraph(Slogan).Centered()).Spaced(Kit.SmallGap),
        progress,
        Kit.Muted(Disclaimer).Centered()).With(this);

    void Play(Action? finished)
    {
        var models = Singleton.Instance.machineItemRepository.itemList.FindAll(model => model.isSpecOffer);
        // At least one model must have isSpecOffer, or there is nothing to index.
        var model = models[Dice.Range(0, models.Count)];
        (picture.Sprite, machineName.Value) = (model.IconSprite, model.Name());
        (onFinished, watched, shownSeconds) = (finished, 0, -1);
        ShowProgress();
        ShowWindow();
    }

    void ShowProgress()
    {
        progress.Value = watched / Seconds;
        // Rounded up and kept at 1 or more: 4.2 seconds watched leave 0.8, shown as 1, and an
        // overshoot to 5.1 still shows 1.
        var left = Math.Max(1, (int)MathF.Ceiling(Seconds - watched));
        if (left != shownSeconds)
            countdown.Value = LangManager.Format(onFinished is null ? EndsIn : RewardIn, shownSeconds = left);
    }
}
