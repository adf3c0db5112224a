namespace Kerf.Game.Services.Adverts;

/// <summary>Adverts and their rewards.</summary>
public sealed class AdvertManager
{
    public static AdvertManager Instance => Unbuilt.Answer(Run.Local<AdvertManager>());

    public void InitAdvertNotification() => Unbuilt.Skip();

    public void CheckAdvertNotifController() => Unbuilt.Skip();

    public void ProcessTimer() => Unbuilt.Skip();

    public bool AdvertIsReady(bool skipShowDelay) => Unbuilt.Answer(false);

    public void ResetAdvertLastTime() => Unbuilt.Skip();
}
