namespace Kerf.Game.Services.Adverts;

/// <summary>Keeps a button that doubles a reward disabled for as long as there is no advert to show.</summary>
public sealed class EveryDayRewardAddButton(Button addButton) : Component
{
    public void Restart() =>
        Refusal.Set(addButton, AdvertManager.Instance.AdvertIsReady(skipShowDelay: true) ? null : AdvertReadyButton.NoAdvertYet);

    protected override void Update()
    {
        if (addButton.Interactable != AdvertManager.Instance.AdvertIsReady(skipShowDelay: true))
            Restart();
    }
}
