namespace Kerf.Game.Services.Views;

/// <summary>Covers the screen while a purchase waits for the store.</summary>
public sealed class DonateStoreResponsePreloader : WaitingOverlay
{
    const string Waiting = "bank.waiting";
    const float TIMEOUT_CONNECT_AFTER_RESUME = 5;

    /// <summary>In seconds.</summary>
    float timeOutConnect = 30;

    bool showStoreNotRespondMessage = true;

    public static DonateStoreResponsePreloader Instance => Scene.Get<DonateStoreResponsePreloader>();

    public void Show() => Cover(LangManager.Translate(Waiting));

    public void Hide() => Owner.SetActive(false);

    /// <summary>A player who comes back from the store without an answer has most likely thought better of it.</summary>
    public void ResetTimeoutConnectAfterResume()
    {
        if (IsActive())
            (timeOutCounter, timeOutConnect, showStoreNotRespondMessage) = (0, TIMEOUT_CONNECT_AFTER_RESUME, false);
    }

    protected override void Update()
    {
        if ((timeOutCounter += Clock.DeltaTime) <= timeOutConnect)
            return;

        Hide();
        if (showStoreNotRespondMessage)
            DonateWindowController.ShowStoreNotRespondMessage();
    }
}
