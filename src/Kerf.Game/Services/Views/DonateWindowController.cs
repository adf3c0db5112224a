namespace Kerf.Game.Services.Views;

/// <summary>The shop of currency packs.</summary>
public sealed class DonateWindowController
{
    public static DonateWindowController Instance => Unbuilt.Answer(Run.Local<DonateWindowController>());

    public static void ShowStoreNotRespondMessage() => Unbuilt.Skip();

    public void ProcessTimer() => Unbuilt.Skip();

    public static void ResetRewardedAdvertDayCounter() => Unbuilt.Skip();

    public void ShowDonateWindow(bool isPublisherEdition) => Unbuilt.Skip();

    public static void ShowConnectionWarningMessage() => Unbuilt.Skip();
}
