namespace Kerf.Game.Services.Adverts;

/// <summary>Keeps a button that doubles a reward disabled for as long as there is no advert to show.</summary>
public sealed class EveryDayRewardAddButton(Button addButton) : Component
{
    public void Restart() => addButton.Interactable = AdvertManager.Instance.AdvertIsReady(skipShowDelay: true);

    protected override void Update()
    {
        if (addButton.Interactable != AdvertManager.Instance.AdvertIsReady(skipShowDelay: true))
            Restart();
    }
}
